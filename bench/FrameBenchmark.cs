using Foyer.UI;

namespace Foyer.Bench;

/// <summary>What a frame costs when little changes, how that grows with the scene, and what destruction costs.</summary>
internal sealed class FrameBenchmark : IBenchmark
{
    private const int Graphics = 1_000;

    public string Name => "frame";

    public void Run(Report report)
    {
        QuietFrame(report);

        // The same number of calls in all, so that a linear cost gives 1. The rest is the processor's caches.
        var growth = Measure.Compare(() => TimeFrames(100_000, 1), () => TimeFrames(1_000, 100), rounds: 3);
        report.AtMost("time an object, among 100,000 against among 1,000", growth.Ratio, 3, "x", growth.ToString());

        // What the engine adds to the bare calls, on the very objects: at 1,000 its own cost, at 100,000 the memory's.
        var small = FrameAgainstLoop(1_000);
        report.Figure("a frame of 1,000 behaviours, against a loop that calls them", small.Ratio, "x", small.ToString());
        var large = FrameAgainstLoop(100_000);
        var what = "a frame of 100,000 behaviours, against a loop that calls them";
        report.AtMost(what, large.Ratio, 1.5, "x", large.ToString());

        // A child's cost, so that linear gives 1 and only growth beyond it fails; taking each child out of its parent's
        // list by search gave sixteen times more among eight times the children.
        const int Many = 32_000, Few = 4_000;
        var (many, few) = (DestroyChildren(Many) / Many, DestroyChildren(Few) / Few);
        what = "destroying a child among 32,000 children of one parent in a frame, against among 4,000";
        var detail = $"{many.TotalNanoseconds:0} ns a child against {few.TotalNanoseconds:0} ns";
        report.AtMost(what, many / few, 1.25, "x", detail);
    }

    private static void QuietFrame(Report report)
    {
        using var host = new TestHost();
        AddTickers(10_000);
        var (canvas, sprite) = (TestHost.Spawn<Canvas>().Transform, new RoundedBox());
        var images = Add<CountingImage>(Graphics / 2, canvas, image => image.Sprite = sprite);
        var labels = Add<CountingLabel>(Graphics / 2, canvas, label => label.Text = "资源更新 12/40");
        host.Step();

        var bytes = Measure.Allocated(() => host.Step());
        var time = Measure.Time(() => host.Step(100)) / 100;
        var rebuilds = images.Sum(image => image.Builds) + labels.Sum(label => label.Builds) - Graphics;
        var detail = $"{time.TotalMilliseconds:0.##} ms a frame";
        report.AtMost("allocated by a frame of 10,000 components and 1,000 graphics", bytes, 0, " B", detail);
        report.AtMost("meshes rebuilt", rebuilds, 0, "");
        report.AtMost("draw calls for 1,000 graphics on two textures", host.Engine.DrawList.Batches.Length, 2, "");
    }

    /// <summary>The best of many tries, since two hosts cannot take quick turns.</summary>
    private static TimeSpan TimeFrames(int objects, int frames)
    {
        using var host = new TestHost();
        AddTickers(objects);
        Measure.WarmUp(() => host.Step());
        return Enumerable.Range(0, 50).Min(_ => Measure.Time(() => host.Step(frames)));
    }

    /// <summary>The medians of frames and of bare loops over the same behaviours, as many calls in each.</summary>
    private static Comparison FrameAgainstLoop(int objects)
    {
        using var host = new TestHost();
        var tickers = AddTickers(objects);
        var rounds = Math.Max(1, 100_000 / objects);
        return Measure.Compare(() => host.Step(rounds), () => Ticker.CallAll(tickers, rounds), rounds: 31);
    }

    /// <summary>The best of some tries at a frame that destroys every child of one parent.</summary>
    private static TimeSpan DestroyChildren(int count) => Enumerable.Range(0, 9).Min(_ => DestroyChildrenOnce(count));

    private static TimeSpan DestroyChildrenOnce(int count)
    {
        using var host = new TestHost();
        var parent = new SceneObject("Parent").Transform;
        foreach (var child in Add<Ticker>(count, parent, configure: null))
            child.SceneObject.Destroy();

        // Objects that have lived a while, as in a game, so that the frame does not pay for moving them up a generation.
        GC.Collect();
        return Measure.Time(() => host.Step());
    }

    private static List<Ticker> AddTickers(int count) => Add<Ticker>(count, parent: null, configure: null);

    private static List<T> Add<T>(int count, Transform? parent, Action<T>? configure)
        where T : Component, new() =>
        [.. Enumerable.Range(0, count).Select(_ => new SceneObject(parent: parent).AddComponent(configure))];

    // Not sealed, so that the loop's call is as virtual as the engine's.
#pragma warning disable CA1852
    private class Ticker : Behaviour
#pragma warning restore CA1852
    {
        public float Age { get; private set; }

        /// <summary>What a frame does for the behaviours, and nothing else.</summary>
        public static void CallAll(List<Ticker> tickers, int rounds)
        {
            for (var round = 0; round < rounds; round++)
            {
                foreach (var ticker in tickers)
                    ticker.OnFrame();
            }
        }

        protected override void OnFrame() => Age += GameTime.Delta;
    }

    private sealed class CountingImage : Image
    {
        public int Builds { get; private set; }

        protected override void BuildMesh(MeshBuilder mesh)
        {
            Builds++;
            base.BuildMesh(mesh);
        }
    }

    private sealed class CountingLabel : Label
    {
        public int Builds { get; private set; }

        protected override void BuildMesh(MeshBuilder mesh)
        {
            Builds++;
            base.BuildMesh(mesh);
        }
    }
}
