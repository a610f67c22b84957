using Foyer.UI;

namespace Foyer.Bench;

/// <summary>What a frame costs when little changes, and how that grows with the scene.</summary>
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

    private static void AddTickers(int count) => Add<Ticker>(count, parent: null, configure: null);

    private static List<T> Add<T>(int count, Transform? parent, Action<T>? configure)
        where T : Component, new() =>
        [.. Enumerable.Range(0, count).Select(_ => new SceneObject(parent: parent).AddComponent(configure))];

    private sealed class Ticker : Behaviour
    {
        public float Age { get; private set; }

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
