namespace Foyer.Engine;

/// <summary>A loaded scene: a named set of object trees that come and go together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    /// <summary>The scene that new root objects go into.</summary>
    public static Scene Active
    {
        get => Host.Current.World.Active;
        set => Host.Current.World.Active = Loaded.Contains(value)
            ? value
            : throw new ArgumentException($"The scene {value.Name} is not loaded.", nameof(value));
    }

    /// <summary>The loaded scenes, oldest first.</summary>
    public static IReadOnlyList<Scene> Loaded => Host.Current.World.Scenes;

    /// <summary>The last part of the scene's path.</summary>
    public string Name { get; }

    /// <summary>The objects that have no parent.</summary>
    public IReadOnlyCollection<SceneObject> Roots => RootList;

    internal LinkedList<SceneObject> RootList { get; } = [];

    /// <summary>The loaded scene of a name, the latest if there are several; else null.</summary>
    public static Scene? Find(string name) => Loaded.LastOrDefault(scene => scene.Name == name);

    /// <summary>
    /// Loads a scene, by path or name, from the open archives or the resources. It arrives in a later frame. When it
    /// cannot be loaded, the reason is logged, the loaded scenes stay as they are, and the result is null.
    /// </summary>
    public static Task<Scene?> LoadAsync(string pathOrName, SceneLoadMode mode)
    {
        var arrival = new TaskCompletionSource<Scene?>();
        Host.Current.Tasks.Start(Arrive(Host.Current.Get<AssetLibrary>().LoadScene(pathOrName), mode, arrival));
        return arrival.Task;
    }

    private static IEnumerable<Wait> Arrive(SceneAsset? asset, SceneLoadMode mode, TaskCompletionSource<Scene?> arrival)
    {
        yield return Wait.NextFrame;
        Scene? scene = null;
        try
        {
            if (asset is not null)
                scene = Host.Current.World.Open(asset, mode);
        }
        finally
        {
            arrival.SetResult(scene);
        }
    }
}
