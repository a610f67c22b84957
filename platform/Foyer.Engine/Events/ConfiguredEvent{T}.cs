namespace Foyer.Engine;

/// <summary>A <see cref="ConfiguredEvent"/> that hands its listeners a value.</summary>
public class ConfiguredEvent<T> : EventBase
{
    private Action<T>? listeners;

    /// <summary>Adds a listener after the others.</summary>
    public void Add(Action<T> listener) => listeners += listener;

    /// <summary>Removes a listener that code added.</summary>
    public void Remove(Action<T> listener) => listeners -= listener;

    /// <summary>Calls the listeners in order.</summary>
    public void Invoke(T value)
    {
        Configured?.Invoke(value);
        listeners?.Invoke(value);
    }
}
