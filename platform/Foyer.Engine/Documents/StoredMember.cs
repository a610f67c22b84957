using System.Reflection;

namespace Foyer.Engine;

/// <summary>A field or property that a document may name. One that can only be read has no setter.</summary>
internal sealed record StoredMember(Type Type, Func<object, object?> Get, Action<object, object?>? Set)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static StoredMember? Find(Type owner, string name)
    {
        for (var level = owner; level is not null; level = level.BaseType)
        {
            if (level.GetField(name, Declared) is { } field
                && (field.IsPublic || field.IsDefined(typeof(StoredAttribute))))
            {
                var isFixed = field.IsPublic && field.IsInitOnly;
                return new(field.FieldType, field.GetValue, isFixed ? null : field.SetValue);
            }

            if (level.GetProperty(name, Declared & ~BindingFlags.NonPublic) is { } property)
            {
                var isFixed = property.GetSetMethod() is null;
                return new(property.PropertyType, property.GetValue, isFixed ? null : property.SetValue);
            }
        }

        return null;
    }
}
