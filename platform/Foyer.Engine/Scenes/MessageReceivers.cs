namespace Foyer.Engine;

/// <summary>The methods that a message by name reaches on each type, looked up once for each type and name.</summary>
internal sealed class MessageReceivers : EngineService
{
    // By name first, so that a message hashes its name once; its components' types are then mostly those it met last.
    private readonly Dictionary<string, Named> found = [];

    // Those of the host last seen on this thread: a message would spend more on finding the service among the host's
    // others than on calling its receivers. Let go of when the host ends.
    [ThreadStatic]
    private static (Host? Host, MessageReceivers? Receivers) nearest;

    /// <summary>The receivers of the host of this thread.</summary>
    public static MessageReceivers Here
    {
        get
        {
            var host = Host.Current;
            if (nearest.Host != host)
                nearest = (host, host.Get<MessageReceivers>());
            return nearest.Receivers!;
        }
    }

    /// <summary>The methods of a name, by the type that has them.</summary>
    public Named Of(string name)
    {
        if (!found.TryGetValue(name, out var named))
            found[name] = named = new Named(name);
        return named;
    }

    protected internal override void OnShutdown()
    {
        if (nearest.Receivers == this)
            nearest = default;
    }

    /// <summary>The methods of one name on each type and its bases, the private ones included.</summary>
    internal sealed class Named(string name)
    {
        private readonly Dictionary<Type, Methods> byType = [];

        // The two types met last. An object's transform comes first and its own components follow, often of one
        // type, so that these two mostly spare a message any lookup.
        private (Type? Type, Methods? Methods) latest, before;

        public Methods On(Type type)
        {
            if (type == latest.Type)
                return latest.Methods!;
            if (type == before.Type)
                return before.Methods!;

            if (!byType.TryGetValue(type, out var methods))
                byType[type] = methods = new Methods(type, name);
            (before, latest) = (latest, (type, methods));
            return methods;
        }
    }

    /// <summary>A name's methods of one parameter, nearest type first, and the nearest one of none.</summary>
    internal sealed class Methods
    {
        private readonly NamedMethod[] takers;
        private readonly NamedMethod? plain;

        public Methods(Type type, string name)
        {
            var methods = NamedMethods.All(type, name).ToArray();
            takers = [.. methods.Where(static method => method.GetParameters() is [_]).Select(NamedMethods.Callable)];
            plain = methods.FirstOrDefault(static method => method.GetParameters() is []) is { } found
                ? NamedMethods.Callable(found)
                : null;
        }

        /// <summary>Calls the first method that takes the value, else the one that takes nothing; false if none.</summary>
        public bool TryCall(Component receiver, object? value)
        {
            if (Choose(value) is not { } chosen)
                return false;

            Guard.Run(receiver, (chosen, receiver, value), static it => it.chosen.Call(it.receiver, it.value));
            return true;
        }

        private NamedMethod? Choose(object? value)
        {
            foreach (var taker in takers)
            {
                if (taker.Takes(value))
                    return taker;
            }

            return plain;
        }
    }
}
