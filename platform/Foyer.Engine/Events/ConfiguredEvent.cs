namespace Foyer.Engine;

/// <summary>An event whose listeners are set in a document, added by code, or both.</summary>
public class ConfiguredEvent : EventBase
{
    private Action? listeners;

    /// <summary>Adds a listener after the others.</summary>
    public void Add(Action listener) => listeners += listener;

    /// <summary>Removes a listener that code added.</summary>
    public void Remove(Action listener) => listeners -= listener;

    /// <summary>Removes every listener that code added; the configured ones stay.</summary>
    public void RemoveAdded() => listeners = null;

    /// <summary>Calls the listeners in order.</summary>
    public void Invoke()
    {
        Configured?.Invoke(null);
        listeners?.Invoke();
    }
}
