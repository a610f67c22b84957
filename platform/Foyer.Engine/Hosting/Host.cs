using System.Reflection;
using SkiaSharp;

namespace Foyer.Engine;

/// <summary>
/// One run of the engine. It owns all of the engine's state and is driven from outside, frame by frame: by a window,
/// by <see cref="RunHeadless"/> or by a test. The static classes that game code calls speak to <see cref="Current"/>.
/// The thread that makes the host is its main thread: its frames, its services and those static classes belong there.
/// </summary>
public sealed class Host : IDisposable
{
    private static readonly TimeSpan LongestSleep = TimeSpan.FromSeconds(1);
    private static Host? current;

    // The running host as its main thread sees it; null on every other thread, so that the check costs one read. It is
    // the host's one record of its main thread.
    [ThreadStatic]
    private static Host? currentHere;

    private readonly List<EngineService> services = [];
    private readonly Dictionary<Type, EngineService> servicesByType = [];
    private readonly ManualResetEventSlim wakeSignal = new();
    private readonly Lock wakeGate = new();
    private volatile bool isQuitting;
    private bool isDisposed;

    /// <summary>Starts a run, with one empty scene. A process has one host at a time.</summary>
    public Host(HostOptions options)
    {
        if (current is not null)
            throw new InvalidOperationException("Another host is running; dispose of it first.");

        Options = options;
        Clock = new FrameClock(options.Clock);
        Tasks = new TaskRunner(Clock, Wake);
        DelayedCalls = new DelayedCalls(Clock);
        Types = new TypeCatalog(options.Libraries);
        Continuations = new Continuations(this, Wake, options.SendLimit);
        current = currentHere = this;
        Continuations.Install();
    }

    /// <summary>The running host. Main thread only, like everything that stands on it.</summary>
    public static Host Current => currentHere ?? throw NotHere(current);

    /// <summary>
    /// The running host, seen from any thread: only for what stays fixed during a run, its <see cref="Options"/>, its
    /// <see cref="Token"/> and the type catalogue (which guards itself), and for <see cref="Quit"/>.
    /// </summary>
    internal static Host Running => current ?? throw NotHere(null);

    /// <summary>The <see cref="ScreenSize"/> that a run begins with.</summary>
    public static Vector2 FirstScreenSize => new(1334, 750);

    /// <summary>What this host was started with.</summary>
    public HostOptions Options { get; }

    /// <summary>
    /// Stands for this run in <see cref="Application.Run"/>. The host holds it and not the other way round, so that a
    /// value kept with it lets an ended run go.
    /// </summary>
    internal object Token { get; } = new();

    /// <summary>Where a window or a test feeds in what the player does.</summary>
    public InputFeed Input { get; } = new();

    /// <summary>What the last frame drew.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>The size of the screen in pixels; a window keeps it up to date.</summary>
    public Vector2 ScreenSize { get; set; } = FirstScreenSize;

    /// <summary>Whether the run was asked to end.</summary>
    public bool IsQuitting => isQuitting;

    /// <summary>Whether some task waits for work on another thread.</summary>
    public bool IsWaitingForWork => Tasks.IsWaitingForWork;

    internal FrameClock Clock { get; }

    internal TaskRunner Tasks { get; }

    internal DelayedCalls DelayedCalls { get; }

    internal TypeCatalog Types { get; }

    /// <summary>What the main thread is to run after an await, or for another thread.</summary>
    internal Continuations Continuations { get; }

    /// <summary>Whether the calling thread is this host's main thread.</summary>
    internal bool IsMainThread => currentHere == this;

    internal World World { get; } = new();

    internal LifeCycle LifeCycle { get; } = new();

    internal bool RunsInBackground { get; set; }

    internal bool KeepsScreenAwake { get; set; }

    /// <summary>
    /// Readies, on any thread and before a host is made, what a first frame leans on: the document reader, the
    /// system's Chinese font, and the types of the libraries that its documents name with their fields, whose first
    /// uses are slow. It touches no engine state, so that a window can run it on a worker while it opens.
    /// </summary>
    public static void WarmUp(params IEnumerable<Assembly> libraries)
    {
        StoredMember.WarmUp(TypeCatalog.WithEngine(libraries).SelectMany(TypeCatalog.Nameable));
        _ = Node.Parse("{ name: a, components: [{ Image: { color: [1, 1, 1, 1], text: \"b\" } }], children: [{}] }");
        foreach (var style in (ReadOnlySpan<SKFontStyle>)[SKFontStyle.Normal, SKFontStyle.Bold])
        {
            using var face = SKFontManager.Default.MatchCharacter(null, style, ["zh-Hans", "zh-CN"], '汉');
            using var font = new SKFont(face, 20);
            using var outline = font.GetGlyphPath(font.GetGlyph('汉'));
        }
    }

