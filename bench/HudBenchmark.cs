/*
 * Measures what a frame allocates when 500 labels each follow a cube of their own, once with no
 * camera on the canvas and once with the scene's. Both cases build the same scene in a host of
 * their own, and each measured frame first moves the camera and then steps the host.
 */
using Foyer.UI;
using UtilityLibs;
using UtilityLibs.UI;

namespace Foyer.Bench;

/// <summary>What a frame of labelled cubes costs under a moving camera, whose picture is also copied.</summary>
internal sealed class HudBenchmark : IBenchmark
{
    private const int Labels = 500;

    public string Name => "hud";

    public void Run(Report report)
    {
        Run(report, "over the screen", isThroughCamera: false);
        Run(report, "through a camera", isThroughCamera: true);
    }

    private static void Run(Report report, string how, bool isThroughCamera)
    {
        using var host = new TestHost();
        var (camera, canvas) = (TestHost.Spawn<Camera>(), TestHost.Spawn<Canvas>());
        canvas.WorldCamera = isThroughCamera ? camera : null;
        camera.SceneObject.AddComponent<RenderCameraToImage>(it => it.rawImage = TestHost.Spawn<RawImage>());
        for (var i = 0; i < Labels; i++)
        {
            var cube = Primitives.Create(PrimitiveShape.Cube).Transform;
            // Rows of 25, centred on the camera's path: label 0 stands at (-12, -10, 30) and label
            // 499 at (12, 9, 30).
            cube.Position = new Vector3((i % 25) - 12, (i / 25) - 10, 30);
            var label = new SceneObject(parent: canvas.Transform).AddComponent<Label>(it => it.Text = "旅人");
            label.SceneObject.AddComponent<Hud>(it =>
                (it.Target, it.MainCamera, it.UICamera) = (cube, camera, canvas.WorldCamera));
        }

        void Frame()
        {
            camera.Transform.Position = new Vector3(MathF.Sin(GameTime.Now), 0, 0);
            host.Step();
        }

        // This must come before the timing below, since it warms the frame up; that time is of a
        // single frame.
        var bytes = Measure.Allocated(Frame);
        var detail = $"{Measure.Time(Frame).TotalMilliseconds:0.##} ms a frame";
        report.AtMost($"allocated by a frame of {Labels} head-up labels {how}", bytes, 0, " B", detail);
    }
}
