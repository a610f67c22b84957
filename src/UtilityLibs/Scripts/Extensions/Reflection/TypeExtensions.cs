using System.Reflection;

namespace UtilityLibs;

/// <summary>Default instances of a type, and facts about it.</summary>
public static class TypeExtensions
{
    private const int LongestChain = 64;

    /// <summary>"" for a text; else a new instance, whose constructor gets default instances in turn.</summary>
    /// <exception cref="InvalidOperationException">The constructors need one another without end.</exception>
    public static object? CreateDefaultInstance(this Type type) => Create(type, depth: 0);

    /// <summary>Default instances for the first public constructor; none when one takes no parameters.</summary>
    public static object?[] GetDefaultConstructorParameters(this Type type) => Arguments(type, depth: 0);

    /// <summary>Whether a public constructor takes no parameters.</summary>
    public static bool HasEmptyConstructor(this Type type) => type.GetConstructor(Type.EmptyTypes) is not null;

    /// <summary>Whether there is a public constructor.</summary>
    public static bool HasConstructor(this Type type) => type.GetConstructors() is not [];

    /// <summary>Whether an instance can be made without arguments, as that of any value type can.</summary>
    public static bool HasDefaultConstructor(this Type type) => type.IsValueType || type.HasEmptyConstructor();

    /// <summary>Whether the type is int, float or double; no other number counts.</summary>
    public static bool IsNumerical(this Type type) =>
        type == typeof(int) || type == typeof(float) || type == typeof(double);

    /// <summary>Whether the type is a vector of 2, 3 or 4 floats.</summary>
    public static bool IsVector(this Type type) =>
        type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4);

    /// <summary>The names of the fields, then of the properties; with a filter, those that fit a type of it.</summary>
    public static string[] GetFieldsPropertiesNames(this Type type, BindingFlags flags, params Type[]? filter)
    {
        return
        [
            .. type.GetFields(flags).Where(it => Fits(it.FieldType)).Select(static it => it.Name),
            .. type.GetProperties(flags).Where(it => Fits(it.PropertyType)).Select(static it => it.Name),
        ];

        bool Fits(Type memberType) => filter is null or [] || filter.Any(memberType.IsAssignableTo);
    }

    /// <inheritdoc cref="GetFieldsPropertiesNames(Type, BindingFlags, Type[])"/>
    public static string[] GetFieldsPropertiesNames(this Type type, params Type[]? filter) =>
        type.GetFieldsPropertiesNames(ObjectExtensions.AllFlags, filter);

    internal static MemberInfo? FindMember(this Type type, string name, BindingFlags flags) =>
        type.GetField(name, flags) ?? (MemberInfo?)type.GetProperty(name, flags);

    private static object? Create(Type type, int depth) =>
        type == typeof(string) ? "" : Activator.CreateInstance(type, Arguments(type, depth));

    private static object?[] Arguments(Type type, int depth)
    {
        if (depth > LongestChain)
            throw new InvalidOperationException($"{type} has no default instance: its constructor chain has no end.");

        return !type.HasEmptyConstructor() && type.GetConstructors() is [var first, ..]
            ? [.. first.GetParameters().Select(parameter => Create(parameter.ParameterType, depth + 1))]
            : [];
    }
}
