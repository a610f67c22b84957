namespace Foyer.Engine;

/// <summary>A service that steps its members at one phase of the frame, in the order in which they joined.</summary>
/// <param name="steppingPhase">When the members are stepped.</param>
/// <param name="step">Steps one member, which may have left since the round began. A failure is logged.</param>
public abstract class Roster<T>(FramePhase steppingPhase, Action<T> step) : EngineService
{
    private readonly List<T> due = [];

    /// <summary>Who is stepped. A change that a step makes counts from the next round.</summary>
    public List<T> Members { get; } = [];

    /// <inheritdoc/>
    protected internal sealed override void OnPhase(FramePhase phase)
    {
        if (phase != steppingPhase)
            return;

        due.AddRange(Members);
        foreach (var member in due)
            Guard.Run(member, step);
        due.Clear();
    }
}
