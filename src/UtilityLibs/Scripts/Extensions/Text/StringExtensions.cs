using System.Globalization;
using Foyer.Engine;

namespace UtilityLibs;

/// <summary>Operations on texts and lists of texts. A character is one 16-bit code unit.</summary>
public static partial class StringExtensions
{
    /// <summary>The character at an index, and the text without it.</summary>
    public static char Pop(this string s, int index, out string remaining) => s.PopRange(index, 1, out remaining)[0];

    /// <summary>The first character, and the rest.</summary>
    public static char Pop(this string s, out string remaining) => s.Pop(0, out remaining);

    /// <summary>A random character, and the text without it.</summary>
    public static char PopRandom(this string s, out string remaining) =>
        s.Pop(SharedRandom.Index(s.Length), out remaining);

    /// <summary>The characters from an index up to a stop character, and the text without them and the stop.</summary>
    public static string PopRange(this string s, int startIndex, char stopCharacter, out string remaining)
    {
        var range = s.GetRange(startIndex, stopCharacter);
        s.PopRange(startIndex, Math.Min(range.Length + 1, s.Length - startIndex), out remaining);
        return range;
    }

    /// <summary>The characters before the first stop character, and those after it.</summary>
    public static string PopRange(this string s, char stopCharacter, out string remaining) =>
        s.PopRange(0, stopCharacter, out remaining);

    /// <summary>Some characters from an index on, and the text without them; none for a count below 1.</summary>
    public static string PopRange(this string s, int startIndex, int count, out string remaining)
    {
        (var range, remaining) = count > 0 ? (s.Substring(startIndex, count), s.Remove(startIndex, count)) : ("", s);
        return range;
    }

    /// <summary>The first characters, and the rest.</summary>
    public static string PopRange(this string s, int count, out string remaining) =>
        s.PopRange(0, count, out remaining);

    /// <summary>The characters from an index up to the next stop character, or to the end.</summary>
    public static string GetRange(this string s, int startIndex, char stopCharacter) =>
        s.GetRange(startIndex).Split(stopCharacter, 2)[0];

    /// <summary>The characters from an index to the end; none when the index is past it.</summary>
    public static string GetRange(this string s, int startIndex) => startIndex < s.Length ? s[startIndex..] : "";

    /// <summary>The characters before the first stop character, or all of them.</summary>
    public static string GetRange(this string s, char stopCharacter) => s.GetRange(0, stopCharacter);

    /// <summary>The code units in reverse order.</summary>
    public static string Reverse(this string s) => new([.. Enumerable.Reverse(s)]);

    /// <summary>The text with its first character in upper case; "" for null.</summary>
    public static string Capitalized(this string? s) =>
        s is [var first, .. var rest] ? char.ToUpper(first, CultureInfo.CurrentCulture) + rest : "";

    /// <summary>Capitalizes every entry <b>in place</b>, and returns the same list.</summary>
    public static IList<string> Capitalized(this IList<string> stringArray)
    {
        for (var i = 0; i < stringArray.Count; i++)
            stringArray[i] = stringArray[i].Capitalized();
        return stringArray;
    }

    /// <summary>The entries with a separator between them; null counts as "".</summary>
    public static string Concat(this IEnumerable<string?> stringArray, string? separator) =>
        string.Join(separator, stringArray);

    /// <inheritdoc cref="Concat(IEnumerable{string}, string)"/>
    public static string Concat(this IEnumerable<string?> stringArray, char separator) =>
        stringArray.Concat(separator.ToString());

    /// <summary>The entries one after the other.</summary>
    public static string Concat(this IEnumerable<string?> stringArray) => stringArray.Concat("");
}
