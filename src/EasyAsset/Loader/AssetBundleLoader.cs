using Errors;
using Foyer.Engine;
using UtilityLibs;

namespace EasyAsset;

/// <summary>Loads assets and scenes from archives, and keeps both until they are unloaded. Main thread only.</summary>
public partial class AssetBundleLoader : IAssetLoader
{
    private const string NoManifest = "[AssetBundleLoader.Load] manifest is null! Need call UseManifest before Load!";

    private IBundleManifest? manifest;
    private Behaviour? host;

    // Archives that stay open until all are unloaded, and those that the manifest lets close one by one.
    private readonly Dictionary<string, Archive> assetBundleCache = [];
    private readonly Dictionary<string, Archive> assetBundleCacheTemp = [];

    // By lower-cased key. An entry is never replaced, not even an empty one.
    private readonly Dictionary<string, Asset?> assetCache = [];

    /// <inheritdoc/>
    /// <remarks>
    /// Closes <b>every</b> archive that the engine has open. Loaded assets stay usable. An archive that a worker is
    /// still opening for this loader is closed there when it is open, and the frame does not wait for it.
    /// </remarks>
    public Error? UseManifest(IBundleManifest? manifest, Behaviour host)
    {
        if (manifest is null)
            return Failure.Logged("[AssetBundleLoader.UseManifest] manifest can not be null!");
        if (host is null)
            return Refuse(nameof(UseManifest), nameof(host));

        AbandonOpenings();
        (this.manifest, this.host) = (manifest, host);
        Archive.CloseAll();
        return null;
    }

    /// <inheritdoc/>
    public (Asset?, Error?) Load(string path) => Load<Asset>(path);

    /// <inheritdoc/>
    public (T?, Error?) Load<T>(string path)
        where T : Asset
    {
        if (path is null)
            return (null, Refuse(nameof(Load), nameof(path)));
        if (CachedAsset(path) is { } cached)
            return (cached as T, null);

        var (archive, error) = LoadBundle(path);
        return (archive is null ? null : Take(path, archive.Load<T>(path)), error);
    }

    /// <inheritdoc/>
    public Error? LoadAsync(string path, Action<Asset?>? onResult) => LoadAsync<Asset>(path, onResult);

    /// <inheritdoc/>
    /// <remarks>
    /// When every archive that the key needs is open, the asset is read, decoded and handed over before this call
    /// returns. When one has to be opened first, a worker reads and decodes the asset in that same wait, and it is
    /// handed over in the frame where the opening has ended.
    /// </remarks>
    public Error? LoadAsync<T>(string path, Action<T?>? onResult)
        where T : Asset
    {
        if (manifest is null || host is null)
            return Failure.Logged(NoManifest);
        if (path is null)
            return Refuse(nameof(LoadAsync), nameof(path));

        host.StartTask(LoadInSteps(path, onResult));
        return null;
    }

    /// <inheritdoc/>
    public void UnLoad(string bundleName)
    {
        if (bundleName is null)
        {
            Refuse(nameof(UnLoad), nameof(bundleName));
            return;
        }

        ForgetAssetsOf(bundleName)?.Close();
        assetBundleCacheTemp.Remove(bundleName);
    }

    /// <inheritdoc/>
    public void UnLoadAsync(string bundleName)
    {
        if (bundleName is null)
            Refuse(nameof(UnLoadAsync), nameof(bundleName));
        else if (host is not null && ForgetAssetsOf(bundleName) is { } archive)
            host.StartTask(CloseInSteps(bundleName, archive));
    }

    /// <inheritdoc/>
    /// <remarks>
    /// An archive that a worker is still opening is closed there when it is open; the frame does not wait for it. What
    /// nothing refers to any more is left to the collector, which frees it in its own time.
    /// </remarks>
    public void UnLoadAll()
    {
        AbandonOpenings();
        CloseArchives();
        assetCache.Clear();
        Resources.ReleaseUnused();
    }

    private static string CacheKey(string path) => path.ToLowerInvariant();

    // Game code may be compiled without nullable checks.
    private static Error Refuse(string operation, string argument) =>
        Arguments.Refuse($"{nameof(AssetBundleLoader)}.{operation}", argument);

    /// <summary>
    /// Opens what the key needs, then takes its asset. While the task waits for an archive anyway, a worker reads and
    /// decodes the asset, so that it is taken at once in the step where that wait ends. When every archive is open,
    /// nothing waits: the whole load happens in this step.
    /// </summary>
    private IEnumerable<Wait> LoadInSteps<T>(string path, Action<T?>? onResult)
        where T : Asset
    {
        if (CachedAsset(path) is { } cached)
        {
            onResult?.Invoke(cached as T);
            yield break;
        }

        if (FindBundle(path) is not ({ } bundleName, _))
            yield break;

        // With the archive that it reads from: the asset is taken only from the archive that is open at the end.
        (Task<Archive?> From, PendingAsset<T> Asset)? reading = null;
        var dependencies = manifest!.GetDependencies(bundleName);
        if (CachedArchive(bundleName) is { } open && dependencies.Any(dependency => CachedArchive(dependency) is null))
            reading = (Task.FromResult<Archive?>(open), open.LoadAsync<T>(path));

        var opened = new List<string>();
        foreach (var dependency in dependencies)
        {
            while (Opening(dependency) is { } opening)
            {
                yield return Wait.For(reading is { } alongside ? Task.WhenAll(opening, alongside.Asset.Ready) : opening);
                if (!Opened(dependency, opening))
                    break;
            }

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

        while (Opening(bundleName) is { } opening)
        {
            var decoding = Archive.LoadWhenOpen<T>(opening, path);
            reading = (opening, decoding);
            yield return Wait.For(decoding.Ready);
            if (!Opened(bundleName, opening))
                break;
        }

        if (CachedArchive(bundleName) is not { } archive)
        {
            Log.Error($"[AssetBundleLoader.Load] AssetBundle.LoadFromFile failed! {CheckTheFile}{bundleName}");
            yield break;
        }

        // They may have been unloaded during a later wait, and the asset would come without what it refers to.
        opened.ForEach(dependency => Open(dependency));
        var asset = reading is ({ IsCompletedSuccessfully: true } from, var pending) && from.Result == archive
            ? pending.Take()
            : archive.Load<T>(path);
        onResult?.Invoke(Take(path, asset));
    }

    private Asset? CachedAsset(string path) =>
        assetCache.TryGetValue(CacheKey(path), out var asset) && asset.Exists() ? asset : null;

    private T? Take<T>(string path, T? asset)
        where T : Asset
    {
        assetCache.TryAdd(CacheKey(path), asset);
        return asset;
    }

    /// <summary>Drops the assets of a temporary archive, and returns the archive if it is still to be closed.</summary>
    private Archive? ForgetAssetsOf(string bundleName)
    {
        if (!assetBundleCacheTemp.TryGetValue(bundleName, out var archive))
            return null;

        foreach (var name in archive.AssetNames)
            assetCache.Remove(CacheKey(name));
        return archive.IsOpen ? archive : null;
    }
}
