using SkiaSharp;

namespace Foyer.UI;

/// <summary>A box with round corners that stretches to any size: a panel, a button, a bar or a shadow.</summary>
public sealed class RoundedBox : PaintedSprite
{
    private const float StretchedMiddle = 8;

    /// <summary>The radius of the corners.</summary>
    public float Radius { get; set; } = 8;

    /// <summary>The colour inside.</summary>
    public Color Fill { get; set; } = Color.White;

    /// <summary>The colour of the outline, which lies inside the edge.</summary>
    public Color Stroke { get; set; }

    /// <summary>The width of the outline.</summary>
    public float StrokeWidth { get; set; } = 1;

    /// <summary>How far in from the rectangle's edge the box lies, fading out over that distance.</summary>
    public float Softness { get; set; }

    /// <inheritdoc/>
    protected override Vector2 Extent => new((2 * Margin) + StretchedMiddle);

    /// <inheritdoc/>
    protected override float Margin => Math.Max(Radius, StrokeWidth) + (2 * Softness);

    /// <inheritdoc/>
    protected override void Paint(SKCanvas canvas)
    {
        var edge = new SKRect(Softness, Softness, Extent.X - Softness, Extent.Y - Softness);
        using var box = new SKRoundRect(edge, Radius);
        using var brush = Brush(Fill, blur: Softness / 3);
        canvas.DrawRoundRect(box, brush);

        // Whole pixels, or the outline would be blurred along its straight edges.
        var pixel = 1 / canvas.TotalMatrix.ScaleX;
        using var pen = Pen(Stroke, Math.Max(1, MathF.Round(StrokeWidth / pixel)) * pixel);
        box.Deflate(pen.StrokeWidth / 2, pen.StrokeWidth / 2);
        canvas.DrawRoundRect(box, pen);
    }
}
