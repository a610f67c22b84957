using BuildTool;
using Foyer.Engine;
using UtilityLibs;

namespace EasyAsset;

/// <summary>Finds the files that need not be fetched again.</summary>
internal static class ResumeCheck
{
    private const int FilesPerStep = 100;

    /// <summary>A file's MD5 as the patch lists write it.</summary>
    public static string HashOf(string filename) => MD5Helper.FromFile(filename).ToLowerInvariant();

    /// <summary>Adds to <paramref name="found"/> the wanted files that a folder holds with the right hash.</summary>
    public static IEnumerable<Wait> Run(
        string folder, Dictionary<string, PatchVersionAssetsManifestInfo> wanted, Dictionary<string, string> found)
    {
        var listing = Task.Run(() => Directory.GetFiles(folder));
        yield return Wait.For(listing);

        foreach (var paths in (listing.IsCompletedSuccessfully ? listing.Result : []).Chunk(FilesPerStep))
        {
            var hashing = Task.Run(() => Array.FindAll(paths, path => IsWanted(path, wanted)));
            yield return Wait.For(hashing);

            foreach (var name in hashing.Result.Select(path => Path.GetFileName(path)))
                found[name] = name;
        }
    }

    private static bool IsWanted(string path, Dictionary<string, PatchVersionAssetsManifestInfo> wanted)
    {
        try
        {
            return wanted.TryGetValue(Path.GetFileName(path), out var file) && HashOf(path) == file.hash;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // What cannot be read is as good as missing.
            return false;
        }
    }
}
