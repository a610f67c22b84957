namespace Foyer.Engine;

/// <summary>
/// Pure work handed to a worker ahead of its need, which the thread that needs it may claim while no worker has begun
/// it: whoever claims it first does it, once. So the main thread never waits for a busy pool to reach it, only for a
/// worker that is already at it.
/// </summary>
/// <typeparam name="T">What the work gives.</typeparam>
internal sealed class WorkAhead<T>
{
    // Its continuations run where it ends, as a task's do: the host's wake among them, which must not wait for the pool.
    private readonly TaskCompletionSource<T> done = new();
    private Func<T>? work;

    private WorkAhead(Func<T> work) => this.work = work;

    /// <summary>Ends when the work is done, by a worker or by its claimant, well or badly, or is withdrawn.</summary>
    public Task<T> Done => done.Task;

    /// <summary>Hands work to a worker now.</summary>
    public static WorkAhead<T> Start(Func<T> work) => StartAfter(Task.CompletedTask, work);

    /// <summary>Hands work to a worker once other work has ended, well or badly; the work may look at how.</summary>
    public static WorkAhead<T> StartAfter(Task before, Func<T> work)
    {
        var ahead = new WorkAhead<T>(work);

        // Never on the thread that hands it over, even when the other work has ended: that is the main thread.
        before.ContinueWith(
            static (_, ahead) => ((WorkAhead<T>)ahead!).TryDo(),
            ahead,
            CancellationToken.None,
            TaskContinuationOptions.DenyChildAttach,
            TaskScheduler.Default);
        return ahead;
    }

    /// <summary>
    /// What the work gave, or its failure thrown again: done here and now if no worker has begun it, else waited for.
    /// Only for a thread that may do the work, so not before the work it was started after has ended.
    /// </summary>
    public T Take()
    {
        TryDo();
        return done.Task.GetAwaiter().GetResult();
    }

    /// <summary>Takes the work back if no worker has begun it; true when it will then never be done.</summary>
    public bool Withdraw()
    {
        if (Interlocked.Exchange(ref work, null) is null)
            return false;

        done.SetCanceled();
        return true;
    }

    private void TryDo()
    {
        if (Interlocked.Exchange(ref work, null) is not { } claimed)
            return;

        // Without the main thread's context, as on a worker: anything in the work that waited for a continuation
        // queued on it would wait for ever, since the main thread is here.
        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        (T? Result, Exception? Failure) outcome;
        try
        {
            outcome = (claimed(), null);
        }
        catch (Exception failure)
        {
            // Not lost: whoever takes the work has it thrown again.
            outcome = (default, failure);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(context);
        }

        if (outcome.Failure is { } thrown)
            done.SetException(thrown);
        else
            done.SetResult(outcome.Result!);
    }
}
