using Errors;
using Foyer.Engine;
using UtilityLibs;

namespace EasyAsset;

// Opening, keeping and closing archives. However the requests for one overlap, it is open only once.
public partial class AssetBundleLoader
{
    private const string CheckTheFile = "Please check is the path correct or bundle file is valid! Dump: manifestPath=";

    private readonly Dictionary<string, Task<Archive?>> openings = [];

    /// <summary>Opens the archive of an asset key, after its dependencies. A missing dependency only warns.</summary>
    public (Archive?, Error?) LoadBundle(string path)
    {
        if (path is null)
            return (null, Refuse(nameof(LoadBundle), nameof(path)));

        var (bundleName, error) = FindBundle(path);
        if (bundleName is null)
            return (null, error);

        foreach (var dependency in manifest!.GetDependencies(bundleName))
        {
            if (Open(dependency) is null)
            {
                Log.Warning(
                    "[AssetBundleLoader.LoadBundle] LoadAssetBundle Depend failed!  "
                    + $"Dump: manifestPath={dependency} path={path} name:{bundleName}");
            }
        }

        if (Open(bundleName) is { } archive)
            return (archive, null);

        var message = $"[AssetBundleLoader.LoadBundle] LoadAssetBundle failed! Bundle:{bundleName} path={path}";
        return (null, Failure.Logged(message));
    }

    /// <summary>Names come from downloaded manifests, which must not be able to point at any file they like.</summary>
    private static bool StaysInRoot(string bundleName)
    {
        var name = UnixPath.ToUnixPath(bundleName);
        if (!Path.IsPathRooted(name) && !name.Split('/').Contains(".."))
            return true;

        Log.Warning($"[AssetBundleLoader] The archive name {bundleName} leaves the archive root.");
        return false;
    }

    private (string?, Error?) FindBundle(string path)
    {
        var (bundleName, error) = manifest?.FindBundle(path) ?? (null, new Error(NoManifest));
        return error is null ? (bundleName, null) : (null, Failure.Logged(error));
    }

    private string GetAssetBundlePath(string bundleName) =>
        ContentFiles.Locate(UnixPath.Combine(manifest!.GetBundlePath(), bundleName));

    // An archive may have been closed behind the caches' back, by any loader's UseManifest.
    private Archive? CachedArchive(string bundleName) =>
        assetBundleCacheTemp.TryGetValue(bundleName, out var archive) && archive.IsOpen ? archive
        : assetBundleCache.TryGetValue(bundleName, out archive) && archive.IsOpen ? archive
        : null;

    private Archive? Open(string bundleName)
    {
        FinishOpening(bundleName);
        if (CachedArchive(bundleName) is null && StaysInRoot(bundleName))
            Keep(bundleName, Archive.Open(GetAssetBundlePath(bundleName), ContentFiles.ArchiveOffset));
        return CachedArchive(bundleName);
    }

    /// <summary>
    /// The opening of an archive that is not open: the one under way, else one started on a worker. Null when the
    /// archive is open, or may not be opened.
    /// </summary>
    private Task<Archive?>? Opening(string bundleName)
    {
        if (CachedArchive(bundleName) is not null || !StaysInRoot(bundleName))
            return null;

        if (!openings.TryGetValue(bundleName, out var opening))
        {
            opening = Archive.OpenAsync(GetAssetBundlePath(bundleName), ContentFiles.ArchiveOffset);
            openings[bundleName] = opening;
        }

        return opening;
    }

    /// <summary>
    /// Keeps the archive of an opening that has ended, unless it was let go of in the meantime; false when it gave
    /// none. After an opening that was let go of, <see cref="Opening"/> starts another.
    /// </summary>
    private bool Opened(string bundleName, Task<Archive?> opening)
    {
        if (openings.GetValueOrDefault(bundleName) == opening)
            FinishOpening(bundleName);
        return opening.Result is not null;
    }

    /// <summary>Takes over the archive that a worker is opening, if one is, and waits for it if need be.</summary>
    private void FinishOpening(string bundleName)
    {
        if (openings.Remove(bundleName, out var opening))
            Keep(bundleName, opening.Result);
    }

    /// <summary>Lets go of the archives that workers are opening: each is closed on its worker once it is open.</summary>
    private void AbandonOpenings()
    {
        foreach (var opening in openings.Values)
        {
            _ = opening.ContinueWith(
                static open =>
                {
                    if (open.IsCompletedSuccessfully)
                        open.Result?.Close();
                },
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default);
        }

        openings.Clear();
    }

    private void Keep(string bundleName, Archive? archive)
    {
        if (archive is not null)
            (manifest!.IsTemp(bundleName) ? assetBundleCacheTemp : assetBundleCache)[bundleName] = archive;
    }

    private IEnumerable<Wait> CloseInSteps(string bundleName, Archive archive)
    {
        yield return Wait.For(archive.CloseAsync());

        // A load may have opened it anew in the meantime.
        if (assetBundleCacheTemp.GetValueOrDefault(bundleName) == archive)
            assetBundleCacheTemp.Remove(bundleName);
    }

    private void CloseArchives()
    {
        foreach (var archive in assetBundleCache.Values.Concat(assetBundleCacheTemp.Values).Where(it => it.IsOpen))
            archive.Close();
        assetBundleCache.Clear();
        assetBundleCacheTemp.Clear();
    }
}
