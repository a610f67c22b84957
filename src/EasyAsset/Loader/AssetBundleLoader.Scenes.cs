/*
 * Opens a scene's archive and its dependencies through LoadBundle, within the call even for the
 * asynchronous methods. LoadSceneAsync then runs the scene load as a task on the host, while the
 * overload that returns a path stops once the archive is open.
 */
using Errors;
using Foyer.Engine;
using UtilityLibs;

namespace EasyAsset;

// Scenes. The key of a scene is its name, and its archive holds it as the first scene.
public partial class AssetBundleLoader
{
    /// <inheritdoc/>
    public void LoadScene(string sceneName, Action? onLoadComplete, SceneLoadMode mode) => LoadSceneAsync(
        sceneName,
        error =>
        {
            if (error is null)
                onLoadComplete?.Invoke();
        },
        mode);

    /// <inheritdoc/>
    public string LoadScene(string sceneName) => FindScene(sceneName, nameof(LoadScene)) is ({ } scenePath, _) ? scenePath : sceneName;

    /// <inheritdoc/>
    public void LoadSceneAsync(string sceneName, Action<Error?>? onLoadComplete, SceneLoadMode mode)
    {
        var (scenePath, error) = FindScene(sceneName, nameof(LoadSceneAsync));
        // UseManifest sets manifest and host together, so a path found implies a host, and this
        // branch has an error to hand over.
        if (scenePath is null || host is null)
            onLoadComplete?.Invoke(error);
        else
            host.StartTask(SceneLoad.Run(nameof(AssetBundleLoader), scenePath, mode, Activate));

        void Activate(Error? failure)
        {
            // Looked up by key, not by path; if nothing is found, the active scene stays and the
            // callback still gets null.
            if (failure is null && Scene.Find(sceneName) is { } scene)
                Scene.Active = scene;
            onLoadComplete?.Invoke(failure);
        }
    }

    private (string?, Error?) FindScene(string sceneName, string operation)
    {
        if (sceneName is null)
            return (null, Refuse(operation, nameof(sceneName)));

        var (archive, error) = LoadBundle(sceneName);
        if (archive?.ScenePaths.FirstOrDefault() is { } scenePath)
            return (scenePath, null);

        // An error from LoadBundle is already logged; an archive that opened without a scene
        // brings none.
        error ??= Failure.Logged($"[AssetBundleLoader.LoadScene] No scene in {archive}! path={sceneName}");
        return (null, error);
    }
}
