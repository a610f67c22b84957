using Errors;
using UtilityLibs;

namespace BuildTool;

/// <summary>A version, with the facts of its files.</summary>
public class VersionsManifest
{
    /// <summary>The version's text.</summary>
    public string? Ver = "0.1.0";

    /// <summary>The build number.</summary>
    public int BuildVer;

    /// <summary>The patch number.</summary>
    public uint PatchVer;

    /// <summary>The files, in the order of the document; an empty entry is null.</summary>
    public Dictionary<string, VersionFileInfo?> VersionFileInfos = [];

    /// <summary>Reads a file. An empty document gives neither a record nor an error.</summary>
    public static (VersionsManifest?, Error?) Load(string filename) =>
        ManifestFile.Load<VersionsManifest>(filename, verb: "Read");

    /// <summary>Replaces a file atomically, making its folder first.</summary>
    public static Error? Save(string filename, VersionsManifest manifest) => ManifestFile.Save(
        filename,
        manifest,
        static file => ManifestFile.MakeFolder(UnixPath.GetFullPath(file)),
        $"VersionFileInfos.count={manifest?.VersionFileInfos?.Count}");

    /// <summary>A new list of the files that have a patch number. A negative number matches none.</summary>
    public List<VersionFileInfo> FindFilesByPatchVersion(int PatchVer) =>
        [.. VersionFileInfos.Values.OfType<VersionFileInfo>().Where(file => file.PatchVer == PatchVer)];
}