    /// <summary>This host's service of a type, made on first use. Main thread only.</summary>
    public T Get<T>()
        where T : EngineService, new()
    {
        RequireMainThread();
        if (!servicesByType.TryGetValue(typeof(T), out var service))
        {
            servicesByType[typeof(T)] = service = new T();
            services.Add(service);
        }

        return (T)service;
    }

    /// <summary>Runs one frame. A failure of a component, task or service is logged, and the frame goes on.</summary>
    public void RunFrame()
    {
        RequireMainThread();
        Continuations.Install();
        wakeSignal.Reset();
        Continuations.TakeDue();
        Clock.BeginFrame();

        Input.BeginFrame();
        RunServices(FramePhase.Input);
        LifeCycle.RunStarts();
        while (Clock.TryTakeFixedStep())
        {
            LifeCycle.FixedStep.Run();
            RunServices(FramePhase.Physics);
        }

        LifeCycle.Frame.Run();
        DelayedCalls.RunDue();
        Tasks.ResumeDue();
        Continuations.RunDue();
        RunServices(FramePhase.Animation);
        LifeCycle.LateFrame.Run();

        // Again, so that what this frame has made is not drawn before it has bound, placed or hidden itself.
        LifeCycle.RunStarts();

        RunServices(FramePhase.Layout);
        DrawList.Clear();
        RunServices(FramePhase.DrawWorld);
        RunServices(FramePhase.DrawOverlay);

        Tasks.ResumeAtEndOfFrame();
        LifeCycle.RunDestructions();
    }

    /// <summary>Rests in place of a frame: the time since the last one does not count as game time.</summary>
    public void SkipFrame() => Clock.SkipFrame();

    /// <summary>Runs frames without pacing until asked to quit, sleeping only while nothing is due.</summary>
    public void RunHeadless()
    {
        while (!IsQuitting)
        {
            RunFrame();
            Sleep(TimeUntilDue());
        }
    }

    /// <summary>Blocks for a while, or until awaited work ends or the run is asked to quit.</summary>
    public void Sleep(TimeSpan atMost)
    {
        // Whole milliseconds, rounded up: a shorter wait would return at once, and the loop would spin.
        if (atMost > TimeSpan.Zero && !IsQuitting)
            wakeSignal.Wait((int)Math.Ceiling(atMost.TotalMilliseconds));
    }

    /// <summary>Asks the run to end after this frame. Any thread may call it.</summary>
    public void Quit()
    {
        isQuitting = true;
        Wake();
    }

    /// <summary>Ends the run: tells every component, destroys every object, then shuts the services down.</summary>
    public void Dispose()
    {
        if (current != this)
            return;

        RequireMainThread();
        isQuitting = true;
        World.Shutdown();
        Tasks.StopAll();
        for (var i = services.Count - 1; i >= 0; i--)
            Guard.Run(services[i], static service => service.OnShutdown());
        Continuations.End();
        current = currentHere = null;

        // Under the lock, since a worker's end or a signal may wake the host from another thread at any time.
        lock (wakeGate)
        {
            isDisposed = true;
            wakeSignal.Dispose();
        }
    }

    /// <summary>
    /// Fails while a host runs and this is not its main thread, before anything has changed. For what game code may
    /// reach through an object it holds, not through <see cref="Current"/>: the objects of the scene graph.
    /// </summary>
    internal static void RequireMainThreadOfAny()
    {
        if (currentHere is null && current is { } running)
            throw NotHere(running);
    }

    /// <summary>Fails unless it is called on the host's main thread; see <see cref="Current"/>.</summary>
    internal void RequireMainThread()
    {
        if (!IsMainThread)
            throw NotHere(current);
    }

    /// <summary>Ends a <see cref="Sleep"/>, from any thread, until the host is disposed.</summary>
    private void Wake()
    {
        lock (wakeGate)
        {
            if (!isDisposed)
                wakeSignal.Set();
        }
    }

    private static InvalidOperationException NotHere(Host? running) => running is null
        ? new InvalidOperationException("No host is running.")
        : new InvalidOperationException(
            "This call belongs on the engine's main thread, but it was made on thread "
            + $"{Environment.CurrentManagedThreadId}. Code after an await comes back to the main thread, and so does a "
            + "frame task after Wait.For; the body of a Task.Run or a ContinueWith, and a socket handler, run on a "
            + "worker: do only pure work there, and use the engine once it has been awaited.");

    private void RunServices(FramePhase phase)
    {
        for (var i = 0; i < services.Count; i++)
            Guard.Run((Service: services[i], Phase: phase), static call => call.Service.OnPhase(call.Phase));
    }

    private TimeSpan TimeUntilDue()
    {
        if (LifeCycle.IsBusy || Input.HasPending || services.Exists(static service => service.IsBusy))
            return TimeSpan.Zero;

        var due = Math.Min(Tasks.NextDue, DelayedCalls.NextDue);
        return Clock.RealTimeUntil(due, LongestSleep);
    }
}
