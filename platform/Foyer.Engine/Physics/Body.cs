namespace Foyer.Engine;

/// <summary>
/// Moves its object after every fixed step: first where it was told to go, if anywhere, then on by its velocity.
/// Bodies do not collide.
/// </summary>
public abstract class Body : Behaviour
{
    private protected Body() { }

    internal abstract void Step(float seconds);

    /// <inheritdoc/>
    protected override void OnEnabled() => Host.Current.Get<Simulation>().Members.Add(this);

    /// <inheritdoc/>
    protected override void OnDisabled() => Host.Current.Get<Simulation>().Members.Remove(this);
}
