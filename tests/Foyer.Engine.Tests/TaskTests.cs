/*
 * Checks tasks written as iterators of Wait: when their steps run, how they nest, and what ends
 * them. TaskHost starts them and the host's steps advance them, while Note writes each event with
 * its frame into trail, so that one comparison covers both order and timing. Other tests race a
 * worker against destruction, run the loop in real time, or use the garbage collector to see
 * whether a stopped wait still holds its engine.
 */
using System.Runtime.CompilerServices;

namespace Foyer.Engine.Tests;

public sealed class TaskTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly List<string> trail = [];
    /// <summary>
    /// Spawning needs a running host, so this field must stay below host: initializers run in the
    /// order they are written.
    /// </summary>
    private readonly TaskHost owner = TestHost.Spawn<TaskHost>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Nested_tasks_begin_at_once_and_hand_back_in_the_same_step()
    {
        var task = owner.StartTask(Outer());
        // No step has run yet: StartTask itself goes as far as the first wait, through the nested
        // task too.
        Assert.Equal(["inner@0"], trail);

        host.RunFor(1);

        // 0.1 seconds are five steps of 0.02. The parent goes on in the same frame 5, without
        // losing one to the hand-over.
        Assert.Equal(["inner@0", "waited@5", "outer@5"], trail);
        Assert.True(task.IsDone);

        IEnumerable<Wait> Outer()
        {
            yield return Wait.For(Inner());
            Note("outer");
        }

        IEnumerable<Wait> Inner()
        {
            Note("inner");
            yield return Wait.Seconds(0.1f);
            Note("waited");
        }
    }

    [Fact]
    public void A_nested_failure_is_logged_and_takes_the_parent_down_through_its_finally()
    {
        owner.StartTask(Guarded(Failing()));
        host.Step(3);

        // No "after" here: the parent is ended at its wait and only its finally runs.
        Assert.Equal(["finally@1"], trail);
        // One entry, though the failure ends two tasks.
        Assert.Contains("oops", Assert.Single(host.Log.At(LogLevel.Exception)));

        static IEnumerable<Wait> Failing()
        {
            yield return Wait.NextFrame;
            throw new FormatException("oops");
        }
    }

    [Fact]
    public void Disabling_leaves_a_task_running_and_deactivating_ends_it_after_the_running_step()
    {
        owner.StartTask(Guarded(Steps()));
        owner.Enabled = false;
        host.Step(3);
        // The object is inactive by now, so this start is refused and logged.
        owner.StartTask(Steps());

        Assert.Equal(["rest of the step@1", "finally@1"], trail);
        Assert.Contains("inactive", Assert.Single(host.Log.Failures));

        IEnumerable<Wait> Steps()
        {
            yield return Wait.NextFrame;
            // Ends the task only once control returns at the next yield, which is why the note
            // below is still written and "never" is not.
            owner.SceneObject.IsActive = false;
            Note("rest of the step");
            yield return Wait.NextFrame;
            Note("never");
        }
    }

    [Fact]
    public void The_headless_loop_sleeps_through_waits_and_is_woken_by_a_worker()
    {
        host.Engine.Dispose();
        // Takes over the options but runs on the system clock, since RunHeadless has to sleep
        // through real time.
        using var real = new Host(host.Engine.Options with { Clock = TimeProvider.System });
        TestHost.Spawn<TaskHost>().StartTask(Steps());

        real.RunHeadless();

        // A loop that spun through the waits instead of sleeping would count far more frames.
        Assert.InRange(GameTime.Frame, 2, 12);

        static IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(0.05f);
            // The delay completes off the main thread, so the sleeping loop has to be woken from
            // there.
            yield return Wait.For(Task.Delay(50));
            Application.Quit();
        }
    }

    [Fact]
    public void A_lifetime_taken_on_a_worker_as_its_owner_is_destroyed_is_cancelled_all_the_same()
    {
        const int Owners = 4_000;
        var owners = Enumerable.Range(0, Owners).Select(_ => TestHost.Spawn<TaskHost>()).ToArray();
        var tasks = owners.Select(static it => it.StartTask(Forever())).ToArray();
        var tokens = new CancellationToken[2 * Owners];
        // Both sides meet here once for each owner, so that taking a lifetime and destroying its
        // owner happen as nearly together as possible. The two loops must make the same number of
        // rounds, or one would wait for ever.
        using var together = new Barrier(2);

        var taker = Task.Factory.StartNew(
            () =>
            {
                for (var i = 0; i < Owners; i++)
                {
                    together.SignalAndWait();
                    (tokens[2 * i], tokens[(2 * i) + 1]) = (owners[i].Lifetime, tasks[i].Lifetime);
                }
            },
            TaskCreationOptions.LongRunning);
        foreach (var destroyed in owners)
        {
            together.SignalAndWait();
            destroyed.SceneObject.DestroyNow();
        }

        Workers.Await(taker);
        Assert.Null(taker.Exception);
        // Whichever side came first in a round, both tokens must end up cancelled: one taken too
        // late must not be a fresh one.
        Assert.Equal(0, tokens.Count(static token => !token.IsCancellationRequested));
    }

    [Fact]
    public void A_task_stopped_while_it_waits_for_work_that_never_ends_leaves_nothing_that_holds_its_host()
    {
        var never = new TaskCompletionSource();
        host.Engine.Dispose();

        // A few rounds, for a wake-up that the pool may not have run yet.
        var left = HostOfStoppedWaits(never.Task);
        for (var round = 0; round < 20 && left.IsAlive; round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Thread.Sleep(10);
        }

        Assert.False(left.IsAlive);
        // Keeps the unfinished work reachable until after the check. Otherwise it could be
        // collected along with whatever hangs on it, and the test would pass even if a stopped
        // wait had left something there.
        GC.KeepAlive(never);
    }

    [Fact]
    public void A_tasks_lifetime_ends_when_it_finishes_fails_is_stopped_or_its_owner_is_destroyed()
    {
        var doomed = TestHost.Spawn<TaskHost>();
        // The second one is the control: it is neither stopped nor finished, and its owner lives
        // on, so its lifetime must stay open.
        var (stopped, running) = (owner.StartTask(Endless()), owner.StartTask(Endless()));
        FrameTask[] ending =
            [owner.StartTask(Once()), owner.StartTask(Failing()), stopped, doomed.StartTask(Endless())];
        var lifetimes = ending.Select(static task => task.Lifetime).ToArray();
        // A callback that throws on cancellation must be logged without keeping the other
        // lifetimes from ending.
        lifetimes[2].Register(static () => throw new InvalidOperationException("torn"));
        Assert.DoesNotContain(lifetimes, static lifetime => lifetime.IsCancellationRequested);

        stopped.Stop();
        doomed.SceneObject.Destroy();
        host.Step(2);

        Assert.All(lifetimes, static lifetime => Assert.True(lifetime.IsCancellationRequested));
        Assert.All(ending, static task => Assert.True(task.IsDone && task.Lifetime.IsCancellationRequested));
        Assert.False(running.Lifetime.IsCancellationRequested);
        // Stop cancels before the next step lets Failing throw, hence this order.
        Assert.Collection(
            host.Log.At(LogLevel.Exception),
            static torn => Assert.Contains("torn", torn),
            static oops => Assert.Contains("oops", oops));

        static IEnumerable<Wait> Once()
        {
            yield return Wait.NextFrame;
        }

        static IEnumerable<Wait> Failing()
        {
            yield return Wait.NextFrame;
            throw new FormatException("oops");
        }

        static IEnumerable<Wait> Endless()
        {
            while (true)
                yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Notes "after" only when the inner steps run to their end, but "finally" also when the task
    /// fails or is ended at its wait.
    /// </summary>
    private IEnumerable<Wait> Guarded(IEnumerable<Wait> steps)
    {
        try
        {
            yield return Wait.For(steps);
            Note("after");
        }
        finally
        {
            Note("finally");
        }
    }

    private void Note(string what) => trail.Add($"{what}@{GameTime.Frame}");

    private static IEnumerable<Wait> Forever()
    {
        while (true)
            yield return Wait.NextFrame;
    }

    /// <summary>A host of its own, whose tasks wait for work that never ends and are stopped, and ended.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference HostOfStoppedWaits(Task work)
    {
        // The strong references stay in this frame, which is not inlined, so none can linger in
        // the caller's and keep the engine alive.
        using var other = new TestHost();
        var waiter = TestHost.Spawn<TaskHost>();
        var tasks = Enumerable.Range(0, 1_000).Select(_ => waiter.StartTask(Waiting(work))).ToArray();
        // Lets the tasks settle into their wait before they are stopped.
        other.Step();
        Array.ForEach(tasks, static task => task.Stop());
        other.Step();
        return new WeakReference(other.Engine);

        static IEnumerable<Wait> Waiting(Task work)
        {
            yield return Wait.For(work);
        }
    }
}
