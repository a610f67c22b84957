/*
 * Consumes the text from its front, one tag or one character a turn, with a stack of open colours
 * whose top colours each character read.
 */
using System.Text;

namespace Foyer.Engine;

/// <summary>Reads &lt;color=#rrggbb&gt; and &lt;/color&gt;, which may nest. Anything else is text.</summary>
internal static class Markup
{
    private const string Opening = "<color=";
    private const string Closing = "</color>";

    /// <summary>Adds one letter, not yet measured or placed, for each code unit of a text.</summary>
    public static void Read(ReadOnlySpan<char> text, List<Letter> letters)
    {
        Stack<Color>? colors = null;
        while (!text.IsEmpty)
        {
            Letter first = default;
            // A tag that fails to parse may leave a length here, but both other branches overwrite
            // it.
            if (Opens(text, out var color, out var length))
            {
                (colors ??= []).Push(color);
            }
            else if (colors is { Count: > 0 } && text.StartsWith(Closing))
            {
                colors.Pop();
                length = Closing.Length;
            }
            else
            {
                // A lone surrogate decodes to the replacement character with length 1, so the loop
                // still advances.
                Rune.DecodeFromUtf16(text, out var character, out length);
                first = new Letter { Character = character, Color = colors is { Count: > 0 } ? colors.Peek() : null };
            }

            // Only a character's first unit carries it; a closing tag adds eight empty letters,
            // which keeps indices equal to the text's.
            for (var i = 0; i < length; i++)
                letters.Add(i == 0 ? first : default);
            text = text[length..];
        }
    }

    private static bool Opens(ReadOnlySpan<char> text, out Color color, out int length)
    {
        color = default;
        // Without a '>' this is -1 + 1 = 0, so no tag. "<color=#ff0000>" gives 15, and the slice
        // 7..14 is "#ff0000".
        length = text.StartsWith(Opening) ? text.IndexOf('>') + 1 : 0;
        return length > 0 && Color.TryParse(text[Opening.Length..(length - 1)], out color);
    }
}
