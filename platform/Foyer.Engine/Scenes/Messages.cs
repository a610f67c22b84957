using System.Runtime.InteropServices;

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
        var components = SpareLists<Component>.Borrow();
        components.AddRange(target.Components);
        var received = false;
        try
        {
            // Components of one type often stand side by side, and share their methods.
            (Type? Type, MessageReceivers.Methods? Methods) last = default;
            foreach (var component in CollectionsMarshal.AsSpan(components))
            {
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
            SpareLists<Component>.GiveBack(components);
        }

        if (!received && options == MessageOptions.ReceiverRequired)
            Log.Error($"The message {methodName} has no receiver on {target}.", target);
    }
}
