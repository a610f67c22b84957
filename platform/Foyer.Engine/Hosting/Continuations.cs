using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Foyer.Engine;

/// <summary>
/// The host's one queue of work for the main thread: code that resumes after an <c>await</c>, and what another thread
/// hands over with <see cref="SynchronizationContext.Send"/>. Any thread may add to it. Each frame runs, at one point
/// of its order, what was queued before the frame began; what is queued meanwhile waits for the next frame.
/// </summary>
internal sealed class Continuations
{
    // Where work goes once the host has ended, when the host replaced no context: the plain one, which posts to the
    // thread pool and sends at once.
    private static readonly SynchronizationContext Plain = new();

    private readonly Lock gate = new();
    private readonly Host host;
    private readonly Action wake;
    private readonly TimeSpan sendLimit;
    private List<Entry> incoming = [];
    private List<Entry> due = [];

    // How many of the due have been begun: the work that the host's end finds still due is the rest of them.
    private int begun;
    private SynchronizationContext? earlier;
    private bool isInstalled;
    private bool isEnded;

    public Continuations(Host host, Action wake, TimeSpan sendLimit)
    {
        (this.host, this.wake, this.sendLimit) = (host, wake, sendLimit);
        Shared = new MainThreadContext(this, null);
    }

    /// <summary>
    /// The context of code that no behaviour owns, or whose calls come too often to swap contexts: the frame itself, the
    /// services, pointer events, messages and the per-frame calls.
    /// </summary>
    public MainThreadContext Shared { get; }

    /// <summary>A behaviour's own context.</summary>
    public MainThreadContext For(Behaviour owner) => new(this, owner);

    /// <summary>
    /// Makes the shared context current on the main thread, unless it is. It is checked at every frame, since an
    /// <c>async</c> method that made the host sets the context it began with back when it first awaits.
    /// </summary>
    public void Install()
    {
        var current = SynchronizationContext.Current;
        if (current == Shared)
            return;

        if (!isInstalled)
            (earlier, isInstalled) = (current, true);
        SynchronizationContext.SetSynchronizationContext(Shared);
    }

    /// <summary>Takes what is queued so far for this frame's turn; called as the frame begins.</summary>
    public void TakeDue()
    {
        lock (gate)
            (incoming, due) = (due, incoming);
    }

    /// <summary>Runs the work taken for this frame, each in the context it was queued through.</summary>
    public void RunDue()
    {
        for (begun = 0; begun < due.Count;)
        {
            var (context, callback, state) = due[begun++];
            try
            {
                RunIn(context, callback, state);
            }
            catch (Exception failure)
            {
                // An async void method's failure arrives here as work that throws it.
                Log.Exception(failure, context.Owner);
            }
        }

        due.Clear();
        begun = 0;
    }

    public void Post(MainThreadContext context, SendOrPostCallback callback, object? state)
    {
        if (!TryQueue(new(context, callback, state)))
            PassOn(context, callback, state);
    }

    /// <summary>
    /// On the main thread, runs the work at once. From another thread, queues it and waits for the frame to run it, at
    /// most the host's <see cref="HostOptions.SendLimit"/>; past that the work never runs, and the caller is told so.
    /// A failure of the work is the caller's, as with a call.
    /// </summary>
    public void Send(MainThreadContext context, SendOrPostCallback callback, object? state)
    {
        if (host.IsMainThread)
        {
            RunIn(context, callback, state);
            return;
        }

        var handover = new Handover(callback, state);
        if (TryQueue(new(context, Handover.Run, handover)))
            handover.Wait(sendLimit);
        else if (context.Owner is { } owner)
            Drop(owner, state, quietly: true);
        else
            (earlier ?? Plain).Send(callback, state);
    }

    /// <summary>
    /// Ends the queue with its host, and makes the context that the host replaced current again. Work that a behaviour
    /// owns is dropped from now on, its behaviour being destroyed; other work, whether still queued or queued later,
    /// goes to that context, or to the thread pool. Work of this frame's turn that has begun, and may be what ends the
    /// host, is not handed on again.
    /// </summary>
    public void End()
    {
        List<Entry> left;
        lock (gate)
        {
            isEnded = true;
            left = [.. due[begun..], .. incoming];
            (incoming, due, begun) = ([], [], 0);
        }

        if (SynchronizationContext.Current is MainThreadContext)
            SynchronizationContext.SetSynchronizationContext(earlier);
        foreach (var (context, callback, state) in left)
            PassOn(context, callback, state);
    }

