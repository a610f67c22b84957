using Errors;
using Foyer.Engine;
using UtilityLibs;

namespace EasyAsset;

/// <summary>
/// The loader for working from source assets in an editor. The client has none, so here it refuses every asset, and
/// only loads scenes by name.
/// </summary>
public class AssetDatabaseLoader : IAssetLoader
{
    private Behaviour? host;

    /// <summary>Sets the component that hosts the scene task. The manifest is ignored.</summary>
    public Error? UseManifest(IBundleManifest? manifest, Behaviour host)
    {
        this.host = host;
        return null;
    }

    /// <summary>Refuses, with a logged error.</summary>
    public (Asset?, Error?) Load(string path) => Load<Asset>(path);

    /// <summary>Refuses, with a logged error.</summary>
    public (T?, Error?) Load<T>(string path)
        where T : Asset => (null, Refuse("Load<T>"));

    /// <summary>Refuses, with a logged error; no result comes.</summary>
    public Error? LoadAsync(string path, Action<Asset?>? onResult) => Refuse("LoadAsync");

    /// <summary>Refuses, with a logged error; no result comes.</summary>
    public Error? LoadAsync<T>(string path, Action<T?>? onResult)
        where T : Asset => Refuse("LoadAsync<T>");

    /// <summary>Logs a refusal.</summary>
    public void UnLoad(string bundleName) => Refuse("UnLoad");

    /// <summary>Logs a refusal.</summary>
    public void UnLoadAsync(string bundleName) => Refuse("UnLoadAsync");

    /// <summary>Does nothing, as nothing is kept.</summary>
    public void UnLoadAll() { }

    /// <summary>Always <b>throws</b> <see cref="NotImplementedException"/>; use <see cref="LoadSceneAsync"/>.</summary>
    public void LoadScene(string sceneName, Action? onLoadComplete, SceneLoadMode mode) =>
        throw new NotImplementedException();

    /// <summary>The name as it stands: a scene is its own path here.</summary>
    public string LoadScene(string sceneName) => sceneName;

    /// <summary>Loads a scene by name, without making it the active one; then hands over null, or the error.</summary>
    public void LoadSceneAsync(string sceneName, Action<Error?>? onLoadComplete, SceneLoadMode mode)
    {
        if (host.Exists())
        {
            host.StartTask(SceneLoad.Run(nameof(AssetDatabaseLoader), sceneName, mode, onLoadComplete));
            return;
        }

        // The host is UseManifest's argument, which takes a null one as it stands: the line says where it comes from.
        Error error = Arguments.Refuse(
            $"{nameof(AssetDatabaseLoader)}.{nameof(LoadSceneAsync)}", $"the host given to {nameof(UseManifest)}");
        onLoadComplete?.Invoke(error);
    }

    private static Error Refuse(string operation) =>
        Failure.Logged($"[AssetDatabaseLoader.{operation}] this loader should run in Editor mode.");
}
