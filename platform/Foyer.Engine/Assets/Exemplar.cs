namespace Foyer.Engine;

/// <summary>A template of an object tree. Instances have their own fields and references, and share assets.</summary>
public sealed class Exemplar : Asset
{
    private readonly Blueprint blueprint;

    internal Exemplar(Node root, AssetSource? source)
    {
        blueprint = new Blueprint([root], source);
        Name = root.AsMap()["name"].AsText();
    }

    /// <summary>Reads an exemplar from its document.</summary>
    /// <exception cref="InvalidDataException">The document is wrong; the message says where and why.</exception>
    public static Exemplar Parse(string yaml) => new(Node.Parse(yaml), null);

    /// <summary>Makes an instance, placed relative to its parent, or at the root of the active scene.</summary>
    public SceneObject Instantiate(Transform? parent = null) => blueprint.Build(parent, Scene.Active)[0];
}
