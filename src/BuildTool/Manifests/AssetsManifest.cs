using Errors;

namespace BuildTool;

/// <summary>The asset-to-archive map.</summary>
public class AssetsManifest
{
    /// <summary>The name of the archive that holds an asset, by the key of the asset.</summary>
    public Dictionary<string, string?> Assets = [];

    /// <summary>Reads a file. An empty document gives neither a record nor an error.</summary>
    public static (AssetsManifest?, Error?) Load(string filename) =>
        ManifestFile.Load<AssetsManifest>(filename);

    /// <summary>Parses a YAML text. An empty document gives neither a record nor an error.</summary>
    public static (AssetsManifest?, Error?) StringConvert(string yaml) =>
        ManifestFile.Parse<AssetsManifest>(yaml);

    /// <summary>Replaces a file atomically. Its folder must exist.</summary>
    public static Error? Save(string filename, AssetsManifest manifest) =>
        ManifestFile.Save(filename, manifest);
}
