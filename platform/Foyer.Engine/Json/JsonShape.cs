using System.Reflection;

namespace Foyer.Engine;

/// <summary>What the reader and the writer of <see cref="Json"/> both need to know of a type.</summary>
internal static class JsonShape
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;

    // Reflection promises no order, but the compiler numbers fields as they are declared.
    public static IEnumerable<FieldInfo> FieldsOf(Type? record) => record is null
        ? []
        : FieldsOf(record.BaseType).Concat(record.GetFields(Declared).OrderBy(static it => it.MetadataToken));

    public static bool IsNumber(Type type) => Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.Decimal;
}
