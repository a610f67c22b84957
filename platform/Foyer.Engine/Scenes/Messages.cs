using System.Reflection;

namespace Foyer.Engine;

/// <summary>Calls by name on all components of an object.</summary>
public static class Messages
{
    /// <summary>Calls the named method, with the value if it takes one, on every component that has it.</summary>
    public static void Send(
        this SceneObject target,
        string methodName,
        object? value = null,
        MessageOptions options = MessageOptions.ReceiverRequired)
    {
        var received = false;
        foreach (var component in target.Components.ToArray())
        {
            var method = NamedMethods.Find(component.GetType(), methodName, method => Takes(method, value))
                ?? NamedMethods.Find(component.GetType(), methodName, static method => method.GetParameters() is []);
            if (method is null || !component.Exists())
                continue;

            received = true;
            Guard.Run(component, receiver => NamedMethods.Call(method, receiver, value));
        }

        if (!received && options == MessageOptions.ReceiverRequired)
            Log.Error($"The message {methodName} has no receiver on {target}.", target);
    }

    private static bool Takes(MethodInfo method, object? value) =>
        method.GetParameters() is [{ ParameterType: var type }]
        && (value is null ? !type.IsValueType : type.IsInstanceOfType(value));
}
