/*
 * Builds the JSON text of a record by recursion: Write chooses the form of each value, and Members
 * calls it again for each field in the order that JsonShape gives. The declared type travels
 * along, since a null tells nothing of its own type. Whatever has no JSON form ends in a
 * JsonException.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Foyer.Engine;

/// <summary>Written by hand: the class library's writer escapes characters that a signed text must keep.</summary>
internal static partial class JsonRecordWriter
{
    private const int DeepestNesting = 64;

    [GeneratedRegex("""["\\\x00-\x1f]""")]
    private static partial Regex NeedsEscape { get; }

    public static string Write(object record) => Write(record, record.GetType(), depth: 0);

    /// <summary>
    /// The order of arms matters. Depth is tested first, so a cycle ends in an exception and not a
    /// stack overflow. Enum precedes IsNumber, which is also true of enumerations, whose conversion
    /// to text would give the name. A null text becomes "", a null list [], any other null null.
    /// </summary>
    private static string Write(object? value, Type declared, int depth) => value switch
    {
        _ when depth > DeepestNesting => throw new JsonException("The record holds itself, or is nested too deeply."),
        null when declared == typeof(string) => Quote(""),
        null => ListTypes.ItemOf(declared) is null ? "null" : "[]",
        string text => Quote(text),
        bool flag => flag ? "true" : "false",
        Enum choice => choice.ToString("D"),
        _ when JsonShape.IsNumber(value.GetType()) => Number(value),
        IList items when ListTypes.ItemOf(value.GetType()) is { } item =>
            $"[{string.Join(',', items.Cast<object?>().Select(it => Write(it, item, depth + 1)))}]",
        IEnumerable or IConvertible => throw new JsonException($"A {value.GetType().Name} has no JSON form."),
        _ => $"{{{string.Join(',', Members(value, depth + 1))}}}",
    };

    private static IEnumerable<string> Members(object record, int depth) => JsonShape.FieldsOf(record.GetType())
        .Select(field => $"{Quote(field.Name)}:{Write(field.GetValue(record), field.FieldType, depth)}");

    /// <summary>
    /// The double serves only the test for NaN and infinity; the text comes from the number itself,
    /// so the long 9007199254740993 keeps its last digit.
    /// </summary>
    private static string Number(object number) =>
        double.IsFinite(Convert.ToDouble(number, CultureInfo.InvariantCulture))
            ? Convert.ToString(number, CultureInfo.InvariantCulture)!
            : throw new JsonException("Only a finite number has a JSON form.");

    private static string Quote(string text) => $"\"{NeedsEscape.Replace(text, static it => Escape(it.Value[0]))}\"";

    private static string Escape(char character) => character switch
    {
        '"' or '\\' => $@"\{character}",
        '\b' => @"\b",
        '\f' => @"\f",
        '\n' => @"\n",
        '\r' => @"\r",
        '\t' => @"\t",
        _ => $@"\u{(int)character:x4}",
    };
}
