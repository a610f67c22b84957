using System.Buffers;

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
        var named = Host.Current.Get<MessageReceivers>().Named(methodName);

        // A copy, since a receiver may add or remove components; borrowed, so that a message allocates nothing.
        var count = target.Components.Length;
        var components = ArrayPool<Component>.Shared.Rent(count);
        target.Components.CopyTo(components);
        var received = false;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var component = components[i];
                received |= component.Exists() && MessageReceivers.Of(named, component.GetType(), methodName).TryCall(component, value);
            }
        }
        finally
        {
            Array.Clear(components, 0, count);
            ArrayPool<Component>.Shared.Return(components);
        }

        if (!received && options == MessageOptions.ReceiverRequired)
            Log.Error($"The message {methodName} has no receiver on {target}.", target);
    }
}
