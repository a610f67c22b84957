using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Foyer.Engine;

/// <summary>An object of an interface that its library keeps to itself, whose calls go to one function.</summary>
[SuppressMessage("Performance", "CA1852", Justification = "The runtime makes a subtype for each interface.")]
internal class Standin : DispatchProxy
{
    private Func<MethodInfo, object?[], object?> answer = null!;

    /// <summary>Makes an object of the interface, which answers each call with what the function returns.</summary>
    public static object For(Type contract, Func<MethodInfo, object?[], object?> answer)
    {
        var standin = (Standin)Create(contract, typeof(Standin));
        standin.answer = answer;
        return standin;
    }

    /// <summary>Calls a method of such an interface on an object, and lets what it throws through as it is.</summary>
    public static object? Call(MethodInfo method, object target, params object?[] arguments) =>
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);

    /// <inheritdoc/>
    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => answer(targetMethod!, args ?? []);
}
