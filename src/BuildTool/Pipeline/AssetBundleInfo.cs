namespace BuildTool;

/// <summary>An archive to build.</summary>
public class AssetBundleInfo
{
    /// <summary>The archive's variant.</summary>
    public string? Variant;

    /// <summary>The assets that go into it.</summary>
    public List<string?> Assets = [];

    /// <summary>The archives that it depends on.</summary>
    public List<string?> Dependencies = [];
}
