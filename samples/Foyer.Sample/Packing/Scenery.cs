/*
 * Paints one picture from back to front and returns it as PNG bytes. ToPng lays down the sky and
 * sun, covers them with ridges from the farthest to the nearest, and finally cuts the corners, so
 * the order of drawing decides what hides what. A release differs only in the three colours and
 * the height of the sun; the shapes of the hills are formulas without chance, so the same values
 * draw the same picture.
 */
using SkiaSharp;

namespace Foyer.Sample;

/// <summary>Draws the home page's picture: hills under a sky, at another time of day in every release.</summary>
public sealed record Scenery(SKColor Zenith, SKColor Horizon, SKColor Sun, float SunHeight)
{
    // Half as large again as it is shown at the reference size, to be sharp on a full-HD screen.
    private const int Width = 1485;
    private const int Height = 510;
    private const int CornerRadius = 18;
    private const int Ridges = 5;

    private static readonly SKColor Foreground = new(0xff161c2e);

    public static Scenery Night { get; } = new(0xff141a33, 0xff46558a, 0xffdfe6f5, 0.74f);

    public static Scenery Noon { get; } = new(0xff3f7fc4, 0xffbfe0ee, 0xfffffbe8, 0.8f);

    public static Scenery Dusk { get; } = new(0xff2a2f58, 0xfff0a05a, 0xffffe7b0, 0.56f);

    public byte[] ToPng()
    {
        using var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        DrawSky(canvas);
        for (var ridge = 1; ridge <= Ridges; ridge++)
            DrawRidge(canvas, ridge);

        using var outline = new SKRoundRect(SKRect.Create(Width, Height), CornerRadius);
        // The clip leaves only what lies outside the rounded outline, so Clear makes the four
        // corners transparent and spares the picture. It has to come after all the drawing.
        canvas.ClipRoundRect(outline, SKClipOperation.Difference, antialias: true);
        canvas.Clear();

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>
    /// The share must lie between 0 and 1 for a channel to stay within a byte. The result is
    /// opaque, whatever the alpha of the two colours.
    /// </summary>
    private static SKColor Mix(SKColor from, SKColor to, float share)
    {
        return new SKColor(Channel(from.Red, to.Red), Channel(from.Green, to.Green), Channel(from.Blue, to.Blue));

        byte Channel(byte start, byte end) => (byte)float.Lerp(start, end, share);
    }

    /// <summary>
    /// Takes over the shader and disposes it, so a caller must pass a new one each time.
    /// </summary>
    private static void Fill(SKCanvas canvas, SKShader shader)
    {
        using (shader)
        using (var paint = new SKPaint { Shader = shader })
            canvas.DrawPaint(paint);
    }

    private void DrawSky(SKCanvas canvas)
    {
        const SKShaderTileMode clamp = SKShaderTileMode.Clamp;
        // SunHeight is measured up from the bottom edge, while y runs down: 0.56 gives 510 * 0.44,
        // about 224 pixels from the top.
        var sun = new SKPoint(Width * 0.7f, Height * (1 - SunHeight));
        Fill(canvas, SKShader.CreateLinearGradient(default, new(0, Height * 0.62f), [Zenith, Horizon], clamp));
        // Clamping repeats the last colour, which has alpha 0, so beyond its radius the glow
        // leaves the sky as it was.
        Fill(canvas, SKShader.CreateRadialGradient(sun, Height * 0.6f, [Sun.WithAlpha(110), Sun.WithAlpha(0)], clamp));

        using var disc = new SKPaint { Color = Sun, IsAntialias = true };
        canvas.DrawCircle(sun, Height * 0.11f, disc);
    }

    /// <summary>The nearer a ridge, the lower, smoother and darker it is.</summary>
    private void DrawRidge(SKCanvas canvas, int ridge)
    {
        // Runs from 0.2 for the farthest ridge to 1 for the nearest.
        var nearness = (float)ridge / Ridges;
        using var outline = new SKPathBuilder();
        outline.MoveTo(0, Height);
        // The width is a multiple of the step, so the last point falls exactly on the right edge.
        // Another width could leave a slanted gap there.
        for (var x = 0; x <= Width; x += 3)
        {
            // The factor of x falls from 0.008 to 0.004, making the nearest waves twice as long as
            // the farthest. The ridge's own offset keeps crests from lining up.
            var along = x * (0.009f - (0.005f * nearness)) + (ridge * 2.4f);
            var swell = MathF.Sin(along) + (0.45f * MathF.Sin(along * 2.3f)) + (0.12f * MathF.Sin(along * 6.1f));
            // The middle line sinks from 0.544 of the height to 0.88. The swell stays within 1.57
            // either way, at most 0.087 of the height, so even the nearest ridge keeps above the
            // bottom edge.
            outline.LineTo(x, Height * (0.46f + (0.42f * nearness) + (0.055f * swell)));
        }

        outline.LineTo(Width, Height);
        using var path = outline.Detach();
        var haze = Mix(Horizon, Zenith, 0.35f + (0.5f * nearness));
        // Squaring holds the far ridges near the haze (0.04 for the first), while the nearest
        // reaches 1 and is plain Foreground in every release.
        using var paint = new SKPaint { Color = Mix(haze, Foreground, nearness * nearness), IsAntialias = true };
        canvas.DrawPath(path, paint);
    }
}
