using Foyer.Engine;

namespace UtilityLibs;

public static partial class StringExtensions
{
    /// <summary>The width of the text on one line, at the font's own size and style.</summary>
    public static float GetWidth(this string s, Font font) => s.Sum(character => font.Measure(character).Advance);

    /// <summary>The extent of a text with line feeds. An empty line counts, unless it is the last.</summary>
    public static Rect GetRect(this string s, Font font, int size, FontStyle fontStyle)
    {
        var extent = default(Rect);
        var lines = s.Split('\n');
        foreach (var (index, line) in lines.Index())
        {
            var glyphs = line.Select(character => font.Measure(character, size, fontStyle)).DefaultIfEmpty().ToList();
            var height = glyphs.Max(static glyph => glyph.Size);
            extent.Width = Math.Max(extent.Width, glyphs.Sum(static glyph => glyph.Advance));
            extent.Height += height == 0 && index < lines.Length - 1 ? size : height;
        }

        return extent;
    }

    /// <summary>A label without a tooltip.</summary>
    public static LabelContent ToLabelContent(this string s) => new(s);

    /// <summary>Reads "label|tooltip"; whatever follows a second separator is dropped.</summary>
    public static LabelContent ToLabelContent(this string s, char labelTooltipSeparator) =>
        s.Split(labelTooltipSeparator) is [var label, var tooltip, ..] ? new(label, tooltip) : new(s);

    /// <summary>Reads each "label|tooltip". An entry with several separators stays whole; '\0' splits none.</summary>
    public static LabelContent[] ToLabelContents(this IList<string> labels, char labelTooltipSeparator) =>
    [
        .. labels.Select(entry => labelTooltipSeparator != '\0' && entry.Split(labelTooltipSeparator) is [_, _]
            ? entry.ToLabelContent(labelTooltipSeparator)
            : entry.ToLabelContent()),
    ];

    /// <summary>Pairs each label with the tooltip at its index.</summary>
    public static LabelContent[] ToLabelContents(this IList<string> labels, IList<string> tooltips) =>
        [.. labels.Select((label, index) => new LabelContent(label, tooltips[index]))];
}
