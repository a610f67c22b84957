namespace Foyer.Engine;

/// <summary>The object trees of a scene or an exemplar, checked and ready to be built any number of times.</summary>
internal sealed class Blueprint
{
    private readonly List<ObjectPlan> objects = [];
    private readonly List<(int Object, int Place, Action<object, Component[][]> Fill)> fields = [];

    public Blueprint(IEnumerable<Node> roots, AssetSource? source)
    {
        foreach (var root in roots)
            Plan(root, parent: null);

        var recipes = new RecipeWriter(objects, source);
        foreach (var (index, plan) in objects.Index())
        {
            foreach (var (place, component) in plan.Components.Index())
            {
                if (component.Fields is not null)
                    fields.Add((index, place, recipes.Fields(component.Fields, component.Type)));
            }
        }
    }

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

    private void Plan(Node node, int? parent)
    {
        var index = objects.Count;
        objects.Add(new ObjectPlan(node, parent, Host.Current.Types));
        foreach (var child in objects[index].Children)
            Plan(child, index);
    }
}
