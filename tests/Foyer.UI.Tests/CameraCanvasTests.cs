namespace Foyer.UI.Tests;

public sealed class CameraCanvasTests : UITest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_canvas_looks_and_clicks_the_same_through_a_camera_as_over_the_screen(bool isOrthographic)
    {
        var image = Add<Image>(it => it.RectTransform.AnchoredPosition = new Vector2(300, -200));
        var clicks = 0;
        image.SceneObject.AddComponent<Button>().Clicked.Add(() => clicks++);
        Game.Step();
        var overScreen = Bounds(Drawn);

        var camera = Canvas.WorldCamera = TestHost.Spawn<Camera>(it => it.IsOrthographic = isOrthographic);
        (camera.Transform.Position, camera.Transform.EulerAngles) = (new(3, 4, 5), new(20, 130, 10));
        Game.Step();
        Assert.Equal(overScreen, Bounds(Drawn));
        var seenAt = camera.WorldToScreen(image.Transform.Position).AsVector2();
        Assert.True(Vector2.Distance(overScreen.Center, seenAt) < 1);

        Game.Click(overScreen.Max - new Vector2(2));
        Game.Click(overScreen.Max + new Vector2(2));
        camera.Target = new RenderTexture(camera.PixelSize);
        Game.Click(overScreen.Center);
        Assert.Equal(1, clicks);

        camera.DestroyNow();
        Game.Step();
        Assert.Equal(overScreen, Bounds(Drawn));
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(-5, false)]
    public void A_screen_point_finds_a_slanted_rectangle_only_in_front_of_the_camera(float depth, bool found)
    {
        var (camera, frame) = (TestHost.Spawn<Camera>(), TestHost.Spawn<RectTransform>());
        (frame.Position, frame.EulerAngles) = (new(0, 0, depth), new(0, 60, 0));
        var point = camera.WorldToScreen(frame.ToWorld(new(1, 2, 0))).AsVector2();

        Assert.Equal(found, frame.TryScreenToLocal(point, camera, out var local));
        Assert.True(Vector2.Distance(found ? new(1, 2) : default, local) < 1e-3);
    }
}
