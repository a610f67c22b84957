using Foyer.Engine;

namespace Foyer.Binding;

/// <summary>Has the bindings that write to their source look at their target, once a frame.</summary>
internal sealed class WatchedBindings : EngineService
{
    private readonly List<PropertyBinding> due = [];

    public List<PropertyBinding> Members { get; } = [];

    protected override void OnPhase(FramePhase phase)
    {
        if (phase != FramePhase.Animation)
            return;

        // A copy, since a source may answer a change by adding and removing bindings.
        due.AddRange(Members);
        foreach (var binding in due)
            Guard.Run(binding, static binding => binding.LookAtTarget());
        due.Clear();
    }
}
