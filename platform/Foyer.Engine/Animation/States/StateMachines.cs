namespace Foyer.Engine;

/// <summary>Steps the running animation controllers.</summary>
internal sealed class StateMachines : EngineService
{
    private readonly List<AnimationController> due = [];

    public List<AnimationController> Running { get; } = [];

    protected internal override bool IsBusy => Running.Count > 0;

    protected internal override void OnPhase(FramePhase phase)
    {
        if (phase != FramePhase.Animation)
            return;

        // A copy, since callbacks may start and stop controllers.
        due.AddRange(Running);
        foreach (var controller in due)
            Guard.Run(controller, static controller => controller.Step());
        due.Clear();
    }
}
