using System.Diagnostics;
using System.Reflection;
using Foyer.Engine;

namespace Foyer.Testing;

/// <summary>
/// The real engine without a window, on a stepped clock, in folders of its own. Its host's synchronization context is
/// current on the test's thread, so what follows a test's own <c>await</c> runs in a frame: wait for work with
/// <see cref="Await"/> or <see cref="RunUntil"/>, which run frames, rather than with <c>await</c>.
/// </summary>
public sealed class TestHost : IDisposable
{
    /// <summary>The time that one frame takes.</summary>
    public static readonly TimeSpan FrameTime = TimeSpan.FromMilliseconds(20);

    private static readonly Lazy<Assembly[]> Libraries = new(FindLibraries);

    public TestHost(Func<HostOptions, HostOptions>? configure = null)
    {
        var options = new HostOptions
        {
            InstallFolder = Install.Path,
            DataFolder = Data.Path,
            Clock = Clock,
            Libraries = Libraries.Value,
        };
        Engine = new Host(configure?.Invoke(options) ?? options);
    }

    public Host Engine { get; private set; }

    public SteppedClock Clock { get; } = new();

    public LogCapture Log { get; } = new();

    public TempFolder Install { get; } = new();

    public TempFolder Data { get; } = new();

    /// <summary>Makes a new object with one component.</summary>
    public static T Spawn<T>(Action<T>? configure = null)
        where T : Component, new() => new SceneObject(typeof(T).Name).AddComponent(configure);

    /// <summary>Makes the object tree that an exemplar's document describes.</summary>
    public static SceneObject Spawn(string yaml) => Exemplar.Parse(yaml).Instantiate();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(FrameTime);
            Engine.RunFrame();
        }
    }

    /// <summary>Runs as many frames as fit into some seconds of real time.</summary>
    public void RunFor(double seconds) => Step((int)Math.Round(seconds / FrameTime.TotalSeconds));

    /// <summary>Runs frames until something is so. The clock stands still while a task waits for a worker.</summary>
    public void RunUntil(Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > Patience.Limit)
                throw new TimeoutException($"It never happened. The log:\n{string.Join('\n', Log.Lines.TakeLast(40))}");

            if (Engine.IsWaitingForWork)
                Engine.Sleep(TimeSpan.FromMilliseconds(5));
            else
                Clock.Advance(FrameTime);
            Engine.RunFrame();
        }
    }

    /// <summary>Runs frames until some work has ended, and returns its result.</summary>
    public T Await<T>(Task<T> work)
    {
        RunUntil(() => work.IsCompleted);
        return work.GetAwaiter().GetResult();
    }

    /// <summary>Moves the pointer to a screen point, presses and releases, a frame each.</summary>
    public void Click(Vector2 screenPoint)
    {
        Engine.Input.MovePointer(screenPoint);
        Engine.Input.Press(InputKey.MouseLeft);
        Engine.Input.Release(InputKey.MouseLeft);
        Step(2);
    }

    /// <summary>Quits and starts again on the same folders, with the options changed for this and later starts.</summary>
    public void Restart(Func<HostOptions, HostOptions>? configure = null)
    {
        Engine.Dispose();
        Engine = new Host(configure?.Invoke(Engine.Options) ?? Engine.Options);
    }

    public void Dispose()
    {
        Engine.Dispose();
        Log.Dispose();
        Install.Dispose();
        Data.Dispose();
    }

    /// <summary>Every assembly beside the tests that is built on the engine; ours have symbols.</summary>
    private static Assembly[] FindLibraries() =>
    [
        .. Directory.EnumerateFiles(AppContext.BaseDirectory, "*.pdb")
            .Select(symbols => Path.ChangeExtension(symbols, ".dll"))
            .Where(File.Exists)
            .Order(StringComparer.Ordinal)
            .Select(Assembly.LoadFrom)
            .Where(assembly => assembly.GetReferencedAssemblies().Any(name => name.Name == "Foyer.Engine")),
    ];
}
