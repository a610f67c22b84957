using System.Runtime.InteropServices;
using System.Text;

namespace Foyer.Engine;

/// <summary>Sets a text in a box. It can be used again and again, and keeps its last result.</summary>
public sealed class TextLayout
{
    // Not taken from the font, so that a line sits at the same height whichever fonts a machine has.
    private const float MiddleAboveBaseline = 0.36f;

    // A box as wide as its text's own measure must hold it, rounding errors or not.
    private const float Slack = 0.01f;

    private readonly List<Letter> letters = [];
    private (string Text, TextStyle Style, Rect Box) last;

    /// <summary>One letter for each code unit of the text, markup included.</summary>
    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    /// <summary>The width of the longest line and the height of all lines.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The room that a letter takes: as wide as its advance, as high as its line.</summary>
    public Rect CellOf(int index)
    {
        var (letter, style) = (letters[index], last.Style);
        var height = style.Size * style.LineHeight;
        var middle = letter.Pen.Y + (style.Size * MiddleAboveBaseline);
        return new Rect(letter.Pen.X, middle - (height / 2), letter.Advance, height);
    }

    /// <summary>Sets a text, unless it is set so already. What does not fit runs over the box's edges.</summary>
    public void Arrange(string text, in TextStyle style, Rect box)
    {
        if (last == (text, style, box))
            return;

        last = (text, style, box);
        letters.Clear();
        Markup.Read(text, letters);
        var all = CollectionsMarshal.AsSpan(letters);
        foreach (ref var letter in all)
        {
            if (letter.Character is { } character && !Rune.IsControl(character))
                letter.Advance = Host.Current.Get<Typefaces>().Advance(character, style.IsBold) * style.Size;
        }

        Size = default;
        var lineHeight = style.Size * style.LineHeight;
        for (var rest = all; !rest.IsEmpty;)
        {
            var line = rest[..LineBreaks.FirstLine(rest, style.Wraps ? box.Width + Slack : float.PositiveInfinity)];
            var width = InkedWidth(line);
            var pen = new Vector2(
                (box.Width - width) * style.Alignment.X,
                -Size.Y - (lineHeight / 2) - (style.Size * MiddleAboveBaseline));
            foreach (ref var letter in line)
                (letter.Pen, pen.X) = (pen, pen.X + letter.Advance);

            Size = new Vector2(Math.Max(Size.X, width), Size.Y + lineHeight);
            rest = rest[line.Length..];
        }

        var topLeft = box.Min + new Vector2(0, Size.Y + ((box.Height - Size.Y) * style.Alignment.Y));
        foreach (ref var letter in all)
            letter.Pen += topLeft;
    }

    private static float InkedWidth(ReadOnlySpan<Letter> line)
    {
        var (used, inked) = (0f, 0f);
        foreach (var letter in line)
        {
            used += letter.Advance;
            if (letter.Character is { } character && !Rune.IsWhiteSpace(character))
                inked = used;
        }

        return inked;
    }
}
