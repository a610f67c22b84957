using Foyer.Engine;
using Foyer.UI;

namespace UtilityLibs;

/// <summary>Shows a copy of what the camera on its object renders; the camera's own output stays as it is.</summary>
public class RenderCameraToImage : Behaviour, IPostRenderHook
{
    /// <summary>Shows the copy. It must be set by the time the component is enabled.</summary>
    public RawImage? rawImage;

    /// <summary>The size of the texture that is borrowed when there is no <see cref="replacement"/>.</summary>
    public PixelSize rtSize = new(1334, 750);

    /// <summary>The texture that takes the copy. One that was given from outside stays its owner's.</summary>
    public RenderTexture? replacement;

    private RenderTexture? borrowed;

    /// <inheritdoc/>
    public void OnPostRender(DrawList list, RenderTexture image, RenderTexture? destination)
    {
        if (replacement.Exists())
            list.Copy(image, replacement);
        list.Copy(image, destination);
    }

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        if (!rawImage.Exists())
            return;

        if (!replacement.Exists())
        {
            GiveBack();
            replacement = borrowed = RenderTexture.Borrow(rtSize);
        }

        rawImage.Texture = replacement;
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        rawImage?.Texture = null;
        GiveBack();
    }

    private void GiveBack()
    {
        borrowed?.GiveBack();
        borrowed = null;
    }
}
