using System.Collections.Concurrent;
using System.Reflection;

namespace Foyer.Engine;

/// <summary>Says that a component needs another on its object, which is added first when it is missing.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class RequiresAttribute(Type componentType) : Attribute
{
    /// <summary>The type of the component needed.</summary>
    public Type ComponentType { get; } = componentType;

    // Asked for every component of every object that a document holds: reading the attributes anew each time made it
    // most of the time that a large scene takes to plan.
    private static readonly ConcurrentDictionary<Type, Type[]> Needs = new();

    internal static IEnumerable<Type> Of(Type type) => Needs.GetOrAdd(type, static type =>
        [.. type.GetCustomAttributes<RequiresAttribute>().Select(static requires => requires.ComponentType)]);
}
