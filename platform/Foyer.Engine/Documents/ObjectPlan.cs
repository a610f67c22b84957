namespace Foyer.Engine;

/// <summary>One object of a document: all that is known of it before any field is read.</summary>
internal sealed class ObjectPlan
{
    private static readonly string[] Keys = ["name", "id", "tag", "layer", "active", "components", "children"];

    public ObjectPlan(Node node, int? parent, TypeCatalog types)
    {
        var map = node.AsMap();
        if (map.Keys.Except(Keys).FirstOrDefault() is { } stray)
            throw map[stray].Fault($"an object has no key {stray}, only {string.Join(", ", Keys)}");

        Parent = parent;
        Name = map.GetValueOrDefault("name")?.AsText() ?? throw node.Fault("an object needs a name");
        Id = map.GetValueOrDefault("id")?.AsText() ?? Name;
        Tag = map.GetValueOrDefault("tag")?.AsText();
        Layer = map.TryGetValue("layer", out var layer) ? (int)Scalars.Read(layer, typeof(int)) : 0;
        IsActive = !map.TryGetValue("active", out var active) || (bool)Scalars.Read(active, typeof(bool));
        Children = map.GetValueOrDefault("children")?.AsList() ?? [];

        foreach (var entry in map.GetValueOrDefault("components")?.AsList() ?? [])
        {
            var (typeName, fields) = entry.AsTyped();
            Add(types.Find(typeName, typeof(Component), entry), fields);
        }

        // Only now, since a required component may be listed after the one that needs it.
        while (Components.SelectMany(static it => RequiresAttribute.Of(it.Type)).FirstOrDefault(Lacks) is { } missing)
            Add(missing, null);
    }

    /// <summary>The parent's place in the document's list of objects.</summary>
    public int? Parent { get; }

    public string Name { get; }

    /// <summary>What references call the object.</summary>
    public string Id { get; }

    public string? Tag { get; }

    public int Layer { get; }

    public bool IsActive { get; }

    public List<Node> Children { get; }

    /// <summary>The components in order, the transform first.</summary>
    public List<(Type Type, Node? Fields)> Components { get; } = [(typeof(Transform), null)];

    private bool Lacks(Type type) => !Components.Exists(component => component.Type.IsAssignableTo(type));

    private void Add(Type type, Node? fields)
    {
        if (type.IsAssignableTo(typeof(Transform)))
            Components[0] = (type, fields ?? Components[0].Fields);
        else
            Components.Add((type, fields));
    }
}