    /// <summary>Runs work with its context current, unless its behaviour has been destroyed.</summary>
    private static void RunIn(MainThreadContext context, SendOrPostCallback callback, object? state)
    {
        if (context.Owner is { } owner && !owner.Exists())
        {
            Drop(owner, state, quietly: false);
            return;
        }

        var outer = MainThreadContext.Enter(context);
        try
        {
            callback(state);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    private bool TryQueue(Entry entry)
    {
        lock (gate)
        {
            if (isEnded)
                return false;
            incoming.Add(entry);
        }

        wake();
        return true;
    }

    private void PassOn(MainThreadContext context, SendOrPostCallback callback, object? state)
    {
        // The run is over and its objects destroyed, so a behaviour's work has no place to run; code that no behaviour
        // owns, such as a test's own, goes on where it would have gone without the host. But what an async void method
        // of the frame's left to throw is logged: thrown on the pool, where nothing catches it, it would end the
        // process.
        if (context.Owner is { } owner)
            Drop(owner, state, quietly: true);
        else if (state is ExceptionDispatchInfo failure)
            Log.Exception(failure.SourceException);
        else
            (earlier ?? Plain).Post(callback, state);
    }

    /// <summary>
    /// Leaves a destroyed behaviour's work undone, as every call on a destroyed object is: logged, nothing changed. A
    /// failure that its async void method left is logged all the same, even once the run is over.
    /// </summary>
    private static void Drop(Behaviour owner, object? state, bool quietly)
    {
        // The state of the work that an async void method's builder queues to throw its failure on the context.
        if (state is ExceptionDispatchInfo failure)
        {
            Log.Exception(failure.SourceException, owner);
            return;
        }

        (state as Handover)?.Abandon();
        if (!quietly)
            Log.Warning($"{owner} has been destroyed: the code that would resume after its await does not run.", owner);
    }

    private readonly record struct Entry(MainThreadContext Context, SendOrPostCallback Callback, object? State);

    /// <summary>Work that another thread waits for while the main thread runs it.</summary>
    private sealed class Handover(SendOrPostCallback callback, object? state)
    {
        // A monitor, not a Lock, for its waits and wake-ups; nothing outside can reach it.
        private readonly object gate = new();
        private Stage stage;
        private ExceptionDispatchInfo? failure;

        private enum Stage
        {
            Waiting,
            Running,
            Over,
        }

        public static SendOrPostCallback Run { get; } = static handover => ((Handover)handover!).RunHere();

        /// <summary>Lets the sender go on, the work undone, as after a call on a destroyed object.</summary>
        public void Abandon() => Finish(from: Stage.Waiting);

        /// <summary>Waits for the work's end; past the limit, work not yet begun never runs.</summary>
        public void Wait(TimeSpan limit)
        {
            var deadline = Stopwatch.GetTimestamp() + (long)(limit.TotalSeconds * Stopwatch.Frequency);
            lock (gate)
            {
                while (stage == Stage.Waiting)
                {
                    var left = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), deadline);
                    if (left <= TimeSpan.Zero)
                    {
                        stage = Stage.Over;
                        throw new TimeoutException(
                            $"The main thread did not take this work within {limit.TotalSeconds:0.###} s, and it will "
                            + "not run. A frame that never ends, or a main thread that waits for this thread, keeps it "
                            + "from its turn.");
                    }

                    Monitor.Wait(gate, left);
                }

                // Begun: it is waited for to its end, as a call would be.
                while (stage == Stage.Running)
                    Monitor.Wait(gate);
            }

            failure?.Throw();
        }

        private void RunHere()
        {
            lock (gate)
            {
                if (stage != Stage.Waiting)
                    return;
                stage = Stage.Running;
            }

            try
            {
                callback(state);
            }
            catch (Exception thrown)
            {
                failure = ExceptionDispatchInfo.Capture(thrown);
            }
            finally
            {
                Finish(from: Stage.Running);
            }
        }

        private void Finish(Stage from)
        {
            lock (gate)
            {
                if (stage != from)
                    return;
                stage = Stage.Over;
                Monitor.PulseAll(gate);
            }
        }
    }
}
