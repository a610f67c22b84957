/*
 * Exercises the engine's synchronization context, from plain awaits in behaviours to posts, sends
 * and failures around a destroyed behaviour or an ended host. Most tests spawn nested behaviours
 * that wait on a task or a delay, step the host, and read back what the behaviours or the log
 * recorded. While the host runs, a continuation waits in the context until a frame takes it, so
 * steps must follow the completion of a task. The tests that end the engine look instead at where
 * leftover work and late failures go.
 */
using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Foyer.Engine.Tests;

/// <summary>Game code that awaits, as C# is written: what follows an await runs on the main thread, in a later frame.</summary>
public sealed class AwaitTests : IDisposable
{
    private readonly TestServer server = new();
    /// <summary>
    /// Taken before the constructor body makes the host, since field initializers run first; the
    /// host has to put this very context back when it ends.
    /// </summary>
    private readonly SynchronizationContext? before = SynchronizationContext.Current;
    private readonly TestHost host;
    private readonly int mainThread = Environment.CurrentManagedThreadId;

    public AwaitTests()
    {
        host = new TestHost(options => options with { TrustedRoots = [server.Certificate], SendLimit = Moment });
        server.On("/hello", "hello");
    }

    private static TimeSpan Moment => TimeSpan.FromMilliseconds(500);

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Each row holds a name for failure messages, whether the await sits in OnFrame rather than
    /// OnStart, the task to await, the code after it and a check of its effect. The lambdas are
    /// static and get what they need from the Awaiting they are handed, as the rows are made
    /// without a test instance and so without its server.
    /// </summary>
    public static TheoryData<string, bool, Func<Awaiting, Task>, Action<Awaiting>, Func<Awaiting, bool>> Patterns => new()
    {
        {
            "a delay in OnStart, then a new object", false, static _ => Task.Delay(50),
            static it => it.Made = new SceneObject("after the delay"), static _ => IsMade("after the delay")
        },
        {
            "work on the pool, then disabling", false, static _ => Task.Run(() => Thread.Sleep(20)),
            static it => it.Enabled = false, static it => !it.Enabled
        },
        {
            "a request, then a new object", false, static it => (it.Request = WebRequest.Get(it.Url + "/hello")).Send(),
            static it => it.Made = new SceneObject(it.Request!.Text), static _ => IsMade("hello")
        },
        {
            "a delay in OnFrame, then the time scale", true, static _ => Task.Delay(20),
            static _ => GameTime.Scale = 2, static _ => GameTime.Scale == 2
        },
        {
            "a scene loaded asynchronously, then a new object in it", false,
            static _ => Scene.LoadAsync("Extra", SceneLoadMode.Additive),
            static it => it.Made = new SceneObject("beside the lamp"),
            static _ => Scene.Find("Extra") is not null && IsMade("beside the lamp")
        },
    };

    [Theory]
    [MemberData(nameof(Patterns))]
    public void What_follows_an_await_in_a_behaviour_runs_on_the_main_thread_in_a_later_frame(
        string pattern, bool inFrame, Func<Awaiting, Task> awaited, Action<Awaiting> then, Func<Awaiting, bool> isDone)
    {
        host.Install.Write("Resources/Extra.scene", "[{ name: lamp }]");

        var awaiting = TestHost.Spawn<Awaiting>(
            it => (it.InFrame, it.Awaited, it.Then, it.Url) = (inFrame, awaited, then, server.Url));
        host.RunUntil(() => awaiting.Resumed is not null);

        var (thread, frame, failure) = awaiting.Resumed!.Value;
        // The failure is reported first, because it comes with frame -1 and would otherwise look
        // like a mere wrong frame.
        Assert.True(failure is null, $"{pattern}: {failure}");
        Assert.True(thread == mainThread && frame > awaiting.AwaitedIn, pattern);
        Assert.True(isDone(awaiting), pattern);
        Assert.Empty(host.Log.Failures);
    }

