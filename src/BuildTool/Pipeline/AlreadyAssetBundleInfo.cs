namespace BuildTool;

/// <summary>An archive that has been built.</summary>
public class AlreadyAssetBundleInfo
{
    /// <summary>The archive's name.</summary>
    public string? name;

    /// <summary>What the pipeline noted of each of the archive's assets.</summary>
    public Dictionary<string, string?> Assets = [];
}
