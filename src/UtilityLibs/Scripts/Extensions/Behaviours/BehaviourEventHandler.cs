using Foyer.Engine;

/// <summary>Turns the moments of a component's life into configured events.</summary>
public class BehaviourEventHandler : Behaviour
{
    /// <summary>Fired when the component first starts.</summary>
    public ConfiguredEvent? OnStartEvent = new();

    /// <summary>Fired when the component is destroyed.</summary>
    public ConfiguredEvent? OnDestroyEvent = new();

    /// <summary>Fired each time the component is enabled.</summary>
    public ConfiguredEvent? OnEnableEvent = new();

    /// <summary>Fired each time the component is disabled.</summary>
    public ConfiguredEvent? OnDisableEvent = new();

    /// <inheritdoc/>
    protected override void OnStart() => OnStartEvent?.Invoke();

    /// <inheritdoc/>
    protected override void OnDestroyed() => OnDestroyEvent?.Invoke();

    /// <inheritdoc/>
    protected override void OnEnabled() => OnEnableEvent?.Invoke();

    /// <inheritdoc/>
    protected override void OnDisabled() => OnDisableEvent?.Invoke();
}
