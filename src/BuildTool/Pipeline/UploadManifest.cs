using Errors;

namespace BuildTool;

/// <summary>The upload list.</summary>
public class UploadManifest
{
    /// <summary>A flag for each package, by its name.</summary>
    public Dictionary<string, bool> Packages = [];

    /// <summary>Reads a file. An empty document gives neither a record nor an error.</summary>
    public static (UploadManifest?, Error?) Load(string filename) =>
        ManifestFile.Load<UploadManifest>(filename);

    /// <summary>Replaces a file atomically. Its folder must exist.</summary>
    public static Error? Save(string filename, UploadManifest manifest) =>
        ManifestFile.Save(filename, manifest, count: $"Pkgs.count={manifest?.Packages?.Count}");
}
