using Foyer.UI;

namespace BindingAdditions;

/// <summary>Binds an image's sprite, through a converter that the game registers.</summary>
public class ImageBinder : BinderBase
{
    /// <summary>The path to the value that stands for the sprite.</summary>
    public string path = "";

    /// <summary>The converter's name. It must be registered before the binder starts.</summary>
    public string converterName = "SpritePathConverter";

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (Require<Image>() is { } image)
            BindThrough(converterName, path, image, "sprite");
    }
}
