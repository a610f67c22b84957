using System.Diagnostics.CodeAnalysis;

namespace Foyer.Engine;

/// <summary>The one test of whether an engine object is there.</summary>
public static class Existence
{
    /// <summary>False for null and for an object that has been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? subject) => subject is { IsDestroyed: false };
}
