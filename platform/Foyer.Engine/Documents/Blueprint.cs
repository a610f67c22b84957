namespace Foyer.Engine;

/// <summary>The object trees of a scene or an exemplar, checked and ready to be built any number of times.</summary>
internal sealed class Blueprint
{
    private readonly List<ObjectPlan> objects = [];
    private readonly List<(int Object, int Place, Action<object, Component[][]> Fill)> fields = [];
    private readonly RecipeWriter recipes;

    /// <summary>Plans the trees, and loads the assets that they name. Main thread only.</summary>
    public Blueprint(IEnumerable<Node> roots, AssetSource? source)
        : this(roots, source, Host.Current.Types) => recipes.LoadAssets();

    private Blueprint(IEnumerable<Node> roots, AssetSource? source, TypeCatalog types)
    {
        foreach (var root in roots)
            Plan(root, parent: null, types);

        recipes = new RecipeWriter(objects, source, types);
        foreach (var (index, plan) in objects.Index())
        {
            foreach (var (place, component) in plan.Components.Index())
            {
                if (component.Fields is not null)
                    fields.Add((index, place, recipes.Fields(component.Fields, component.Type)));
            }
        }
    }

    /// <summary>
    /// Plans the trees on any thread, so that a large scene costs the main thread no more than its building: the types
    /// of the components, those that they require, their stored fields and a recipe for each value. What it returns
    /// loads the assets that the trees name, on the main thread, and gives the blueprint.
    /// </summary>
    /// <exception cref="InvalidDataException">The document is wrong; the message says where and why.</exception>
    public static Func<Blueprint> Plan(IEnumerable<Node> roots, AssetSource? source)
    {
        // A worker cannot ask for the host's services, but may read what stays fixed in a run, its catalogue too.
        var blueprint = new Blueprint(roots, source, Host.Running.Types);
        return () =>
        {
            blueprint.recipes.LoadAssets();
            return blueprint;
        };
    }

    /// <summary>Plans the trees as loading does, loading nothing; what it returns tells the assets that they name.</summary>
    /// <exception cref="InvalidDataException">The document is wrong; the message says where and why.</exception>
    public static RecipeWriter Check(IEnumerable<Node> roots, TypeCatalog types) =>
        new Blueprint(roots, source: null, types).recipes;

    /// <summary>Builds the trees and returns their roots. Nothing wakes before every field is set.</summary>
    public SceneObject[] Build(Transform? parent, Scene scene)
    {
        var instance = objects.Select(Components).ToArray();
        var roots = new List<SceneObject>();
        foreach (var (plan, components) in objects.Zip(instance))
        {
            var transform = (Transform)components[0];
            var under = plan.Parent is { } index ? (Transform)instance[index][0] : parent;
            var made = new SceneObject(plan.Name, transform, under, plan.IsActive) { Layer = plan.Layer };
            made.Tag = plan.Tag ?? made.Tag;
            Array.ForEach(components[1..], made.Attach);
            if (under is null)
                transform.MoveTo(scene);
            if (plan.Parent is null)
                roots.Add(made);
        }

        foreach (var (index, place, fill) in fields)
            Guard.Run(instance[index][place], component => fill(component, instance));

        SceneObject.Refresh([.. roots]);
        return [.. roots];
    }

    private static Component[] Components(ObjectPlan plan) =>
        [.. plan.Components.Select(static component => (Component)Activator.CreateInstance(component.Type)!)];

    private void Plan(Node node, int? parent, TypeCatalog types)
    {
        var index = objects.Count;
        objects.Add(new ObjectPlan(node, parent, types));
        foreach (var child in objects[index].Children)
            Plan(child, index, types);
    }
}
