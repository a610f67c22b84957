/*
 * Holds the motion helpers to two limits: moving 10,000 transforms may take at most one and a half
 * times as long as the same arithmetic written out, and each group of operations may allocate
 * nothing once warm. Both sides of the timing move the same transforms, one after the other in
 * each round, so neither has fresher objects.
 */
using UtilityLibs;

namespace Foyer.Bench;

/// <summary>What the per-frame helpers cost over the arithmetic that they stand for.</summary>
internal sealed class MotionBenchmark : IBenchmark
{
    // Far and slow, so that nothing arrives while it is being measured.
    private const float Speed = 0.0001f;
    private static readonly Vector3 Target = new(1000, 2000, 3000);

    public string Name => "motion";

    public void Run(Report report)
    {
        using var host = new TestHost();
        host.Step();
        Allocations(report);

        var crowd = Enumerable.Range(0, 10_000).Select(_ => new SceneObject().Transform).ToArray();
        var time = Measure.Compare(() => MoveByHelper(crowd), () => MoveByHand(crowd), rounds: 501);
        report.AtMost("10,000 transforms by TranslateTowards, against by hand", time.Ratio, 1.5, "x", time.ToString());
    }

    private static void MoveByHelper(Transform[] crowd)
    {
        foreach (var transform in crowd)
            transform.TranslateTowards(Target, Speed);
    }

    /// <summary>
    /// The baseline for the helper. The part of the way is worked out once for the whole crowd, as
    /// it depends only on the frame's time and the speed.
    /// </summary>
    private static void MoveByHand(Transform[] crowd)
    {
        // Held to 1 at most, so that a long frame lands on the target and does not pass it.
        var part = Math.Clamp(GameTime.Delta * Speed, 0, 1);
        foreach (var transform in crowd)
        {
            var here = transform.Position;
            // Decided for each axis by itself: one within 0.001 of the target stays as it is,
            // while the others still move. With X 0.0005 away and Y 5 away, only Y changes.
            var isFar = Vector3.GreaterThan(Vector3.Abs(Target - here), new Vector3(0.001f));
            transform.Position = Vector3.ConditionalSelect(isFar, here + ((Target - here) * part), here);
        }
    }

    private static void Allocations(Report report)
    {
        var transform = new SceneObject(parent: new SceneObject().Transform).Transform;
        var (body, flatBody, camera) = (TestHost.Spawn<Body3D>(), TestHost.Spawn<Body2D>(), TestHost.Spawn<Camera>());
        var (mesh, sprite) = (TestHost.Spawn<MeshRenderer>(), TestHost.Spawn<SpriteRenderer>());

        // The result is written back, so each call starts from where the last one ended.
        Free("vector", () => transform.Position = transform.Position
            .LerpLinear(Target, 1).LerpAngles(Target, 0.5f).Oscillate(Target, Target, Target, Axis.X)
            .Mult(Vector2.One).Pow(2).Round(0.5).Rotate(30).RectClamp());
        Free("colour", () => sprite.Color = sprite.Color.Lerp(Color.Black, 0.5f).ToHSV().Round(0.1).ToRGB());
        Free("transform", () =>
        {
            transform.Translate(1);
            transform.RotateLocalTowards(90, 1, InterpolationModes.Linear);
            transform.OscillateScale(1, 0.5f);
            transform.FlipLocalScale();
            transform.LookAt2D(Target);
        });
        Free("body", () =>
        {
            body.Accelerate(1);
            body.RotateTowards(90, 1);
            flatBody.OscillatePosition(1, 1);
            flatBody.Rotate(90);
        });
        Free("renderer", () =>
        {
            mesh.Fade(1, Channels.A);
            mesh.FadeTowards(Color.Black, 1, shared: true);
            sprite.OscillateColor(1, 0.5f);
            sprite.SetColor(1, "RA");
            mesh.Enabled = mesh.IsVisibleFrom(camera);
        });

        // Measure.Allocated warms the calls up and then averages over 100 of them. With a target
        // of 0, even one stray allocation misses: 24 bytes in one call of the 100 gives 0.24 B.
        void Free(string kind, Action calls) =>
            report.AtMost($"allocated by the {kind} operations", Measure.Allocated(calls), 0, " B");
    }
}
