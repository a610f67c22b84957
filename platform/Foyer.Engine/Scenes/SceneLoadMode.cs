namespace Foyer.Engine;

/// <summary>What loading a scene does to those already loaded.</summary>
public enum SceneLoadMode
{
    /// <summary>The new scene replaces them, and becomes the active one.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1720", Justification = "One scene, not a float.")]
    Single,

    /// <summary>The new scene joins them.</summary>
    Additive,
}
