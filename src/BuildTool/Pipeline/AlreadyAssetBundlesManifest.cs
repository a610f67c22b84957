using Errors;

namespace BuildTool;

/// <summary>The archives that have been built already.</summary>
public class AlreadyAssetBundlesManifest
{
    /// <summary>The archives by name; an empty entry is null.</summary>
    public Dictionary<string, AlreadyAssetBundleInfo?> AssetBundles = [];

    /// <summary>Reads a file. An empty document gives neither a record nor an error.</summary>
    public static (AlreadyAssetBundlesManifest?, Error?) Load(string filename) =>
        ManifestFile.Load<AlreadyAssetBundlesManifest>(filename);

    /// <summary>Replaces a file atomically, making its folder first.</summary>
    public static Error? Save(string filename, AlreadyAssetBundlesManifest manifest) =>
        ManifestFile.Save(filename, manifest, ManifestFile.MakeFolderAndLog);
}
