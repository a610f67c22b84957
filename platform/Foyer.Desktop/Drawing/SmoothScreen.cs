using Microsoft.Xna.Framework.Graphics;
using CardColor = Microsoft.Xna.Framework.Color;

namespace Foyer.Desktop;

/// <summary>
/// Stands in for the window in frames with curved or slanting edges. A window that always took several samples a pixel
/// would be slow to open, and slow to draw without a graphics card, even for plain panels and text.
/// </summary>
internal sealed class SmoothScreen(GraphicsDevice device) : IDisposable
{
    private const int SamplesPerPixel = 4;

    private RenderTarget2D? target;
    private SpriteBatch? copier;

    /// <summary>Makes a texture that smooths the edges of what is drawn into it.</summary>
    public static RenderTarget2D NewTarget(GraphicsDevice device, int width, int height) => new(
        device,
        width,
        height,
        mipMap: false,
        SurfaceFormat.Color,
        DepthFormat.Depth24,
        SamplesPerPixel,
        RenderTargetUsage.PreserveContents);

    /// <summary>What to draw into in place of the window, at the window's present size.</summary>
    public RenderTarget2D Target()
    {
        var window = device.PresentationParameters.Bounds;
        if (target?.Bounds != window)
        {
            target?.Dispose();
            target = NewTarget(device, window.Width, window.Height);
        }

        return target;
    }

    /// <summary>Copies what was drawn to the window.</summary>
    public void Show()
    {
        copier ??= new SpriteBatch(device);
        copier.Begin(blendState: BlendState.Opaque, samplerState: SamplerState.PointClamp);
        copier.Draw(target, device.Viewport.Bounds, CardColor.White);
        copier.End();
    }

    public void Dispose()
    {
        target?.Dispose();
        copier?.Dispose();
    }
}
