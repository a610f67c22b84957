namespace Foyer.Engine;

/// <summary>How closely supplied metadata must match the build's module.</summary>
public enum MetadataMode
{
    /// <summary>It must be the very module that was built.</summary>
    Exact,

    /// <summary>It must define every type of the build's module, and may define more.</summary>
    Superset,
}
