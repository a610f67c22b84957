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
    private (string Likeness, WorkAhead<PackedColor[]> Pixels)? ahead;

    /// <summary>The picture's size in units.</summary>
    protected abstract Vector2 Extent { get; }

    /// <summary>The margin on every side, in units, that stretching leaves as it is.</summary>
    protected virtual float Margin => 0;

    /// <inheritdoc/>
    protected internal override Sprite Picture => At(1);

    /// <summary>
    /// The picture's fields as text: two pictures alike paint the same. Null, by default, for a picture that cannot
    /// tell, which is then never painted ahead.
    /// </summary>
    protected virtual string? Likeness => null;

    /// <summary>
    /// Paints the picture as its fields stand now, on any thread, from copies of whatever game code may change later.
    /// Null, by default, for a picture that cannot copy its fields, which is then never painted ahead.
    /// </summary>
    protected virtual Action<SKCanvas>? PainterAsItStands() => null;

    /// <summary>The picture at so many pixels a unit.</summary>
    internal Sprite At(float scale)
    {
        if (paintings.TryGetValue(scale, out var painting))
            return painting;

        if (paintings.Count == KeptScales)
            paintings.Clear();
        return paintings[scale] = Paint(scale);
    }

    /// <summary>
    /// Readies, on any thread and before a host is made, the painter's first use of gradients, blurs and outlines,
    /// which is slow, by painting a light and a small drawing that are thrown away.
    /// </summary>
    public static void WarmUp()
    {
        var figure = new Figure { Path = "M2 30 V10 A8 8 0 0 1 30 10 V30 Z", Fill = Color.White, FillBottom = Color.White with { A = 0 } };
        PaintedSprite[] pictures =
        [
            new Glow(),
            new Drawing { Sheet = new(32), Figures = [figure, new() { Path = figure.Path, Blur = 4, Stroke = Color.White, StrokeWidth = 2 }] },
        ];
        foreach (var picture in pictures)
        {
            using var bitmap = new SKBitmap(new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Unpremul));
            using var canvas = new SKCanvas(bitmap);
            picture.Paint(canvas);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnLoaded()
    {
        // A document's picture is mostly shown soon, at its canvas's first scale of 1: a worker paints it meanwhile,
        // from a copy of the document's fields. A picture whose fields change before it is shown is painted anew. One
        // too large is left for its showing to refuse.
        var (size, extent) = (SizeAt(1), Extent);
        if (Likeness is { } likeness && IsPaintable(size) && PainterAsItStands() is { } painter)
            ahead = (likeness, WorkAhead<PackedColor[]>.Start(() => Painted(size, extent, painter)));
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

    // Pure painting, which may run on any thread.
    private static PackedColor[] Painted(Vector2 size, Vector2 extent, Action<SKCanvas> painter)
    {
        var pixels = new PackedColor[(int)size.X * (int)size.Y];
        PaintInto(size, extent, painter, pixels);
        return pixels;
    }

    private static void PaintInto(Vector2 size, Vector2 extent, Action<SKCanvas> painter, Span<PackedColor> pixels)
    {
        var format = new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(format);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(size.X / extent.X, size.Y / extent.Y);
        painter(canvas);
        MemoryMarshal.Cast<byte, PackedColor>(bitmap.GetPixelSpan()).CopyTo(pixels);
    }

    // The size is worked out from fields that a document sets, so it is a claim like a picture file's header.
    private static bool IsPaintable(Vector2 size) => Texture.IsWithinBounds(size.X, size.Y);

    private Sprite Paint(float scale)
    {
        var size = SizeAt(scale);
        if (!IsPaintable(size))
        {
            Log.Error(FormattableString.Invariant(
                $"Cannot paint a {GetType().Name} at {scale} pixels a unit: its {size.X} by {size.Y} pixels ")
                + $"are more than is painted, {Texture.Bounds}", this);
            return new Sprite();
        }

        var texture = new Texture((int)size.X, (int)size.Y);
        if (PaintedAhead(scale) is { } painted)
            painted.CopyTo(texture.Edit());
        else
            PaintInto(size, Extent, Paint, texture.Edit());
        return new Sprite { Texture = texture, Border = new Vector4(MathF.Ceiling(Margin * scale)) };
    }

    private Vector2 SizeAt(float scale) => Vector2.Max(Vector2.Round(Extent * scale), Vector2.One);

    /// <summary>
    /// The pixels that a worker painted for this scale, if the fields are still those it painted: null when they are
    /// not, or when no worker has begun them, which are then painted here, straight into the texture.
    /// </summary>
    private PackedColor[]? PaintedAhead(float scale)
    {
        if (ahead is not var (likeness, pixels))
            return null;

        ahead = null;
        var isOfUse = scale == 1 && likeness == Likeness;
        return pixels.Withdraw() || !isOfUse ? null : pixels.Take();
    }
}
