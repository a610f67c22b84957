using System.Text;
using SkiaSharp;

namespace Foyer.Engine;

/// <summary>
/// The one texture that all text is drawn from. When it is full, an empty one takes its place and texts lay themselves
/// out again, which leaves behind the glyphs that nothing shows any more.
/// </summary>
public sealed class GlyphAtlas : EngineService
{
    private const int FirstSize = 512;
    private const int LargestSize = 4096;
    private const int Gap = 1;

    // Narrow letters look unevenly spaced on whole pixels, so each is kept at several offsets within one.
    private const int LetterOffsets = 3;

    private readonly Dictionary<(Rune, bool IsBold, float Size, float Offset), Glyph> glyphs = [];
    private (int X, int Y, int Height) shelf;
    private bool wasRenewedInThisFrame;

    /// <summary>The texture that holds every glyph handed out since it took its place.</summary>
    public Texture Texture { get; private set; } = Blank(FirstSize);

    /// <summary>The glyph of a character for a pen on the baseline; size and pen are in pixels.</summary>
    public Glyph Place(Rune character, bool isBold, float size, Vector2 pen)
    {
        var steps = character.IsAscii ? LetterOffsets : 1;
        var x = MathF.Floor((pen.X * steps) + 0.5f) / steps;
        var origin = new Vector2(MathF.Floor(x), MathF.Floor(pen.Y + 0.5f));
        var offset = MathF.Round((x - origin.X) * steps) / steps;

        if (!glyphs.TryGetValue((character, isBold, size, offset), out var glyph))
            glyphs[(character, isBold, size, offset)] = glyph = Draw(character, isBold, size, offset);
        return glyph with { Bounds = new Rect(origin + glyph.Bounds.Min, glyph.Bounds.Size) };
    }

    /// <inheritdoc/>
    protected internal override void OnPhase(FramePhase phase) => wasRenewedInThisFrame &= phase != FramePhase.Input;

    // White even where it is clear, so that filtering puts no dark rim on a glyph.
    private static Texture Blank(int size)
    {
        var texture = new Texture(size, size) { Name = "Glyphs" };
        texture.Edit().Fill(new PackedColor(255, 255, 255, 0));
        return texture;
    }

    private Glyph Draw(Rune character, bool isBold, float size, float offset)
    {
        var (opened, id) = Host.Current.Get<Typefaces>().Open(character, isBold, size);
        using var font = opened;
        font.MeasureText([id], out var ink);
        ink.Right += MathF.Ceiling(offset);
        var box = SKRectI.Ceiling(ink, outwards: true);
        if (box.Width <= 0 || box.Height <= 0 || Reserve(box.Width, box.Height) is not var (left, top))
            return default;

        using var bitmap = new SKBitmap(new SKImageInfo(box.Width, box.Height, SKColorType.Alpha8));
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.White };
        canvas.Clear();
        canvas.DrawText(character.ToString(), offset - box.Left, -box.Top, SKTextAlign.Left, font, paint);

        var (side, rowBytes) = (Texture.Width, bitmap.RowBytes);
        var coverage = bitmap.GetPixelSpan();
        var pixels = Texture.Edit(new PixelRect(left, top, box.Width, box.Height));
        for (var y = 0; y < box.Height; y++)
        {
            for (var x = 0; x < box.Width; x++)
                pixels[((top + y) * side) + left + x].A = coverage[(y * rowBytes) + x];
        }

        var extent = new Vector2(box.Width, box.Height);
        var region = new Rect(new Vector2(left, side - top - box.Height) / side, extent / side);
        return new Glyph(new Rect(new Vector2(box.Left, -box.Bottom), extent), region);
    }

    /// <summary>The top left corner of a free place; null when one frame's glyphs outgrow the largest atlas.</summary>
    private (int X, int Y)? Reserve(int width, int height)
    {
        do
        {
            if (shelf.X + width > Texture.Width)
                shelf = (0, shelf.Y + shelf.Height + Gap, 0);
            if (width <= Texture.Width && shelf.Y + height <= Texture.Height)
            {
                var corner = (shelf.X, shelf.Y);
                shelf = (shelf.X + width + Gap, shelf.Y, Math.Max(shelf.Height, height));
                return corner;
            }
        }
        while (TryRenew());

        return null;
    }

    /// <summary>Starts afresh. Filling up twice in one frame means that all of it is in use: then it grows.</summary>
    private bool TryRenew()
    {
        var size = wasRenewedInThisFrame ? Texture.Width * 2 : Texture.Width;
        if (size > LargestSize)
            return false;

        (Texture, shelf, wasRenewedInThisFrame) = (Blank(size), default, true);
        glyphs.Clear();
        return true;
    }
}
