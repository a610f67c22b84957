using Errors;

namespace BuildTool;

/// <summary>The plan of the archives to build.</summary>
public class AssetBundlesManifest
{
    /// <summary>The archives by name; an empty entry is null.</summary>
    public Dictionary<string, AssetBundleInfo?> AssetBundles = [];

    /// <summary>Reads a file. An empty document gives neither a record nor an error.</summary>
    public static (AssetBundlesManifest?, Error?) Load(string filename) =>
        ManifestFile.Load<AssetBundlesManifest>(filename);

    /// <summary>Parses a YAML text. An empty document gives neither a record nor an error.</summary>
    public static (AssetBundlesManifest?, Error?) StringConvert(string yaml) =>
        ManifestFile.Parse<AssetBundlesManifest>(yaml);

    /// <summary>Replaces a file atomically, making its folder first.</summary>
    public static Error? Save(string filename, AssetBundlesManifest manifest) =>
        ManifestFile.Save(filename, manifest, ManifestFile.MakeFolder);
}
