namespace Foyer.Engine;

/// <summary>Steps the running bodies.</summary>
internal sealed class Simulation : EngineService
{
    public HashSet<Body> Bodies { get; } = [];

    protected internal override bool IsBusy => Bodies.Count > 0;

    protected internal override void OnPhase(FramePhase phase)
    {
        if (phase != FramePhase.Physics)
            return;

        foreach (var body in Bodies)
            body.Step(GameTime.FixedStep);
    }
}
