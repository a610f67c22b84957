using System.Text;

namespace Foyer.Engine;

/// <summary>Where a line may end: after a blank or beside an ideograph, but never stranding punctuation.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = "，。、；：？！）》」』】〉”’…—,.;:?!)]%";
    private const string NeverLast = "（《「『【〈“‘([";

    /// <summary>The number of letters that go on the first line. Blanks at its end may hang over the width.</summary>
    public static int FirstLine(ReadOnlySpan<Letter> letters, float width)
    {
        Rune? previous = null;
        var (used, lastChance) = (0f, 0);
        for (var i = 0; i < letters.Length; i++)
        {
            if (letters[i].Character is not { } character)
                continue;
            if (character.Value == '\n')
                return i + 1;

            used += letters[i].Advance;
            if (previous is { } before && !Rune.IsWhiteSpace(character))
            {
                if (MayPart(before, character))
                    lastChance = i;
                if (used > width)
                    return lastChance > 0 ? lastChance : i;
            }

            previous = character;
        }

        return letters.Length;
    }

    private static bool MayPart(Rune before, Rune after) =>
        (before.Value is ' ' or '\t' || IsWide(before) || IsWide(after))
        && !IsOneOf(NeverLast, before)
        && !IsOneOf(NeverFirst, after);

    private static bool IsOneOf(string marks, Rune character) =>
        character.IsBmp && marks.Contains((char)character.Value);

    private static bool IsWide(Rune character) =>
        character.Value is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF)
            or (>= 0x20000 and <= 0x3FFFF);
}
