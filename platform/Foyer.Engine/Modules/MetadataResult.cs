namespace Foyer.Engine;

/// <summary>What came of supplementing a module's metadata.</summary>
public enum MetadataResult
{
    /// <summary>The metadata fits the build's module.</summary>
    Ok,

    /// <summary>The bytes are no managed module.</summary>
    NotAModule,

    /// <summary>The build has no module of that name.</summary>
    NotInBuild,

    /// <summary>The metadata does not fit the build's module of that name.</summary>
    Mismatch,
}
