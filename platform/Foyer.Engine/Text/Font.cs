using System.Text;

namespace Foyer.Engine;

/// <summary>The typeface that all text is drawn in, with a default size and style to measure it at.</summary>
public sealed class Font : Asset
{
    /// <summary>The default size, in pixels.</summary>
    public int Size { get; set; } = 16;

    /// <summary>The default style.</summary>
    public FontStyle Style { get; set; }

    /// <summary>Measures a character. Half of a surrogate pair is none, and takes no room.</summary>
    public GlyphRecord Measure(char character, int? size = null, FontStyle? style = null)
    {
        if (!Rune.TryCreate(character, out var rune))
            return default;

        var pixels = size ?? Size;
        var advance = Host.Current.Get<Typefaces>().Advance(rune, isBold: (style ?? Style) == FontStyle.Bold);
        return new GlyphRecord((int)MathF.Round(advance * pixels), pixels);
    }
}
