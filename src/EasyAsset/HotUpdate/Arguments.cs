using System.Runtime.CompilerServices;
using Foyer.Engine;

namespace EasyAsset;

/// <summary>
/// Game code may be compiled without nullable checks, so an operation that it calls takes a null argument with one
/// error line and does nothing, rather than throw. Several arguments are tested with ||, so that one line is logged.
/// </summary>
internal static class Arguments
{
    /// <summary>True if the argument is null, which is then logged under the operation's name.</summary>
    public static bool Lack(
        string operation, object? argument, [CallerArgumentExpression(nameof(argument))] string name = "")
    {
        if (argument is not null)
            return false;

        Log.Error($"[{operation}] {name} is null; nothing was done.");
        return true;
    }
}
