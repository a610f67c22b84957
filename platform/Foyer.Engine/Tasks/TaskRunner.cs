namespace Foyer.Engine;

/// <summary>Resumes the suspended tasks, in the order in which they were started.</summary>
internal sealed class TaskRunner(FrameClock clock, Action wake)
{
    private readonly List<FrameTask> tasks = [];

    public FrameClock Clock => clock;

    public bool IsWaitingForWork => tasks.Exists(static task => !task.IsDone && AwaitsWork(task));

    /// <summary>The earliest game time at which a task can go on without a worker's help.</summary>
    public long NextDue
    {
        get
        {
            var next = FrameClock.Never;
            foreach (var task in tasks)
            {
                if (!task.IsDone && !AwaitsWork(task))
                    next = Math.Min(next, task.Due);
            }

            return next;
        }
    }

    /// <summary>Starts a task of the engine's own, which no scene object can end.</summary>
    public void Start(IEnumerable<Wait> steps) => Start(new FrameTask(this, null, steps));

    public void Start(FrameTask task)
    {
        tasks.Add(task);
        task.Step();
    }

    /// <summary>
    /// Wakes the host when work that is under way ends, unless the task that waits for it ends first: the wait then
    /// takes its registration off the work, so that work that never ends holds neither the task nor the host.
    /// </summary>
    public void WakeAfter(Task work, CancellationToken waiter) =>
        work.WaitAsync(waiter).ConfigureAwait(false).GetAwaiter().UnsafeOnCompleted(wake);

    public void ResumeDue()
    {
        for (int i = 0, count = tasks.Count; i < count; i++)
        {
            var task = tasks[i];
            var isOver = task.SuspendedInFrame < clock.Frame && task.Due <= clock.Ticks && !AwaitsWork(task);
            if (isOver && !task.IsDone && !task.Wait.UntilEndOfFrame)
                task.Step();
        }
    }

    public void ResumeAtEndOfFrame()
    {
        for (int i = 0, count = tasks.Count; i < count; i++)
        {
            if (tasks[i] is { IsDone: false, Wait.UntilEndOfFrame: true } task)
                task.Step();
        }

        tasks.RemoveAll(static task => task.IsDone);
    }

    public void StopAll()
    {
        for (var i = 0; i < tasks.Count; i++)
            tasks[i].Stop();
    }

    private static bool AwaitsWork(FrameTask task) => task.Wait.Subject is Task { IsCompleted: false };
}
