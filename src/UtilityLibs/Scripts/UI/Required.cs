using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Foyer.Engine;

namespace UtilityLibs;

/// <summary>The check of a field without which a component can do nothing.</summary>
internal static class Required
{
    /// <summary>Logs an error that names the field when it is empty, or what it held has been destroyed.</summary>
    public static bool IsSet(
        [NotNullWhen(true)] object? value, Component owner, [CallerArgumentExpression(nameof(value))] string field = "")
    {
        var isSet = value is EngineObject held ? held.Exists() : value is not null;
        if (!isSet)
            Log.Error($"[{owner.GetType().Name}] {owner.Name} has no {field}!", owner);
        return isSet;
    }
}
