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
        var receivers = Host.Current.Get<MessageReceivers>();
        var named = receivers.Named(methodName);

        // A copy, since a receiver may add or remove components; borrowed, so that a message allocates nothing.
        var count = target.Components.Length;
        var components = receivers.Copy(target.Components);
        var received = false;
        try
        {
            // Components of one type often stand side by side, and share their methods.
            (Type? Type, MessageReceivers.Methods? Methods) last = default;
            for (var i = 0; i < count; i++)
            {
                var component = components[i];
                if (!component.Exists())
                    continue;

                var type = component.GetType();
                if (type != last.Type)
                    last = (type, MessageReceivers.Of(named, type, methodName));
                received |= last.Methods!.TryCall(component, value);
            }
        }
        finally
        {
            receivers.GiveBack(components, count);
        }

        if (!received && options == MessageOptions.ReceiverRequired)
            Log.Error($"The message {methodName} has no receiver on {target}.", target);
    }
}
