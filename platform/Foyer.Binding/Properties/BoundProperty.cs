using System.Reflection;

namespace Foyer.Binding;

/// <summary>A public property of one object: an end of a binding, or a step on the way to it.</summary>
internal sealed record BoundProperty(object Owner, PropertyInfo Info)
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;

    public Type Type => Info.PropertyType;

    public bool CanRead => Info.GetGetMethod() is not null;

    public bool CanWrite => Info.GetSetMethod() is not null;

    /// <summary>The value. Null sets a value type to its default.</summary>
    public object? Value
    {
        get => Info.GetValue(Owner, BindingFlags.DoNotWrapExceptions, null, null, null);
        set => Info.SetValue(Owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    public static BoundProperty? Find(object owner, string name)
    {
        // Level by level, since a property that hides another would be ambiguous.
        for (var level = owner.GetType(); level is not null; level = level.BaseType)
        {
            if (level.GetProperty(name, Declared) is { } info)
                return new(owner, info);
        }

        return null;
    }

    /// <summary>Finds a target's property, whose name may begin in lower case: "fillAmount" finds FillAmount.</summary>
    public static BoundProperty? FindTarget(object owner, string name) =>
        Find(owner, name)
        ?? (name is [var first, .. var rest] ? Find(owner, char.ToUpperInvariant(first) + rest) : null);
}
