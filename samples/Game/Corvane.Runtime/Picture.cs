using Ostrel;

namespace Corvane;

/// <summary>An image that loads its sprite by key, and shows nothing until it has it.</summary>
public sealed class Picture : Image
{
    public string Key { get; set; } = "";

    protected override void OnWake()
    {
        base.OnWake();
        Enabled = false;
        GameAssets.Loader.LoadSpriteAsync(Key, sprite => (Sprite, Enabled) = (sprite, sprite is not null));
    }
}
