namespace Foyer.Engine;

/// <summary>A scene's document, which is a list of object trees.</summary>
internal sealed class SceneAsset(Blueprint blueprint) : Asset
{
    public const string Extension = ".scene";

    public Blueprint Blueprint { get; } = blueprint;
}
