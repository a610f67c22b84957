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
    /// Loads a scene, by path or name, from the open archives or the resources. It is read, parsed and planned on a
    /// worker, and its objects are made on the main thread in a later frame. When it cannot be loaded, the reason is
    /// logged, the loaded scenes stay as they are, and the result is null. When the behaviour whose task asked for it is
    /// destroyed before the scene arrives, the load is dropped quietly, as other work of a destroyed owner is: the
    /// loaded scenes stay as they are, and the result is null.
    /// </summary>
    public static Task<Scene?> LoadAsync(string pathOrName, SceneLoadMode mode)
    {
        var arrival = new TaskCompletionSource<Scene?>();
        var reading = Host.Current.Get<AssetLibrary>().LoadSceneAsync(pathOrName);
        Host.Current.Tasks.Start(Arrive(reading, mode, arrival));
        return arrival.Task;
    }

    private static IEnumerable<Wait> Arrive(
        PendingAsset<SceneAsset>? reading, SceneLoadMode mode, TaskCompletionSource<Scene?> arrival)
    {
        Scene? scene = null;
        try
        {
            yield return reading is null ? Wait.NextFrame : Wait.For(reading.Ready);
            if (reading?.Take() is { } asset)
                scene = Host.Current.World.Open(asset, mode);
        }
        finally
        {
            arrival.SetResult(scene);
        }
    }
}
