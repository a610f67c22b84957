using System.Reflection;

namespace Foyer.Engine;

/// <summary>Says that a component needs another on its object, which is added first when it is missing.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class RequiresAttribute(Type componentType) : Attribute
{
    /// <summary>The type of the component needed.</summary>
    public Type ComponentType { get; } = componentType;

    internal static IEnumerable<Type> Of(Type type) =>
        type.GetCustomAttributes<RequiresAttribute>().Select(static requires => requires.ComponentType);
}
