using System.Security.Cryptography;
using BuildTool;

namespace Foyer.Sample;

/// <summary>One release in full: a flat folder of stored modules, archives and manifests.</summary>
internal sealed record Build(Release Release, string Folder, PatchVersionAssetsManifestInfo[] Files)
{
    /// <summary>The client's name for the folder of such files, and for the archive manifest among them.</summary>
    public const string ArchiveRoot = "bundles";

    public static Build Make(Release release, LaunchKeys keys, AccountKeys accountKeys, string folder)
    {
        var check = GameDocuments.Check(Folders.Client, Modules.OfGame(release));
        Archives.Write(Content.Of(release, accountKeys), check, folder);
        Modules.Write(release, keys, folder);
        var paths = Directory.GetFiles(folder).Order(StringComparer.Ordinal);
        return new Build(release, folder, [.. paths.Select(path => Describe(path, release))]);
    }

    public void Copy(IEnumerable<PatchVersionAssetsManifestInfo> files, string toFolder)
    {
        foreach (var file in files)
            File.Copy(Path.Combine(Folder, file.name!), Path.Combine(toFolder, file.name!));
    }

    private static PatchVersionAssetsManifestInfo Describe(string path, Release release)
    {
        using var file = File.OpenRead(path);
        return new PatchVersionAssetsManifestInfo
        {
            name = Path.GetFileName(path),
            version = release.Version,
            length = file.Length,
            patchVer = release.Patch,
            hash = Convert.ToHexStringLower(MD5.HashData(file)),
        };
    }
}
