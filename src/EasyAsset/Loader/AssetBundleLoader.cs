using Errors;
using Foyer.Engine;
using UtilityLibs;

namespace EasyAsset;

/// <summary>Loads assets and scenes from archives, and keeps both until they are unloaded. Main thread only.</summary>
public partial class AssetBundleLoader : IAssetLoader
{
    private const string NoManifest = "[AssetBundleLoader.Load] manifest is null! Need call UseManifest before Load!";

    // By lower-cased key. An entry is never replaced, not even an empty one.
    private readonly Dictionary<string, Asset?> assetCache = [];
    private IBundleManifest? manifest;
    private Behaviour? host;

    /// <inheritdoc/>
    /// <remarks>Closes <b>every</b> archive that the engine has open. Loaded assets stay usable.</remarks>
    public Error? UseManifest(IBundleManifest? manifest, Behaviour host)
    {
        if (manifest is null)
            return Failure.Logged("[AssetBundleLoader.UseManifest] manifest can not be null!");

        FinishAllOpenings();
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
        if (CachedAsset(path) is { } cached)
            return (cached as T, null);

        var (archive, error) = LoadBundle(path);
        return (archive is null ? null : Take<T>(archive, path), error);
    }

    /// <inheritdoc/>
    public Error? LoadAsync(string path, Action<Asset?>? onResult) => LoadAsync<Asset>(path, onResult);

    /// <inheritdoc/>
    /// <remarks>When no archive has to be opened, the result comes before this call returns.</remarks>
    public Error? LoadAsync<T>(string path, Action<T?>? onResult)
        where T : Asset
    {
        if (manifest is null)
            return Failure.Logged(NoManifest);

        host!.StartTask(LoadInSteps(path, onResult));
        return null;
    }

    /// <inheritdoc/>
    public void UnLoad(string bundleName)
    {
        ForgetAssetsOf(bundleName)?.Close();
        assetBundleCacheTemp.Remove(bundleName);
    }

    /// <inheritdoc/>
    public void UnLoadAsync(string bundleName)
    {
        if (ForgetAssetsOf(bundleName) is { } archive)
            host!.StartTask(CloseInSteps(bundleName, archive));
    }

    /// <inheritdoc/>
    public void UnLoadAll()
    {
        CloseArchives();
        assetCache.Clear();
        Resources.ReleaseUnused();
    }

    private static string CacheKey(string path) => path.ToLowerInvariant();

    private IEnumerable<Wait> LoadInSteps<T>(string path, Action<T?>? onResult)
        where T : Asset
    {
        if (CachedAsset(path) is { } cached)
        {
            onResult?.Invoke(cached as T);
            yield break;
        }

        yield return Wait.For(LoadBundleInSteps(path, archive =>
        {
            var asset = Take<T>(archive, path);
            onResult?.Invoke(asset);
        }));
    }

    private Asset? CachedAsset(string path) =>
        assetCache.TryGetValue(CacheKey(path), out var asset) && asset.Exists() ? asset : null;

    private T? Take<T>(Archive archive, string path)
        where T : Asset
    {
        var asset = archive.Load<T>(path);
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
