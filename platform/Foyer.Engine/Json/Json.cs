using System.Text.Json;

namespace Foyer.Engine;

/// <summary>
/// Records as JSON: their public fields by name, in declaration order, a base's first. A field holds a text, a flag, a
/// number, an enumeration (as its number), an array, a list or another record.
/// </summary>
public static class Json
{
    /// <summary>The compact text of a record. It is always the same text, so it can be signed.</summary>
    /// <exception cref="JsonException">The record holds itself, or a value that has no JSON form.</exception>
    public static string Write(object record) => JsonRecordWriter.Write(record);

    /// <summary>A new record. Unknown keys are ignored; a field whose key is missing or null is left alone.</summary>
    /// <exception cref="JsonException">The text is no JSON, or a value does not fit its field.</exception>
    public static T Read<T>(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        try
        {
            return (T)JsonRecordReader.Read(JsonElement.Parse(text), typeof(T));
        }
        catch (Exception misfit) when (misfit is ArgumentException or InvalidOperationException)
        {
            // A lone surrogate: in the text itself the parser calls it an argument, escaped in a key an operation.
            throw new JsonException($"The text is no JSON that fits a {typeof(T).Name}: {misfit.Message}", misfit);
        }
    }
}
