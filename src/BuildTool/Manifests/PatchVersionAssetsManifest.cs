using Errors;

namespace BuildTool;

/// <summary>The patch list of one version.</summary>
public class PatchVersionAssetsManifest
{
    /// <summary>The version of the list, for the build pipeline.</summary>
    public string? Version = "";

    /// <summary>The patch number of the list, for the build pipeline.</summary>
    public uint PatchVer;

    /// <summary>The files that every installation needs; an empty entry is null.</summary>
    public List<PatchVersionAssetsManifestInfo?> Assets = [];

    /// <summary>The files that only the installations with a voice language need, by that language.</summary>
    public Dictionary<string, List<PatchVersionAssetsManifestInfo?>> ExtraAssets = [];

    /// <summary>Reads a file. An empty document gives neither a record nor an error.</summary>
    public static (PatchVersionAssetsManifest?, Error?) Load(string filename) =>
        ManifestFile.Load<PatchVersionAssetsManifest>(filename);

    /// <summary>Parses a YAML text. An empty document gives neither a record nor an error.</summary>
    public static (PatchVersionAssetsManifest?, Error?) StringConvert(string yaml) =>
        ManifestFile.Parse<PatchVersionAssetsManifest>(yaml);

    /// <summary>Replaces a file atomically, making its folder first.</summary>
    public static Error? Save(string filename, PatchVersionAssetsManifest manifest) =>
        ManifestFile.Save(filename, manifest, ManifestFile.MakeFolderAndLog);
}
