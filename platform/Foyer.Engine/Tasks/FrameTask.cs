namespace Foyer.Engine;

/// <summary>A started frame-stepped task: an iterator that the engine resumes whenever its wait is over.</summary>
public sealed class FrameTask
{
    private readonly TaskRunner runner;
    private readonly Behaviour? owner;
    private readonly Stack<IEnumerator<Wait>> nesting = new();
    private CancellationTokenSource? lifetime;
    private bool isStepping;

    // Tasks step only on the main thread, and a step may start a task of its own, so the running task is a stack
    // kept in the call chain. Per thread, so that work started on a worker never takes the owner of a task that is
    // stepping on the main thread meanwhile.
    [ThreadStatic]
    private static FrameTask? running;

    internal FrameTask(TaskRunner runner, Behaviour? owner, IEnumerable<Wait> steps)
    {
        this.runner = runner;
        this.owner = owner;
        nesting.Push(steps.GetEnumerator());
    }

    /// <summary>
    /// The lifetime of the behaviour whose task is stepping now on the main thread, or none. Slow work that the engine
    /// starts from a step takes it, so that the work stops when the task's owner is destroyed.
    /// </summary>
    internal static CancellationToken OwnerLifetime => running?.owner?.Lifetime ?? CancellationToken.None;

    /// <summary>Whether the task has ended: finished, failed or stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>
    /// Cancelled when the task ends: when it finishes or fails, is stopped, or its object is deactivated or destroyed.
    /// Work that only this task waits for may take it, to stop with the task. Its source is made on first use and
    /// cancelled and disposed once, when the task ends.
    /// </summary>
    public CancellationToken Lifetime => Lifetimes.Of(ref lifetime);

    internal Wait Wait { get; private set; }

    internal long SuspendedInFrame { get; private set; }

    internal long Due { get; private set; }

    /// <summary>
    /// Ends the task and runs its <c>finally</c> blocks. A step that is running finishes first. Main thread only, where
    /// the task steps.
    /// </summary>
    public void Stop()
    {
        Host.RequireMainThreadOfAny();
        IsDone = true;
        Lifetimes.End(ref lifetime, owner);
        if (isStepping)
            return;

        while (nesting.TryPop(out var steps))
            Guard.Run(steps, static steps => steps.Dispose());
    }

    internal void Step()
    {
        isStepping = true;
        var outer = running;
        running = this;

        // The owner's context, so that what a step awaits comes back as its owner's, as from its other calls.
        var outerContext = owner is null ? null : MainThreadContext.Enter(owner.Context);
        try
        {
            RunToNextWait();
        }
        catch (Exception failure)
        {
            Log.Exception(failure, owner);
            IsDone = true;
        }
        finally
        {
            running = outer;
            if (owner is not null)
                SynchronizationContext.SetSynchronizationContext(outerContext);
        }

        isStepping = false;
        if (IsDone)
            Stop();
    }

    private void RunToNextWait()
    {
        while (nesting.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                nesting.Pop().Dispose();
            }
            else if (steps.Current.Subject is IEnumerable<Wait> nested)
            {
                nesting.Push(nested.GetEnumerator());
            }
            else
            {
                Suspend(steps.Current);
                return;
            }
        }

        IsDone = true;
    }

    private void Suspend(Wait wait)
    {
        Wait = wait;
        SuspendedInFrame = runner.Clock.Frame;
        Due = runner.Clock.After(wait.Delay);
        // Work that has ended wakes nobody, and needs no lifetime of the task to be made for it.
        if (wait.Subject is Task { IsCompleted: false } work)
            runner.WakeAfter(work, Lifetime);
    }
}
