/*
 * Add lists a behaviour once, marked by this list's bit in its Listings, and Run calls those still
 * running. A stopped member stays listed until Run reaches it, so restarting before then adds no
 * duplicate.
 */
namespace Foyer.Engine;

/// <summary>The running behaviours that override one recurring call. The others cost a frame nothing.</summary>
internal sealed class CallList(int bit, string methodName, Action<Behaviour> call)
{
    private readonly List<Behaviour> members = [];
    private readonly Dictionary<Type, bool> overriders = [];

    public bool IsEmpty => members.Count == 0;

    public void Add(Behaviour behaviour)
    {
        if ((behaviour.Listings & bit) != 0 || !Overrides(behaviour.GetType()))
            return;

        behaviour.Listings |= bit;
        members.Add(behaviour);
    }

    /// <summary>Calls every member, and closes the gaps of those that have stopped running.</summary>
    public void Run()
    {
        // Behaviours added during a call land past this count: they wait for the next run, and
        // RemoveRange spares them.
        int kept = 0, count = members.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = members[i];
            if (!behaviour.IsRunning)
            {
                // With the bit cleared, Add can list the behaviour again.
                behaviour.Listings &= ~bit;
                continue;
            }

            if (kept != i)
                members[kept] = behaviour;
            kept++;
            Guard.Run(behaviour, call);
        }

        members.RemoveRange(kept, count - kept);
    }

    private bool Overrides(Type type)
    {
        if (!overriders.TryGetValue(type, out var overrides))
        {
            var method = NamedMethods.Find(type, methodName, static method => method.GetParameters() is []);
            // A method still declared by Behaviour is the empty default, so its type is left out.
            overriders[type] = overrides = method?.DeclaringType != typeof(Behaviour);
        }

        return overrides;
    }
}
