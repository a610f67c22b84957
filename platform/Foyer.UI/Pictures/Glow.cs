using SkiaSharp;

namespace Foyer.UI;

/// <summary>A white light that fades from its middle to nothing, for an image to colour and stretch.</summary>
public sealed class Glow : PaintedSprite
{
    private const int Steps = 24;

    /// <inheritdoc/>
    protected override Vector2 Extent => new(192);

    /// <inheritdoc/>
    protected override string Likeness => "";

    // It has no fields, so it paints the same at any time.

    /// <inheritdoc/>
    protected override Action<SKCanvas> PainterAsItStands() => Paint;

    /// <inheritdoc/>
    protected override void Paint(SKCanvas canvas)
    {
        // A bell, flat at both ends: an even slope would show a peak and a rim.
        var falloff = Enumerable.Range(0, Steps + 1)
            .Select(static step => (float)step / Steps)
            .Select(static distance => ToSkia(Color.White with { A = MathF.Pow(1 - (distance * distance), 4) }));
        var radius = Extent.X / 2;
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(radius, radius), radius, [.. falloff], null, SKShaderTileMode.Clamp);
        using var brush = new SKPaint { Shader = shader };
        canvas.DrawPaint(brush);
    }
}
