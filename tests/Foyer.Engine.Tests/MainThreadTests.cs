/*
 * Checks which calls the engine keeps to its main thread, here the thread that runs the test, and
 * which it lets others make. Forbidden calls run on workers and must fail with an
 * InvalidOperationException that names the main thread; the test then compares the state with what
 * it was and often runs a frame to show that nothing was left half done. The later tests cover
 * what is allowed elsewhere: reading fixed values, quitting, parsing documents ahead and feeding
 * input.
 */
namespace Foyer.Engine.Tests;

public sealed class MainThreadTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each row pairs a name, shown when the assertion on the message fails, with a call that the
    /// test makes on a worker. The setters assign something other than the default, so a change
    /// that slipped through would be seen.
    /// </summary>
    public static TheoryData<string, Action<Host>> OffThread => new()
    {
        { "a resource", static engine => Resources.Load<TextAsset>("lines/one") },
        { "all resources", static engine => Resources.LoadAll<TextAsset>("") },
        { "the game time", static engine => _ = GameTime.Now },
        { "the time scale", static engine => GameTime.Scale = 3 },
        { "the scenes", static engine => _ = Scene.Active },
        { "the input", static engine => Input.IsHeld(InputKey.Space) },
        { "a new object", static engine => _ = new SceneObject("stray") },
        { "the screen", static engine => _ = Device.ScreenSize },
        { "running in the background", static engine => Application.RunsInBackground = true },
        { "a service", static engine => engine.Get<SoundStream>() },
        { "a frame", static engine => engine.RunFrame() },
    };

    [Theory]
    [MemberData(nameof(OffThread))]
    public void A_call_from_another_thread_fails_at_once_and_says_where_it_belongs(string what, Action<Host> call)
    {
        host.Install.Write("Resources/lines/one.txt", "一");
        // Loaded on the main thread first, so that the same instance can be asked for again after
        // the worker's failure.
        var loaded = Resources.Load<TextAsset>("lines/one");

        var failure = Assert.IsType<InvalidOperationException>(Workers.Run(() => call(host.Engine)).Exception?.InnerException);

        Assert.True(failure.Message.Contains("belongs on the engine's main thread", StringComparison.Ordinal), what);
        Assert.Same(loaded, Resources.Load<TextAsset>("lines/one"));
        // These are the values of a fresh host; a stray object would show up as a root of the
        // active scene.
        Assert.Equal((1f, 0, false), (GameTime.Scale, Scene.Active.Roots.Count, Application.RunsInBackground));
        host.Step();
        Assert.Empty(host.Log.Failures);
    }

    /// <summary>
    /// The calls work on the lamp that the test builds, with its bulb and its Ticker. Two rows also
    /// pass a wrong argument, a type that is no component and a method that does not exist: the
    /// thread must be refused before the argument is looked at.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>> OffThreadOnAnObject => new()
    {
        { "a child", static lamp => _ = new SceneObject("stray", lamp.Transform) },
        { "a new parent", static lamp => lamp.Transform.ChildAt(0).SetParent(null) },
        { "ordering", static lamp => lamp.Transform.OrderChildrenBy(static _ => 0, Comparer<int>.Default) },
        { "deactivating", static lamp => lamp.IsActive = false },
        { "destroying at once", static lamp => lamp.DestroyNow() },
        { "a component", static lamp => lamp.AddComponent<Camera>() },
        { "a component of no kind", static lamp => lamp.TryAddComponent(typeof(string)) },
        { "destroying the transform", static lamp => lamp.Transform.DestroyNow() },
        { "destroying a component", static lamp => lamp.GetComponent<Ticker>()!.DestroyNow() },
        { "disabling", static lamp => lamp.GetComponent<Ticker>()!.Enabled = false },
        { "stopping the tasks", static lamp => lamp.GetComponent<Ticker>()!.StopTasks() },
        { "cancelling the calls", static lamp => lamp.GetComponent<Ticker>()!.CancelCalls(nameof(Ticker.Tick)) },
        { "a task", static lamp => lamp.GetComponent<Ticker>()!.StartForever() },
        { "a delayed call", static lamp => lamp.GetComponent<Ticker>()!.CallLater(nameof(Ticker.Tick), 0) },
        { "a delayed call of no method", static lamp => lamp.GetComponent<Ticker>()!.CallLater("Missing", 0) },
    };

    [Theory]
    [MemberData(nameof(OffThreadOnAnObject))]
    public void A_change_to_an_object_from_another_thread_fails_at_once_and_leaves_the_hierarchy_as_it_was(
        string what, Action<SceneObject> change)
    {
        var lamp = new SceneObject("lamp");
        _ = new SceneObject("bulb", lamp.Transform);
        var ticker = lamp.AddComponent<Ticker>();
        // The task takes its first step inside StartTask, so Steps is 1 before any frame has run.
        ticker.StartTask(ticker.Forever());
        ticker.CallLater(nameof(Ticker.Tick), 0);

        var failure = Workers.Run(() => change(lamp)).Exception?.InnerException;

        Assert.True(failure is InvalidOperationException { Message: var message }
            && message.Contains("belongs on the engine's main thread", StringComparison.Ordinal), what);
        var bulb = lamp.Transform.ChildAt(0);
        // The two are the Transform and the Ticker; a Camera added by the worker would make three.
        var components = lamp.GetComponents<Component>().Length;
        Assert.Equal((1, "bulb", true, 2), (lamp.Transform.ChildCount, bulb.Name, lamp.IsActive, components));
        Assert.True(ticker.Enabled && ticker.Exists() && bulb.Parent == lamp.Transform, what);
        host.Step();
        // One frame brings the task to its second step and the delayed call to its only tick. A
        // task stopped by the worker would leave Steps at 1 and a cancelled call Ticks at 0, while
        // a second task or call would push the counts higher.
        Assert.Equal((2, 1), (ticker.Steps, ticker.Ticks));
        Assert.Empty(host.Log.Failures);
    }

    /// <summary>
    /// These rows need more than the lamp: a source that is playing and a task that is running,
    /// handed over together as a tuple.
    /// </summary>
    public static TheoryData<string, Action<(SceneObject Lamp, AudioSource Source, FrameTask Task)>> DrawnOrPlayed => new()
    {
        { "a tag", static it => it.Lamp.Tag = "Player" },
        { "a layer", static it => it.Lamp.Layer = 5 },
        { "a clip", static it => it.Source.Clip = null },
        { "playing", static it => it.Source.Play() },
        { "pausing", static it => it.Source.Pause() },
        { "stopping the sound", static it => it.Source.Stop() },
        { "moving through the clip", static it => it.Source.Position = 0.5f },
        { "stopping a task", static it => it.Task.Stop() },
    };

    [Theory]
    [MemberData(nameof(DrawnOrPlayed))]
    public void What_a_frame_draws_or_plays_from_fails_to_change_from_another_thread_and_stays_as_it_was(
        string what, Action<(SceneObject Lamp, AudioSource Source, FrameTask Task)> change)
    {
        var lamp = new SceneObject("lamp");
        // One second of silence in a single channel: as many samples as the frequency.
        var clip = new AudioClip(new float[SoundStream.Frequency], channels: 1, SoundStream.Frequency);
        // The clip is set before the component wakes, and playing on wake is off, so the call to
        // Play below is what starts the sound.
        var source = lamp.AddComponent<AudioSource>(it => (it.Clip, it.PlaysOnWake) = (clip, false));
        source.Play();
        var ticker = lamp.AddComponent<Ticker>();
        var task = ticker.StartTask(ticker.Forever());

        var failure = Workers.Run(() => change((lamp, source, task))).Exception?.InnerException;

        Assert.True(failure is InvalidOperationException { Message: var message }
            && message.Contains("belongs on the engine's main thread", StringComparison.Ordinal), what);
        // No frame has run since Play, so the position is still 0; a worker that moved it to half
        // a second would be noticed.
        Assert.Equal(
            ("Plain", 0, clip, PlayState.Playing, 0),
            (lamp.Tag, lamp.Layer, source.Clip, source.State, source.SamplePosition));
        host.Step();
        // The second step shows that the task survived the worker's attempt to stop it.
        Assert.Equal((false, 2), (task.IsDone, ticker.Steps));
        Assert.Empty(host.Log.Failures);
    }

    [Fact]
    public void An_archive_that_a_worker_holds_gives_it_no_asset_and_keeps_its_table()
    {
        host.Data.WriteArchive("one.archive", "lamp.exemplar", "{ name: lamp }");
        using var archive = Archive.Open(host.Data["one.archive"], 8)!;
        // Begun on the main thread and left untaken, so that workers can try to take it.
        var pending = archive.LoadAsync<Exemplar>("lamp");

        // Of the 160 calls, the 80 even ones load, 40 take the pending load and 40 begin a load of
        // their own. Beginning one must throw by itself: an operation returned with its failure
        // inside would let the task succeed, and the check below would fail. The cast gives the
        // branches a common type.
        Task[] offThread = [.. Enumerable.Range(0, 20 * 8).Select(i => Task.Run(() => i % 2 == 0
            ? archive.Load<Exemplar>("lamp")
            : (i % 4 == 1 ? pending.Take() : archive.LoadAsync<Exemplar>("lamp").Ready.Exception as object)))];
        Array.ForEach(offThread, static work => Workers.Await(work));

        Assert.All(offThread, static work => Assert.Contains(
            "belongs on the engine's main thread",
            Assert.IsType<InvalidOperationException>(Assert.Single(work.Exception!.InnerExceptions)).Message,
            StringComparison.Ordinal));
        // The refused calls neither used up the pending load nor put another instance into the
        // table.
        Assert.Same(pending.Take(), archive.Load<Exemplar>("lamp"));
        Assert.Empty(host.Log.Failures);
    }

    [Fact]
    public void What_stays_fixed_in_a_run_may_be_read_on_any_thread_and_any_thread_may_end_the_run()
    {
        (string, string?, bool) read = default;
        var reader = new Thread(() => read = (Application.PersistentDataFolder, Application.Setting("x"), Device.IsOnMobileData));
        reader.Start();
        // Joining first makes sure that the other thread has written the tuple before it is
        // compared.
        reader.Join();
        Assert.Equal((host.Data.Path, null, false), read);

        Assert.Null(Workers.Run(() => Host.WarmUp()).Exception);
        Workers.Run(Application.Quit);

        Assert.True(host.Engine.IsQuitting);
    }

    [Fact]
    public void A_burst_of_loads_from_workers_fails_whole_and_leaves_the_tables_as_they_were()
    {
        host.Install.Write("Resources/lamp.exemplar", "{ name: lamp, children: [{ name: bulb }] }");
        var before = Resources.Load<Exemplar>("lamp");

        // Many loads at once give a race the chance to show: each must fail, with a single
        // exception, and none may touch the cached asset.
        var loads = Enumerable.Range(0, 20 * 8).Select(_ => Task.Run(() => Resources.Load<Exemplar>("lamp"))).ToArray();
        Array.ForEach(loads, static load => Workers.Await(load));

        Assert.All(loads, static load => Assert.Contains(
            "belongs on the engine's main thread",
            Assert.IsType<InvalidOperationException>(Assert.Single(load.Exception!.InnerExceptions)).Message,
            StringComparison.Ordinal));
        Assert.Same(before, Resources.Load<Exemplar>("lamp"));
        // Instantiating shows that the cached document is still whole, and not merely the same
        // reference.
        Assert.Equal("bulb", before!.Instantiate().Transform.ChildAt(0).Name);
        Assert.Empty(host.Log.Failures);
    }

    [Fact]
    public void Documents_parsed_ahead_on_a_worker_load_as_their_files_are_when_loaded()
    {
        host.Install.Write("Resources/lamp.exemplar", "{ name: lamp, children: [{ name: bulb }] }");
        host.Install.Write("Resources/desk.exemplar", "{ name: desk, children: [{ name: drawer }] }");
        host.Install.Write("Resources/broken.exemplar", "{ name: [");

        // The four names are four cases: a file that stays as it was, one that changes after
        // parsing, one that is not YAML and one that does not exist.
        var ahead = Workers.Run(() => Resources.ParseAhead(host.Install.Path, "lamp", "desk", "broken", "missing"));
        // Rewritten after the parse, so the load must notice that the parsed document is out of
        // date and give the shelf, not the drawer.
        host.Install.Write("Resources/desk.exemplar", "{ name: desk, children: [{ name: shelf }] }");

        // Parsing ahead does not fail over the broken or the missing document; the broken one is
        // reported when it is loaded, and only once.
        Assert.Null(ahead.Exception);
        Assert.Equal("bulb", Resources.Load<Exemplar>("lamp")!.Instantiate().Transform.ChildAt(0).Name);
        Assert.Equal("shelf", Resources.Load<Exemplar>("desk")!.Instantiate().Transform.ChildAt(0).Name);
        Assert.Null(Resources.Load<Exemplar>("broken"));
        Assert.StartsWith("Cannot load broken.exemplar from ", Assert.Single(host.Log.Failures), StringComparison.Ordinal);
        Assert.Null(Resources.Load<Exemplar>("missing"));
    }

    [Fact]
    public void A_window_may_feed_input_from_any_thread_and_no_change_is_lost()
    {
        const int Presses = 1_000;
        InputKey[] keys = [InputKey.A, InputKey.B, InputKey.C, InputKey.D, InputKey.E, InputKey.F];
        var feed = host.Engine.Input;
        // The loop returns once all six keys have been fed, so the frames below start with every
        // change already queued.
        Parallel.ForEach(keys, key =>
        {
            for (var i = 0; i < Presses; i++)
            {
                feed.Press(key);
                feed.Release(key);
            }
        });

        var seen = keys.ToDictionary(static key => key, static engine => 0);
        // Six keys with 1,000 presses and releases each make 12,000 changes. Even if a frame took
        // in only one of them, this many frames would see them all.
        for (var frame = 0; frame < 2 * Presses * keys.Length; frame++)
        {
            host.Step();
            foreach (var key in keys)
                seen[key] += Input.WasPressed(key) ? 1 : 0;
        }

        // A press and release of one key are never merged into one frame, so each press is counted
        // and a lost one would lower the sum.
        Assert.All(keys, key => Assert.Equal(Presses, seen[key]));
    }

    /// <summary>
    /// Counts its task's steps and its delayed calls, so that a test can tell from two numbers
    /// whether a worker stopped, cancelled or added anything.
    /// </summary>
    private sealed class Ticker : Behaviour
    {
        public int Steps { get; private set; }

        public int Ticks { get; private set; }

        public IEnumerable<Wait> Forever()
        {
            while (true)
            {
                // Counted before the yield, so the step that StartTask itself runs is included.
                Steps++;
                yield return Wait.NextFrame;
            }
        }

        public void StartForever() => StartTask(Forever());

        public void Tick() => Ticks++;
    }
}
