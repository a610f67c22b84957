using Errors;

namespace BuildTool;

/// <summary>The asset-to-archive maps of several packages.</summary>
public class PackagesManifest
{
    /// <summary>The maps by package name; an empty entry is null.</summary>
    public Dictionary<string, AssetsManifest?> Packages = [];

    /// <summary>Reads a file. An empty document gives neither a record nor an error.</summary>
    public static (PackagesManifest?, Error?) Load(string filename) =>
        ManifestFile.Load<PackagesManifest>(filename);

    /// <summary>Replaces a file atomically. Its folder must exist.</summary>
    public static Error? Save(string filename, PackagesManifest manifest) =>
        ManifestFile.Save(filename, manifest, count: $"Pkgs.count={manifest?.Packages?.Count}");
}
