using Errors;
using Foyer.Engine;

namespace EasyAsset;

/// <summary>Gives the game its assets and scenes by their keys.</summary>
public interface IAssetLoader
{
    /// <summary>Must come first: sets the manifest, and the component that hosts the loader's tasks.</summary>
    Error? UseManifest(IBundleManifest? manifest, Behaviour host);

    /// <summary>The asset of a key, of any kind.</summary>
    (Asset?, Error?) Load(string path);

    /// <summary>The asset of a key. One that its archive lacks, or of another kind, is null without an error.</summary>
    (T?, Error?) Load<T>(string path)
        where T : Asset;

    /// <summary>As <see cref="LoadAsync{T}"/>, for an asset of any kind.</summary>
    Error? LoadAsync(string path, Action<Asset?>? onResult);

    /// <summary>Starts loading an asset. If its archive cannot be had, that is logged and no result comes.</summary>
    Error? LoadAsync<T>(string path, Action<T?>? onResult)
        where T : Asset;

    /// <summary>Closes a temporary archive and forgets its assets, which stay usable.</summary>
    void UnLoad(string bundleName);

    /// <summary>As <see cref="UnLoad"/>, without waiting for the archive to close.</summary>
    void UnLoadAsync(string bundleName);

    /// <summary>Closes every archive, forgets every asset, and frees those that nothing refers to.</summary>
    void UnLoadAll();

    /// <summary>Loads a scene and makes it the active one. After a failure, which is logged, no call comes.</summary>
    void LoadScene(string sceneName, Action? onLoadComplete, SceneLoadMode mode);

    /// <summary>Makes a scene ready to be loaded and returns its path; the key itself if that fails.</summary>
    string LoadScene(string sceneName);

    /// <summary>Loads a scene, then hands over null, or the error that kept it from loading.</summary>
    void LoadSceneAsync(string sceneName, Action<Error?>? onLoadComplete, SceneLoadMode mode);
}
