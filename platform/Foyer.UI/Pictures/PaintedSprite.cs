using System.Runtime.InteropServices;
using SkiaSharp;

namespace Foyer.UI;

/// <summary>
/// A sprite that code paints. An <see cref="Image"/> has it painted at the pixel scale of its canvas, so it is sharp
/// in a window of any size. Set its fields before it is first shown.
/// </summary>
public abstract class PaintedSprite : Sprite
{
    // Canvases of different scales may share the sprite; a window being resized leaves many scales behind.
    private const int KeptScales = 4;

    private readonly Dictionary<float, Sprite> paintings = [];

    /// <summary>The picture's size in units.</summary>
    protected abstract Vector2 Extent { get; }

    /// <summary>The margin on every side, in units, that stretching leaves as it is.</summary>
    protected virtual float Margin => 0;

    /// <inheritdoc/>
    protected override Sprite Picture => At(1);

    /// <summary>The picture at so many pixels a unit.</summary>
    internal Sprite At(float scale)
    {
        if (paintings.TryGetValue(scale, out var painting))
            return painting;

        if (paintings.Count == KeptScales)
            paintings.Clear();
        return paintings[scale] = Paint(scale);
    }

    /// <summary>Paints the picture, in units from its top left corner.</summary>
    protected abstract void Paint(SKCanvas canvas);

    /// <summary>A smooth brush of one colour; blurred, it paints a shadow or a glow.</summary>
    protected static SKPaint Brush(Color color, float blur = 0)
    {
        using var softness = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        return new SKPaint { IsAntialias = true, ColorF = ToSkia(color), MaskFilter = softness };
    }

    /// <summary>A smooth pen with round ends.</summary>
    protected static SKPaint Pen(Color color, float width)
    {
        var pen = Brush(color);
        (pen.IsStroke, pen.StrokeWidth) = (true, width);
        (pen.StrokeCap, pen.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        return pen;
    }

    /// <summary>A colour as the painter takes it.</summary>
    protected static SKColorF ToSkia(Color color) => new(color.R, color.G, color.B, color.A);

    private Sprite Paint(float scale)
    {
        var size = Vector2.Max(Vector2.Round(Extent * scale), Vector2.One);
        var texture = new Texture((int)size.X, (int)size.Y);
        var format = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(format);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(size.X / Extent.X, size.Y / Extent.Y);
        Paint(canvas);

        MemoryMarshal.Cast<byte, PackedColor>(bitmap.GetPixelSpan()).CopyTo(texture.Edit());
        return new Sprite { Texture = texture, Border = new Vector4(MathF.Ceiling(Margin * scale)) };
    }
}
