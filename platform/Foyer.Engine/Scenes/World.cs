/*
 * Keeps the loaded scenes in a list and the survivors outside it, so that a Single load, which
 * empties the scenes listed before it, leaves the survivors until shutdown.
 */
namespace Foyer.Engine;

/// <summary>The loaded scenes, and the objects that belong to none because they outlive them all.</summary>
internal sealed class World
{
    public World() => Scenes = [Active];

    public List<Scene> Scenes { get; }

    public Scene Active { get; set; } = new("First");

    public Scene Survivors { get; } = new("Survivors");

    public IEnumerable<SceneObject> Objects =>
        Scenes.Append(Survivors).SelectMany(static scene => scene.Roots).ToList().SelectMany(Search.SelfAndDescendants);

    public Scene Open(SceneAsset asset, SceneLoadMode mode)
    {
        var scene = new Scene(asset.Name);
        // Copied before the new scene is added, so that the loop below does not empty that one
        // too.
        var leaving = mode == SceneLoadMode.Single ? Scenes.ToList() : [];
        Scenes.Add(scene);
        if (mode == SceneLoadMode.Single)
            Active = scene;

        foreach (var old in leaving)
        {
            Empty(old);
            Scenes.Remove(old);
        }

        asset.Blueprint.Build(parent: null, scene);
        return scene;
    }

    public void Shutdown()
    {
        // Listed in full first, so that Quit may change the hierarchy; nothing is destroyed here
        // until the loop is through.
        foreach (var component in Objects.SelectMany(static it => it.GetComponents<Component>()).ToList())
            component.Quit();
        Scenes.ForEach(Empty);
        Empty(Survivors);
    }

    private static void Empty(Scene scene)
    {
        // Copied, because a root that is unlinked leaves the scene's list during the walk.
        foreach (var root in scene.Roots.ToList())
            root.DestroyNow();
    }
}
