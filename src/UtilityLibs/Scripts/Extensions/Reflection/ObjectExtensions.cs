using System.Collections;
using System.Globalization;
using System.Reflection;

namespace UtilityLibs;

/// <summary>Reaches the members of any object by name, and helps with engine objects.</summary>
public static partial class ObjectExtensions
{
    /// <summary>Every member, except the private ones of base types.</summary>
    public const BindingFlags AllFlags = AllPublicFlags | AllNonPublicFlags;

    /// <summary>The public members, instance and static.</summary>
    public const BindingFlags AllPublicFlags = AnyKind | BindingFlags.Public;

    /// <summary>The members that are not public, instance and static.</summary>
    public const BindingFlags AllNonPublicFlags = AnyKind | BindingFlags.NonPublic;

    /// <summary>The static members, public or not.</summary>
    public const BindingFlags AllStaticFlags = AllFlags & ~BindingFlags.Instance;

    /// <summary>The instance members, public or not.</summary>
    public const BindingFlags AllInstanceFlags = AllFlags & ~BindingFlags.Static;

    private const BindingFlags AnyKind = BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;
    private const BindingFlags Unwrapped = BindingFlags.DoNotWrapExceptions;

    /// <summary>The field of a name, else the property, else null.</summary>
    public static MemberInfo? GetMemberInfo(this object obj, string memberName) =>
        obj.GetType().FindMember(memberName, AllFlags);

    /// <summary>The value of a field or property on an object; null for a null member.</summary>
    public static object? GetValue(this MemberInfo? memberInfo, object? obj) => memberInfo switch
    {
        FieldInfo field => field.GetValue(obj),
        PropertyInfo property => property.GetValue(obj, Unwrapped, null, null, null),
        _ => null,
    };

    /// <inheritdoc cref="GetValue(MemberInfo, object)"/>
    public static T GetValue<T>(this MemberInfo? memberInfo, object? obj) => (T)memberInfo.GetValue(obj)!;

    /// <summary>Writes a field or property of an object; nothing for a null member.</summary>
    public static void SetValue(this MemberInfo? memberInfo, object? obj, object? value)
    {
        (memberInfo as FieldInfo)?.SetValue(obj, value);
        (memberInfo as PropertyInfo)?.SetValue(obj, value, Unwrapped, null, null, null);
    }

    /// <summary>The field or property at the end of a path such as "items.2.name", or null.</summary>
    public static MemberInfo? GetMemberInfoAtPath(this object obj, string memberPath) =>
        OwnerAt(obj, memberPath, out var name).GetMemberInfo(name);

    /// <summary>The value of a member, null when there is none. Of a list, the element at that index.</summary>
    public static object? GetValueFromMember(this object obj, string memberName) => obj is IList list
        ? list[int.Parse(memberName, CultureInfo.InvariantCulture)]
        : obj.GetMemberInfo(memberName).GetValue(obj);

    /// <inheritdoc cref="GetValueFromMember(object, string)"/>
    public static T GetValueFromMember<T>(this object obj, string memberName) => (T)obj.GetValueFromMember(memberName)!;

    /// <summary>The value at the end of a path such as "items.2", "items.2.name" or "items.Count".</summary>
    public static object? GetValueFromMemberAtPath(this object obj, string memberPath)
    {
        var owner = OwnerAt(obj, memberPath, out var name);
        if (name == memberPath)
            return obj.GetValueFromMember(name);
        if (owner.GetMemberInfo(name) is { } member)
            return member.GetValue(owner);

        return int.TryParse(name, CultureInfo.InvariantCulture, out var index)
            ? ((IList)owner)[index]
            : owner.GetValueFromMember(name);
    }

    /// <inheritdoc cref="GetValueFromMemberAtPath(object, string)"/>
    public static T GetValueFromMemberAtPath<T>(this object obj, string memberPath) =>
        (T)obj.GetValueFromMemberAtPath(memberPath)!;

    /// <summary>Writes a member; nothing when there is none of that name.</summary>
    public static void SetValueToMember(this object obj, string memberName, object? value) =>
        obj.GetMemberInfo(memberName).SetValue(obj, value);

    /// <summary>Writes the member at the end of a path. A list's element or a struct's member stays as it is.</summary>
    public static void SetValueToMemberAtPath(this object obj, string memberPath, object? value) =>
        OwnerAt(obj, memberPath, out var name).SetValueToMember(name, value);

    /// <summary>Calls the one method of a name and returns its result; null when there is no such method.</summary>
    public static object? InvokeMethod(this object obj, string methodName, params object?[]? arguments) =>
        obj.GetType().GetMethod(methodName, AllFlags)?.Invoke(obj, Unwrapped, null, arguments, null);

    /// <inheritdoc cref="TypeExtensions.GetFieldsPropertiesNames(Type, BindingFlags, Type[])"/>
    public static string[] GetFieldsPropertiesNames(this object obj, BindingFlags flags, params Type[]? filter) =>
        obj.GetType().GetFieldsPropertiesNames(flags, filter);

    /// <inheritdoc cref="TypeExtensions.GetFieldsPropertiesNames(Type, BindingFlags, Type[])"/>
    public static string[] GetFieldsPropertiesNames(this object obj, params Type[]? filter) =>
        obj.GetType().GetFieldsPropertiesNames(filter);

    /// <summary>Walks a path up to its last segment.</summary>
    private static object OwnerAt(object obj, string memberPath, out string lastSegment)
    {
        var segments = memberPath.Split('.');
        lastSegment = segments[^1];
        return segments[..^1].Aggregate(obj, static (owner, segment) => owner.GetValueFromMember(segment)!);
    }
}
