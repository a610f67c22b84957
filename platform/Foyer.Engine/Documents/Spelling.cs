namespace Foyer.Engine;

/// <summary>Finds the name that a mistyped one was meant to be: a letter added, dropped, changed, two swapped.</summary>
public static class Spelling
{
    // Longer names get no suggestion: nothing is called so by a slip, and comparing costs their length each name.
    private const int LongestName = 256;

    /// <summary>
    /// The first of the candidates nearest to the name, letter case aside, within a third of its length in edits (one
    /// at least, three at most); null when none is as near. A candidate that differs only in case is nearest.
    /// </summary>
    public static T? Nearest<T>(string name, IEnumerable<T> candidates, Func<T, string> nameOf)
        where T : class
    {
        var most = Math.Clamp(name.Length / 3, 1, 3);
        if (name.Length > LongestName)
            return null;

        // Folded once, so that the table compares plain characters: a map of assets may have a million keys.
        var (wanted, other) = (new char[name.Length], new char[name.Length + most]);
        Fold(name, wanted);
        var width = name.Length + most + 1;
        Span<int> rows = stackalloc int[3 * width];
        var (nearest, fewest) = ((T?)null, most + 1);
        foreach (var candidate in candidates)
        {
            var text = nameOf(candidate);
            if (Math.Abs(text.Length - name.Length) >= fewest)
                continue;

            Fold(text, other);
            var edits = Edits(wanted, other.AsSpan(0, text.Length), fewest - 1, rows, width);
            if (edits < fewest)
                (nearest, fewest) = (candidate, edits);
            if (fewest == 0)
                break;
        }

        return nearest;
    }

    /// <summary>"; did you mean X?" for the nearest candidate, as <paramref name="shown"/> gives it; else "".</summary>
    public static string Hint<T>(string name, IEnumerable<T> candidates, Func<T, string> nameOf, Func<T, string> shown)
        where T : class =>
        Nearest(name, candidates, nameOf) is { } nearest ? $"; did you mean {shown(nearest)}?" : "";

    /// <summary>"; did you mean ding?" for the nearest of some names; else "".</summary>
    public static string Hint(string name, IEnumerable<string> names) =>
        Hint(name, names, static each => each, static each => each);

    private static void Fold(string text, Span<char> into)
    {
        for (var i = 0; i < text.Length; i++)
            into[i] = text[i] is >= 'A' and <= 'Z' ? (char)(text[i] | 0x20) : char.ToLowerInvariant(text[i]);
    }

    /// <summary>
    /// The edits that make one text the other, or more than <paramref name="most"/> once that is certain. Only the band
    /// of the table within <paramref name="most"/> of its diagonal is filled, for a cell outside it has more; and three
    /// rows of <paramref name="width"/> are kept, the two last and the one being filled, since a swap looks two back.
    /// </summary>
    private static int Edits(ReadOnlySpan<char> from, ReadOnlySpan<char> to, int most, Span<int> rows, int width)
    {
        // What the two share at either end takes no edit: names of one game mostly share their folders and extensions.
        var start = from.CommonPrefixLength(to);
        from = from[start..];
        to = to[start..];
        while (from.Length > 0 && to.Length > 0 && from[^1] == to[^1])
        {
            from = from[..^1];
            to = to[..^1];
        }

        var beyond = most + 1;
        for (var j = 0; j <= to.Length; j++)
            rows[j] = j;

        for (var i = 1; i <= from.Length; i++)
        {
            var row = rows.Slice(i % 3 * width, width);
            var above = rows.Slice((i - 1) % 3 * width, width);
            var twoAbove = rows.Slice((i + 1) % 3 * width, width);
            var (first, last) = (Math.Max(1, i - most), Math.Min(to.Length, i + most));
            row[first - 1] = first == 1 ? i : beyond;
            if (last < to.Length)
                row[last + 1] = beyond;

            var least = beyond;
            for (var j = first; j <= last; j++)
            {
                var edits = Math.Min(
                    Math.Min(above[j] + 1, row[j - 1] + 1), above[j - 1] + (from[i - 1] == to[j - 1] ? 0 : 1));
                if (i > 1 && j > 1 && from[i - 1] == to[j - 2] && from[i - 2] == to[j - 1])
                    edits = Math.Min(edits, twoAbove[j - 2] + 1);

                row[j] = edits;
                least = Math.Min(least, edits);
            }

            // No later row has fewer edits than this one's least.
            if (least > most)
                return beyond;
        }

        return rows[(from.Length % 3 * width) + to.Length];
    }
}
