namespace Foyer.Engine;

/// <summary>
/// The known name nearest to one that is not known, letter case aside, for a fault to suggest: a typo, a case slip.
/// </summary>
internal static class NearestName
{
    // Longer names get no suggestion: nothing is called so, and comparing costs their length times each name's.
    private const int LongestName = 100;

    /// <summary>"; did you mean Dial?" for the nearest candidate, or nothing when none is near.</summary>
    public static string Hint<T>(string wanted, IEnumerable<T> candidates, Func<T, string> nameOf, Func<T, string> shown)
        where T : notnull
    {
        wanted = wanted.ToLowerInvariant();
        var most = Math.Clamp(wanted.Length / 3, 1, 3);
        var nearest = wanted.Length > LongestName ? [] : candidates
            .Select(candidate => (Candidate: candidate, Edits: Edits(wanted, nameOf(candidate).ToLowerInvariant(), most)))
            .Where(candidate => candidate.Edits <= most)
            .OrderBy(static candidate => candidate.Edits)
            .Select(static candidate => candidate.Candidate)
            .Take(1)
            .ToList();
        return nearest is [var only] ? $"; did you mean {shown(only)}?" : "";
    }

    /// <summary>"; did you mean ding?" for the nearest of some names, or nothing when none is near.</summary>
    public static string Hint(string wanted, IEnumerable<string> names) =>
        Hint(wanted, names, static name => name, static name => name);

    /// <summary>
    /// The number of edits (a letter added, dropped, changed, or two swapped) that make one text the other, or more
    /// than the most allowed.
    /// </summary>
    private static int Edits(string from, string to, int most)
    {
        if (Math.Abs(from.Length - to.Length) > most)
            return most + 1;

        var edits = new int[from.Length + 1, to.Length + 1];
        for (var i = 0; i <= from.Length; i++)
        {
            for (var j = 0; j <= to.Length; j++)
            {
                edits[i, j] = i == 0 || j == 0 ? i + j : Math.Min(
                    Math.Min(edits[i - 1, j] + 1, edits[i, j - 1] + 1),
                    edits[i - 1, j - 1] + (from[i - 1] == to[j - 1] ? 0 : 1));
                if (i > 1 && j > 1 && from[i - 1] == to[j - 2] && from[i - 2] == to[j - 1])
                    edits[i, j] = Math.Min(edits[i, j], edits[i - 2, j - 2] + 1);
            }
        }

        return edits[from.Length, to.Length];
    }
}
