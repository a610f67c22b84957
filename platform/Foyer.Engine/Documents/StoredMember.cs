using System.Reflection;

namespace Foyer.Engine;

/// <summary>A field or property that a document may name. One that can only be read has no setter.</summary>
internal sealed record StoredMember(Type Type, Func<object, object?> Get, Action<object, object?>? Set)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Looks up, once, the members that <see cref="Find"/> looks among on these types and their bases: the runtime
    /// keeps what it has found of a type's members, for every thread.
    /// </summary>
    public static void WarmUp(IEnumerable<Type> owners)
    {
        foreach (var level in owners.SelectMany(static owner => Levels(owner)).Distinct())
            _ = (level.GetFields(Declared), level.GetProperties(Declared & ~BindingFlags.NonPublic));
    }

    public static StoredMember? Find(Type owner, string name)
    {
        foreach (var level in Levels(owner))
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

    /// <summary>The names that <see cref="Find"/> finds on a type, for a fault to suggest one.</summary>
    public static IEnumerable<string> Names(Type owner) => Levels(owner).SelectMany(static level => level
        .GetFields(Declared)
        .Where(static field => field.IsPublic || field.IsDefined(typeof(StoredAttribute)))
        .Select(static field => field.Name)
        .Concat(level.GetProperties(Declared & ~BindingFlags.NonPublic).Select(static property => property.Name)));

    private static IEnumerable<Type> Levels(Type owner)
    {
        for (var level = owner; level is not null; level = level.BaseType)
            yield return level;
    }
}
