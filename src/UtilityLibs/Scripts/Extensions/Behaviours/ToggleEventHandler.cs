using Foyer.Engine;

/// <summary>Turns one repeated call into two alternating events.</summary>
public class ToggleEventHandler : Behaviour
{
    /// <summary>The present state.</summary>
    public bool IsOn;

    /// <summary>Fired when the state turns on.</summary>
    public ConfiguredEvent? OnToggleOnEvent = new();

    /// <summary>Fired when the state turns off.</summary>
    public ConfiguredEvent? OnToggleOffEvent = new();

    /// <summary>Flips the state, and fires the event of the new one.</summary>
    public void OnToggle()
    {
        IsOn = !IsOn;
        (IsOn ? OnToggleOnEvent : OnToggleOffEvent)?.Invoke();
    }
}
