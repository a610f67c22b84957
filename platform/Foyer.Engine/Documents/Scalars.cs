/*
 * Converts a node's text to an enum, a colour or a basic value, and reports text that does not fit
 * as that node's fault.
 */
using System.Globalization;

namespace Foyer.Engine;

/// <summary>Reads the values that a document writes as one word: texts, numbers, flags, names and colours.</summary>
internal static class Scalars
{
    public static bool Covers(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(Color);

    public static object Read(Node node, Type type)
    {
        var text = node.AsText();
        try
        {
            // Enums need their own branch, since Convert.ChangeType cannot make one from a string;
            // names must match in case.
            if (type.IsEnum)
                return Enum.Parse(type, text);
            if (type == typeof(Color))
                return Color.Parse(text);
            // The invariant culture reads "1.5" alike under any regional setting.
            return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception misfit) when (misfit is FormatException or OverflowException or ArgumentException)
        {
            throw node.Fault($"'{text}' is no {type.Name}");
        }
    }
}
