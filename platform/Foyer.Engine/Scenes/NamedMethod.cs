using System.Reflection;

namespace Foyer.Engine;

/// <summary>
/// A method of one parameter or none, found by name and called through the platform's invoker: nothing is compiled
/// before the first call, a call allocates nothing unless the method returns a value, and a failure is the method's
/// own rather than a wrapper of it.
/// </summary>
internal sealed class NamedMethod
{
    private readonly MethodInvoker invoker;

    // What the parameter holds, or null for a method of none: a parameter by reference takes a value of the type it
    // refers to.
    private readonly Type? accepted;
    private readonly bool takesNull;

    public NamedMethod(MethodInfo method)
    {
        Name = method.Name;
        invoker = MethodInvoker.Create(method);
        if (method.GetParameters() is not [{ ParameterType: var type }, ..])
            return;

        accepted = type.IsByRef ? type.GetElementType()! : type;
        takesNull = !accepted.IsValueType || Nullable.GetUnderlyingType(accepted) is not null;
    }

    public string Name { get; }

    /// <summary>Whether the parameter takes the value as it is, without a conversion.</summary>
    public bool Takes(object? value) => value is null ? takesNull : accepted?.IsInstanceOfType(value) == true;

    /// <summary>Calls the method on a target, with the argument if it has a parameter and without it if not.</summary>
    public void Call(object target, object? argument) =>
        _ = accepted is not null ? invoker.Invoke(target, argument) : invoker.Invoke(target);
}
