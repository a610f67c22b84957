/*
 * Turns a parsed JSON element into an object of a requested type. Read picks a branch by the
 * element's kind and the type, and recurses through ReadItems for lists and ReadRecord for
 * records. A value that fits no branch ends in a JsonException.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Foyer.Engine;

/// <summary>Lenient where services are loose: a number is read into a text, and a quoted one into a number.</summary>
internal static class JsonRecordReader
{
    private static readonly JsonSerializerOptions Scalars = JsonSerializerOptions.Web;

    /// <summary>
    /// The number-to-text arm must come first: string is IConvertible too, and the deserializer
    /// would refuse 12 for a string field, where this gives "12".
    /// </summary>
    public static object Read(JsonElement value, Type type) => value.ValueKind switch
    {
        JsonValueKind.Number when type == typeof(string) => value.GetRawText(),
        _ when (Nullable.GetUnderlyingType(type) ?? type).IsAssignableTo(typeof(IConvertible)) =>
            value.Deserialize(type, Scalars) ?? throw Misfit(value, type),
        JsonValueKind.Array when ListTypes.ItemOf(type) is { } item => ListTypes.Make(type, ReadItems(value, item)),
        JsonValueKind.Object when !type.IsAssignableTo(typeof(IEnumerable)) => ReadRecord(value, type),
        _ => throw Misfit(value, type),
    };

    /// <summary>
    /// Nulls are passed on as they are, because Read would refuse them.
    /// </summary>
    private static object?[] ReadItems(JsonElement values, Type item) =>
        [.. values.EnumerateArray().Select(value => value.ValueKind == JsonValueKind.Null ? null : Read(value, item))];

    private static object ReadRecord(JsonElement members, Type type)
    {
        // Without a public parameterless constructor no field initialiser runs, so fields whose
        // keys are missing stay zero or null.
        var record = type.GetConstructor(Type.EmptyTypes)?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type);
        foreach (var field in JsonShape.FieldsOf(type))
        {
            if (members.TryGetProperty(field.Name, out var value) && value.ValueKind != JsonValueKind.Null)
                field.SetValue(record, Read(value, field.FieldType));
        }

        return record;
    }

    // The value itself may be a secret.
    private static JsonException Misfit(JsonElement value, Type type) =>
        new($"A JSON value of the kind {value.ValueKind} does not fit a {type.Name}.");
}
