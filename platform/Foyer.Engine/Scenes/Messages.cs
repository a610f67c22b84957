using System.Runtime.CompilerServices;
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
        var named = MessageReceivers.Here.Of(methodName);

        // A copy, since a receiver may add or remove components: on the stack for the few that most objects have,
        // borrowed for more, so that a message allocates nothing.
        var standing = target.Components;
        var few = default(Few);
        var spare = standing.Length > Few.Size ? SpareLists<Component>.Borrow() : null;
        scoped Span<Component> components;
        if (spare is null)
        {
            components = few[..standing.Length];
            standing.CopyTo(components);
        }
        else
        {
            spare.AddRange(standing);
            components = CollectionsMarshal.AsSpan(spare);
        }

        var received = false;
        try
        {
            foreach (var component in components)
            {
                if (component.Exists())
                    received |= named.On(component.GetType()).TryCall(component, value);
            }
        }
        finally
        {
            if (spare is not null)
                SpareLists<Component>.GiveBack(spare);
        }

        if (!received && options == MessageOptions.ReceiverRequired)
            Log.Error($"The message {methodName} has no receiver on {target}.", target);
    }

    [InlineArray(Size)]
    private struct Few
    {
        public const int Size = 8;

        private Component element;
    }
}