    [Fact]
    public void What_a_destroyed_behaviour_awaited_does_not_run_and_a_failure_that_it_left_is_still_logged()
    {
        var release = new TaskCompletionSource();
        var waiter = TestHost.Spawn<Parked>(it => it.Release = release.Task);
        var mourner = TestHost.Spawn<Mourner>();
        host.Step();
        waiter.SceneObject.DestroyNow();
        mourner.SceneObject.DestroyNow();

        // Completed off the main thread, so the continuation has to reach a frame through the
        // context. The steps then give it, and the failure that Mourner left, a frame to surface
        // in.
        Workers.Run(release.SetResult);
        host.Step(2);

        Assert.False(waiter.HasResumed);
        var dropped = Assert.Single(host.Log.Entries, static entry => entry.Level == LogLevel.Warning);
        Assert.Same(waiter, dropped.Context);
        Assert.Contains("the code that would resume after its await does not run", dropped.Message, StringComparison.Ordinal);
        var failure = Assert.Single(host.Log.Entries, static entry => entry.Level >= LogLevel.Error);
        Assert.Same(mourner, failure.Context);
        Assert.Contains("InvalidOperationException: thrown as it was destroyed", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void What_a_delayed_call_awaits_comes_back_as_its_behaviours_and_is_dropped_once_it_is_destroyed()
    {
        var release = new TaskCompletionSource();
        var kept = TestHost.Spawn<Postponed>(it => it.Release = release.Task);
        // With Fails set, gone would add an error to the log if its code ran on, so the single
        // entry asserted below covers that too.
        var gone = TestHost.Spawn<Postponed>(it => (it.Release, it.Fails) = (release.Task, true));
        kept.CallLater(nameof(Postponed.Later), 0);
        gone.CallLater(nameof(Postponed.Later), 0);
        host.Step();
        gone.SceneObject.DestroyNow();

        Workers.Run(release.SetResult);
        host.RunUntil(() => kept.HasResumed);
        host.Step();

        Assert.False(gone.HasResumed);
        var dropped = Assert.Single(host.Log.Entries);
        Assert.Equal((LogLevel.Warning, gone), (dropped.Level, dropped.Context));
    }

    [Fact]
    public void Work_that_ends_the_host_in_its_turn_is_not_run_again_nor_is_the_work_before_it()
    {
        // Only after a frame is Current the host's context rather than the test runner's, and the
        // posts below need the host's.
        host.Step();
        var context = SynchronizationContext.Current!;
        var runs = new ConcurrentQueue<string>();
        context.Post(_ => runs.Enqueue("before"), null);
        context.Post(
            _ =>
            {
                runs.Enqueue("ending");
                host.Engine.Dispose();
            },
            null);
        context.Post(_ => runs.Enqueue("after"), null);

        host.Engine.RunFrame();

        // What follows the end is handed on to the thread's earlier context, or to the pool.
        Patience.Until(() => runs.Count >= 3, "The work after the end never ran.");
        // All three have run by now; the pause lets a repeated item arrive, and the exact list
        // then exposes it.
        Thread.Sleep(50);
        Assert.Equal(["before", "ending", "after"], runs);
    }

    [Fact]
    public void What_an_async_per_frame_call_throws_once_the_host_has_ended_is_logged_not_thrown_where_nothing_catches()
    {
        // GameTime is static and needs a running host, so this one has to end first for there to
        // be none once the second has ended.
        host.Engine.Dispose();
        StarvedPool.OnOwnThread(static () =>
        {
            // The thread's own context, which takes what the host hands on once it has ended.
            var earlier = new Recorder();
            // Set before the host is made, so that the host finds it as the thread's earlier
            // context.
            SynchronizationContext.SetSynchronizationContext(earlier);
            var release = new TaskCompletionSource();
            using var ended = new TestHost();
            TestHost.Spawn<Outliving>(it => it.Release = release.Task);
            ended.Step();
            ended.Engine.Dispose();

            // The continuation passes through the ended host's context to the recorder and on to
            // the pool, where setting GameTime.Scale fails. The async void builder then posts that
            // exception to the context it captured when OnFrame began.
            release.SetResult();
            // The builder posts its exception as an ExceptionDispatchInfo, so one in the recorder
            // means that the host passed the failure on instead of keeping it to the log.
            var isThrown = () => earlier.Handed.Any(static state => state is ExceptionDispatchInfo);
            Patience.Until(() => ended.Log.Failures.Length > 0 || isThrown(), "The failure went nowhere.");

            Assert.Contains("No host is running", Assert.Single(ended.Log.Failures), StringComparison.Ordinal);
            Assert.False(isThrown());
        });
    }

    [Fact]
    public void Another_thread_may_send_work_to_the_frame_and_is_told_when_no_frame_takes_it()
    {
        // The test runner sets a context of its own around the test, and the host's own is back with the first frame.
        host.Step();
        var context = Assert.IsAssignableFrom<SynchronizationContext>(SynchronizationContext.Current);
        Assert.NotSame(before, context);
        var ranOn = new List<int>();

        // On the main thread Send has to run the work at once, as no frame can come while it
        // blocks.
        context.Send(_ => ranOn.Add(Environment.CurrentManagedThreadId), null);
        // From the pool, Send blocks until a frame takes the work, so the main thread must go on
        // stepping rather than wait for the task.
        var sent = Task.Run(() => context.Send(_ => ranOn.Add(Environment.CurrentManagedThreadId), null));
        host.RunUntil(() => sent.IsCompleted);
        Assert.Null(sent.Exception);
        Assert.Equal([mainThread, mainThread], ranOn);

        // No frame runs during this call, so the send gives up. The step after it shows that
        // abandoned work is not run late, which would add -1 to the list.
        var late = Workers.Run(() => context.Send(_ => ranOn.Add(-1), null));
        host.Step();
        Assert.IsType<TimeoutException>(late.Exception?.InnerException);
        Assert.Equal([mainThread, mainThread], ranOn);

        // The thread's earlier context is back once the host has ended.
        host.Engine.Dispose();
        Assert.Same(before, SynchronizationContext.Current);
    }

    [Fact]
    public void An_exception_out_of_an_async_void_method_is_logged_against_its_behaviour_and_the_game_goes_on()
    {
        // With a delay of 0 the throw comes before any await, still inside the call to OnStart;
        // with 20 it comes from a continuation in a later frame.
        var (early, late) = (TestHost.Spawn<Thrower>(it => it.Delay = 0), TestHost.Spawn<Thrower>(it => it.Delay = 20));
        var ticker = TestHost.Spawn<Ticker>();

        host.RunUntil(() => host.Log.Failures.Length == 2);
        host.Step();

        var failures = host.Log.Entries.Where(static entry => entry.Level == LogLevel.Exception).ToArray();
        // Sorted by InstanceId, so that the order in which the two were logged does not matter;
        // early was spawned first and is expected to have the lower id.
        Assert.Equal([early, late], failures.Select(static entry => entry.Context!).OrderBy(static it => it.InstanceId));
        Assert.All(failures, static failure => Assert.Contains(
            "InvalidOperationException: thrown by an async void OnStart", failure.Message, StringComparison.Ordinal));
        Assert.True(ticker.Frames > 2 && early.Exists() && late.Exists());
    }

    private static bool IsMade(string name) => Search.All<Transform>().Any(it => it.SceneObject.Name == name);

    public sealed class Awaiting : Behaviour
    {
        public bool InFrame { get; set; }

        public Func<Awaiting, Task> Awaited { get; set; } = null!;

        public Action<Awaiting> Then { get; set; } = null!;

        public string Url { get; set; } = "";

        public WebRequest? Request { get; set; }

        public SceneObject? Made { get; set; }

        /// <summary>
        /// The frame in which the await began, or -1 before that.
        /// </summary>
        public long AwaitedIn { get; private set; } = -1;

        /// <summary>
        /// Null until Then has returned or an InvalidOperationException was caught, so it doubles
        /// as the signal that the test steps towards.
        /// </summary>
        public (int Thread, long Frame, Exception? Failure)? Resumed { get; private set; }

        protected override async void OnStart()
        {
            if (!InFrame)
                await Go();
        }

        protected override async void OnFrame()
        {
            // Go sets AwaitedIn before it first yields, so the next frame's call finds it set and
            // does not begin a second await.
            if (InFrame && AwaitedIn < 0)
                await Go();
        }

        private async Task Go()
        {
            AwaitedIn = GameTime.Frame;
            await Awaited(this);
            // Read outside the try, so that the thread is still recorded if GameTime.Frame or Then
            // throws.
            var thread = Environment.CurrentManagedThreadId;
            try
            {
                var frame = GameTime.Frame;
                Then(this);
                // Set last, because the test stops stepping once this has a value and checks the
                // effect of Then straight away.
                Resumed = (thread, frame, null);
            }
            catch (InvalidOperationException failure)
            {
                Resumed = (thread, -1, failure);
            }
        }
    }

    private sealed class Parked : Behaviour
    {
        public Task Release { get; set; } = Task.CompletedTask;

        public bool HasResumed { get; private set; }

        protected override async void OnStart()
        {
            await Release;
            HasResumed = true;
        }
    }

    /// <summary>Runs what it is handed on the pool, as the default context does, and keeps what it is handed.</summary>
    private sealed class Recorder : SynchronizationContext
    {
        public ConcurrentQueue<object?> Handed { get; } = new();

        public override void Post(SendOrPostCallback d, object? state)
        {
            Handed.Enqueue(state);

            // A failure thrown on the pool would end the test's process.
            if (state is not ExceptionDispatchInfo)
                base.Post(d, state);
        }
    }

    private sealed class Outliving : Behaviour
    {
        private bool hasBegun;

        public Task Release { get; set; } = Task.CompletedTask;

        protected override async void OnFrame()
        {
            if (hasBegun)
                return;
            hasBegun = true;
            await Release;
            // Needs a running host, so after the end this line throws the failure that the test
            // looks for.
            GameTime.Scale = 2;
        }
    }

    private sealed class Postponed : Behaviour
    {
        public Task Release { get; set; } = Task.CompletedTask;

        public bool Fails { get; set; }

        public bool HasResumed { get; private set; }

        public async void Later()
        {
            await Release;
            HasResumed = true;
            if (Fails)
                throw new InvalidOperationException("thrown after a delayed call's await");
        }
    }

    private sealed class Mourner : Behaviour
    {
#pragma warning disable CS1998 // It throws as it begins, and only an async void method's builder can take that.
        protected override async void OnDestroyed() => throw new InvalidOperationException("thrown as it was destroyed");
#pragma warning restore CS1998
    }

    private sealed class Thrower : Behaviour
    {
        public int Delay { get; set; }

        protected override async void OnStart()
        {
            if (Delay > 0)
                await Task.Delay(Delay);
            throw new InvalidOperationException("thrown by an async void OnStart");
        }
    }

    private sealed class Ticker : Behaviour
    {
        public int Frames { get; private set; }

        protected override void OnFrame() => Frames++;
    }
}
