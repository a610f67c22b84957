using System.Reflection;
using System.Runtime.CompilerServices;

namespace Foyer.Engine;

/// <summary>Finds and calls instance methods by name, the private ones of base types included.</summary>
internal static class NamedMethods
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Weakly, so that the game's modules can still be unloaded with the methods they declare.
    private static readonly ConditionalWeakTable<MethodInfo, NamedMethod> Callables = [];

    public static MethodInfo? Find(Type type, string name, Func<MethodInfo, bool> fits) =>
        All(type, name).FirstOrDefault(fits);

    /// <summary>The methods of a name that can be called as they are, those of the nearest type first.</summary>
    public static IEnumerable<MethodInfo> All(Type type, string name)
    {
        for (var level = type; level is not null; level = level.BaseType)
        {
            foreach (MethodInfo method in level.GetMember(name, MemberTypes.Method, Declared).Cast<MethodInfo>())
            {
                if (!method.ContainsGenericParameters)
                    yield return method;
            }
        }
    }

    /// <summary>The one way that a method of one parameter or none is called, made once for each method.</summary>
    public static NamedMethod Callable(MethodInfo method) =>
        Callables.GetValue(method, static method => new NamedMethod(method));

    /// <summary>Calls a method of one parameter or none; in the latter case the argument is dropped.</summary>
    public static void Call(MethodInfo method, object target, object? argument) =>
        Callable(method).Call(target, argument);
}
