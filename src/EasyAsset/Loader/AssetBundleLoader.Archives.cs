using Errors;
using Foyer.Engine;
using UtilityLibs;

namespace EasyAsset;

// Opening, keeping and closing archives. However the requests for one overlap, it is open only once.
public partial class AssetBundleLoader
{
    private const string CheckTheFile = "Please check is the path correct or bundle file is valid! Dump: manifestPath=";

    private readonly Dictionary<string, Archive> assetBundleCache = [];
    private readonly Dictionary<string, Archive> assetBundleCacheTemp = [];
    private readonly Dictionary<string, Task<Archive?>> openings = [];

    /// <summary>Opens the archive of an asset key, after its dependencies. A missing dependency only warns.</summary>
    public (Archive?, Error?) LoadBundle(string path)
    {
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

    private IEnumerable<Wait> LoadBundleInSteps(string path, Action<Archive> onOpen)
    {
        if (FindBundle(path) is not ({ } bundleName, _))
            yield break;

        var opened = new List<string>();
        foreach (var dependency in manifest!.GetDependencies(bundleName))
        {
            yield return Wait.For(OpenInSteps(dependency));
            if (CachedArchive(dependency) is not null)
            {
                opened.Add(dependency);
            }
            else
            {
                Log.Warning(
                    $"[AssetBundleLoader.Load] AssetBundle.LoadFromFileAsync failed! {CheckTheFile}{dependency} "
                    + $"depPath:{GetAssetBundlePath(dependency)}");
            }
        }

        yield return Wait.For(OpenInSteps(bundleName));

        // They may have been unloaded during a later wait, and the asset would come without what it refers to.
        opened.ForEach(dependency => Open(dependency));
        if (CachedArchive(bundleName) is { } archive)
            onOpen(archive);
        else
            Log.Error($"[AssetBundleLoader.Load] AssetBundle.LoadFromFile failed! {CheckTheFile}{bundleName}");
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

    private IEnumerable<Wait> OpenInSteps(string bundleName)
    {
        // Goes round again only when the archive was unloaded before this task's turn came.
        while (CachedArchive(bundleName) is null && StaysInRoot(bundleName))
        {
            if (!openings.TryGetValue(bundleName, out var opening))
            {
                opening = Archive.OpenAsync(GetAssetBundlePath(bundleName), ContentFiles.ArchiveOffset);
                openings[bundleName] = opening;
            }

            yield return Wait.For(opening);
            if (openings.GetValueOrDefault(bundleName) == opening)
                FinishOpening(bundleName);
            if (opening.Result is null)
                yield break;
        }
    }

    /// <summary>Takes over the archive that a worker is opening, if one is, and waits for it if need be.</summary>
    private void FinishOpening(string bundleName)
    {
        if (openings.Remove(bundleName, out var opening))
            Keep(bundleName, opening.Result);
    }

    private void FinishAllOpenings() => openings.Keys.ToList().ForEach(FinishOpening);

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
        FinishAllOpenings();
        foreach (var archive in assetBundleCache.Values.Concat(assetBundleCacheTemp.Values).Where(it => it.IsOpen))
            archive.Close();
        assetBundleCache.Clear();
        assetBundleCacheTemp.Clear();
    }
}
