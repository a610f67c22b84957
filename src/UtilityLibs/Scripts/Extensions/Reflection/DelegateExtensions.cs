using System.Reflection;

namespace UtilityLibs;

/// <summary>Looks into a list of callbacks. A null list holds none.</summary>
public static class DelegateExtensions
{
    /// <summary>Whether a callback is the method of a name that exactly this type declares.</summary>
    public static bool Contains(this Delegate? del, Type type, string methodName) =>
        Named(del, methodName).Any(method => method.DeclaringType == type);

    /// <summary>Whether a callback is such a method of the object's run-time type, on <b>any</b> instance.</summary>
    public static bool Contains(this Delegate? del, object obj, string methodName) =>
        del.Contains(obj.GetType(), methodName);

    /// <summary>Whether a callback is a method of a name.</summary>
    public static bool Contains(this Delegate? del, string methodName) => Named(del, methodName).Any();

    private static IEnumerable<MethodInfo> Named(Delegate? del, string methodName) =>
        del?.GetInvocationList().Select(static it => it.Method).Where(method => method.Name == methodName) ?? [];
}
