namespace Foyer.Engine;

/// <summary>The two types that a stored list of values can have: an array, or a <see cref="List{T}"/>.</summary>
internal static class ListTypes
{
    /// <summary>The type of the items of an array or a list; null for any other type.</summary>
    public static Type? ItemOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? type.GenericTypeArguments[0]
            : type.GetElementType();

    /// <summary>An array or a list of some values. Null gives a value type's default.</summary>
    public static object Make(Type type, object?[] values)
    {
        var array = Array.CreateInstance(ItemOf(type)!, values.Length);
        for (var i = 0; i < values.Length; i++)
            array.SetValue(values[i], i);
        return type.IsArray ? array : Activator.CreateInstance(type, [array])!;
    }
}
