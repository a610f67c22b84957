using Foyer.Engine;

/// <summary>Hides a node of an effect a fixed time after each time it is shown.</summary>
public class Duration : Behaviour
{
    /// <summary>How long the node stays shown, in seconds of game time.</summary>
    public float duration;

    private bool invoked;

    /// <inheritdoc/>
    protected override void OnWake() => CallLater(nameof(Stop), duration);

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        if (!invoked)
            CallLater(nameof(Stop), duration);
    }

    /// <inheritdoc/>
    protected override void OnDisabled()
    {
        invoked = false;
        CancelCalls(nameof(Stop));
    }

    private void Stop()
    {
        invoked = true;
        SceneObject.IsActive = false;
    }
}
