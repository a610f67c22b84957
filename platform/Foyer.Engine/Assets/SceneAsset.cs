namespace Foyer.Engine;

/// <summary>A scene's document, which is a list of object trees.</summary>
internal sealed class SceneAsset(string yaml, AssetSource source) : Asset
{
    public const string Extension = ".scene";

    public Blueprint Blueprint { get; } = new(Node.Parse(yaml).AsList(), source);
}
