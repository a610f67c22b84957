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

        var (nearest, fewest) = ((T?)null, most + 1);
        var rows = new int[3, LongestName + most + 2];
        foreach (var candidate in candidates)
        {
            var edits = Edits(name, nameOf(candidate), fewest - 1, rows);
            if (edits < fewest)
                (nearest, fewest) = (candidate, edits);
            if (fewest == 0)
                break;
        }

        return nearest;
    }

    /// <summary>
    /// The edits that make one text the other, letter case aside, or more than <paramref name="most"/> once that is
    /// certain. Three rows of the table are kept, the two last and the one being filled, for a swap looks two back.
    /// </summary>
    private static int Edits(string from, string to, int most, int[,] rows)
    {
        if (Math.Abs(from.Length - to.Length) > most || to.Length >= rows.GetLength(1))
            return most + 1;

        for (var j = 0; j <= to.Length; j++)
            rows[0, j] = j;

        for (var i = 1; i <= from.Length; i++)
        {
            var (row, above, twoAbove) = (i % 3, (i - 1) % 3, (i + 1) % 3);
            rows[row, 0] = i;
            var least = i;
            for (var j = 1; j <= to.Length; j++)
            {
                var same = char.ToLowerInvariant(from[i - 1]) == char.ToLowerInvariant(to[j - 1]);
                var edits = Math.Min(
                    Math.Min(rows[above, j] + 1, rows[row, j - 1] + 1), rows[above, j - 1] + (same ? 0 : 1));
                if (i > 1 && j > 1 && char.ToLowerInvariant(from[i - 1]) == char.ToLowerInvariant(to[j - 2])
                    && char.ToLowerInvariant(from[i - 2]) == char.ToLowerInvariant(to[j - 1]))
                {
                    edits = Math.Min(edits, rows[twoAbove, j - 2] + 1);
                }

                rows[row, j] = edits;
                least = Math.Min(least, edits);
            }

            // No later row has fewer edits than this one's least.
            if (least > most)
                return most + 1;
        }

        return rows[from.Length % 3, to.Length];
    }
}
