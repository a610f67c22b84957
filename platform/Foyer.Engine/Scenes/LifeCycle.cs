/*
 * Queues behaviours until they start and objects until they are destroyed, and holds started
 * behaviours in three call lists; the Run methods drain the queues.
 */
namespace Foyer.Engine;

/// <summary>Who is to be started, called or destroyed in the coming frame.</summary>
internal sealed class LifeCycle
{
    private readonly Queue<Behaviour> starting = new();
    private readonly Queue<EngineObject> doomed = new();

    public CallList FixedStep { get; } = Behaviour.FixedStepCalls();

    public CallList Frame { get; } = Behaviour.FrameCalls();

    public CallList LateFrame { get; } = Behaviour.LateFrameCalls();

    public bool IsBusy =>
        starting.Count > 0 || doomed.Count > 0 || !FixedStep.IsEmpty || !Frame.IsEmpty || !LateFrame.IsEmpty;

    public void Enlist(Behaviour behaviour, bool hasStarted)
    {
        if (!hasStarted)
        {
            // It joins no call list here; that takes another Enlist with hasStarted true.
            starting.Enqueue(behaviour);
            return;
        }

        FixedStep.Add(behaviour);
        Frame.Add(behaviour);
        LateFrame.Add(behaviour);
    }

    public void DestroyLater(EngineObject subject) => doomed.Enqueue(subject);

    public void RunStarts()
    {
        // Draining until empty also starts behaviours enlisted by a Start in this pass.
        while (starting.TryDequeue(out var behaviour))
            behaviour.Start();
    }

    public void RunDestructions()
    {
        while (doomed.TryDequeue(out var subject))
        {
            // Skips an object queued twice, or already destroyed through DestroyNow while it
            // waited.
            if (subject.Exists())
                Guard.Run(subject, static subject => subject.DestroyNow());
        }
    }
}
