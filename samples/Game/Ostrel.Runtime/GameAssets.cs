using EasyAsset;

namespace Ostrel;

/// <summary>The game's one asset loader. The launcher keeps none to hand over, so the game makes its own.</summary>
public sealed class GameAssets : EngineService
{
    private readonly AssetBundleLoader loader = new();

    public GameAssets()
    {
        var manifest = new EngineBundleManifest();
        if (manifest.Load("bundles/bundles", "bundles") is { } error)
            Log.Error(error.ToString());

        var host = new SceneObject(nameof(GameAssets));
        host.KeepAcrossScenes();
        loader.UseManifest(manifest, host.AddComponent<TaskHost>());
    }

    public static AssetBundleLoader Loader => Host.Current.Get<GameAssets>().loader;

    private sealed class TaskHost : Behaviour;
}
