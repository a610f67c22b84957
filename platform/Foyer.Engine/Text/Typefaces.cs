using System.Text;
using SkiaSharp;

namespace Foyer.Engine;

/// <summary>Finds the installed font that draws a character, and measures the character in it.</summary>
internal sealed class Typefaces : EngineService
{
    private const float MeasuringSize = 256;
    private static readonly string[] Chinese = ["zh-Hans", "zh-CN"];

    private readonly Dictionary<(Rune, bool), (SKTypeface Face, ushort Glyph, float Advance)> known = [];

    // The Chinese font comes first for Latin too, so that a mixed line looks of one piece.
    private readonly SKTypeface? regular = Match(new Rune('汉'), isBold: false);
    private readonly SKTypeface? bold = Match(new Rune('汉'), isBold: true);

    public Typefaces()
    {
        if (regular is null)
            Log.Warning("No font with Chinese characters is installed; install the package fonts-wqy-microhei.");
    }

    /// <summary>How far a character moves the pen at a size of 1.</summary>
    public float Advance(Rune character, bool isBold) => Find(character, isBold).Advance;

    /// <summary>A new font that draws a character at a size, and the character's glyph in it.</summary>
    public (SKFont Font, ushort Glyph) Open(Rune character, bool isBold, float pixelSize)
    {
        var (face, glyph, _) = Find(character, isBold);
        return (Font(face, pixelSize, isBold), glyph);
    }

    private static SKTypeface? Match(Rune character, bool isBold) =>
        SKFontManager.Default.MatchCharacter(
            null, isBold ? SKFontStyle.Bold : SKFontStyle.Normal, Chinese, character.Value);

    // Linear metrics: a text wraps at the same places at every size of the window.
    private static SKFont Font(SKTypeface face, float size, bool isBold) => new(face, size)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.Slight,
        Subpixel = true,
        LinearMetrics = true,
        Embolden = isBold && !face.IsBold,
    };

    private static (SKTypeface Face, ushort Glyph, float Advance) Measure(SKTypeface face, Rune character)
    {
        using var font = Font(face, MeasuringSize, isBold: false);
        var glyph = font.GetGlyph(character.Value);
        return (face, glyph, font.MeasureText([glyph]) / MeasuringSize);
    }

    private (SKTypeface Face, ushort Glyph, float Advance) Find(Rune character, bool isBold)
    {
        if (known.TryGetValue((character, isBold), out var found))
            return found;

        found = Measure((isBold ? bold : regular) ?? SKTypeface.Default, character);
        if (found.Glyph == 0 && Match(character, isBold) is { } fallback)
            found = Measure(fallback, character);
        return known[(character, isBold)] = found;
    }
}
