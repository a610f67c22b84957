/*
 * Paints SVG outlines, back to front, into the pixels that the base class asks for. A worker may
 * paint ahead from copied figures, while a direct painting reads the live list; both run the same
 * loop. The base class keeps the worker's pixels only while Likeness is unchanged, so a new field
 * that alters the painting must join that text.
 */
using SkiaSharp;

namespace Foyer.UI;

/// <summary>A picture made of outlines: an icon, a logo or a gradient.</summary>
public sealed class Drawing : PaintedSprite
{
    /// <summary>The size of the sheet that the figures are drawn on.</summary>
    public Vector2 Sheet { get; set; } = new(100);

    /// <summary>The figures, from back to front.</summary>
    public List<Figure> Figures { get; set; } = [];

    /// <inheritdoc/>
    protected override Vector2 Extent => Sheet;

    /// <inheritdoc/>
    protected override string Likeness => string.Join(
        '\n',
        Figures.Select(static it => $"{it.Path}|{it.Fill}|{it.FillBottom}|{it.Blur}|{it.Stroke}|{it.StrokeWidth}")
            .Prepend($"{Sheet}"));

    /// <inheritdoc/>
    protected override Action<SKCanvas> PainterAsItStands()
    {
        // Copied here, not inside the lambda, which may run later on a worker while game code
        // changes the figures.
        Figure[] figures = [.. Figures.Select(static it => it.Copy())];
        return canvas => Paint(canvas, figures);
    }

    /// <inheritdoc/>
    protected override void Paint(SKCanvas canvas) => Paint(canvas, Figures);

    private void Paint(SKCanvas canvas, IEnumerable<Figure> figures)
    {
        foreach (var figure in figures)
        {
            using var path = SKPath.ParseSvgPathData(figure.Path);
            // A path that does not parse is logged and skipped; the other figures are still
            // painted.
            if (path is null)
                Log.Error($"'{Log.Excerpt(figure.Path)}' is no SVG path.", this);
            else
                Paint(canvas, figure, path);
        }
    }

    private static void Paint(SKCanvas canvas, Figure figure, SKPath path)
    {
        // Runs over the outline's own height, not the sheet's: from y 20 to 60, FillBottom is
        // reached at 60.
        using var fill = SKShader.CreateLinearGradient(
            new SKPoint(0, path.TightBounds.Top),
            new SKPoint(0, path.TightBounds.Bottom),
            [ToSkia(figure.Fill), ToSkia(figure.FillBottom ?? figure.Fill)],
            null,
            SKShaderTileMode.Clamp);
        // Opaque white, since the brush's alpha would scale the shader's.
        using var brush = Brush(Color.White, figure.Blur);
        brush.Shader = fill;
        canvas.DrawPath(path, brush);

        // Drawn last and unblurred, centred on the outline, so half its width covers the fill.
        using var pen = Pen(figure.Stroke, figure.StrokeWidth);
        canvas.DrawPath(path, pen);
    }
}
