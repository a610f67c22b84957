namespace BuildTool;

/// <summary>One version of the chain.</summary>
public class VersionsCorrelationManifestInfo
{
    /// <summary>The version's text, equal to its key.</summary>
    public string? version;

    /// <summary>The version's folder under "Patches"; empty for a base build, which has no patch.</summary>
    public string? pathVersion;

    /// <summary>The key of the version that follows. "" marks the latest version; null does not.</summary>
    public string? nextVersion;
}
