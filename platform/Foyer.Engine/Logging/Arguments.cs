using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Foyer.Engine;

/// <summary>
/// Game code may be compiled without nullable checks, so an operation that it calls takes a null argument with one
/// error line, "[operation] name is null; nothing was done.", and does nothing, rather than throw. Several arguments
/// are tested with ||, so that one line is logged.
/// </summary>
public static class Arguments
{
    /// <summary>True if the argument is null, which is then logged under the operation's name.</summary>
    public static bool Lack(
        string operation,
        [NotNullWhen(false)] object? argument,
        EngineObject? context = null,
        [CallerArgumentExpression(nameof(argument))] string name = "")
    {
        if (argument is not null)
            return false;

        Refuse(operation, name, context);
        return true;
    }

    /// <summary>Logs that the argument of a name was null, and returns the line, for an operation that reports it.</summary>
    public static string Refuse(string operation, string name, EngineObject? context = null)
    {
        var line = $"[{operation}] {name} is null; nothing was done.";
        Log.Error(line, context);
        return line;
    }
}
