/*
 * Checks the Hud label, which follows a target seen by a camera, and the HudManager, which creates
 * such labels. The constructor supplies a main camera and a target in front of it for every test.
 * Tests configure a Hud, step the game and compare its place, cameras or followed objects. The
 * manager's calls return a pair of label and error, and failures are logged as well.
 */
using Foyer.UI;
using UtilityLibs.UI;

namespace UtilityLibs.Tests;

public sealed class HudTests : UITest
{
    private readonly Camera camera;
    private readonly Transform target;

    public HudTests()
    {
        camera = TestHost.Spawn<Camera>(it => it.SceneObject.Tag = Camera.MainTag);
        // The parent lets a test switch the target off indirectly.
        target = new SceneObject("Target", new SceneObject().Transform).Transform;
        target.Position = new Vector3(1, 2, 10);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_label_is_over_its_target_in_the_very_frame_that_the_camera_moves(bool isThroughCamera)
    {
        Game.Engine.ScreenSize = new Vector2(960, 540);
        Canvas.WorldCamera = isThroughCamera ? camera : null;
        var hud = AddHud(it => (it.Target, it.UICamera, it.Offest) = (target, Canvas.WorldCamera, new Vector3(50)));
        Game.Step();

        // The camera moves between two steps, so a label placed from the camera's previous
        // position would miss the target by far more than one pixel.
        camera.Transform.Position = new Vector3(4, 1, 0);
        Game.Step();
        Assert.True(Vector2.Distance(camera.WorldToScreen(target.Position).AsVector2(), Bounds(Drawn).Center) < 1);
    }

    [Theory]
    [InlineData(false, 0, 55)]
    [InlineData(false, 0.49f, 3)]
    [InlineData(true, 0, 1)]
    public void Updates_go_by_real_time(bool once, float rate, int places)
    {
        GameTime.Scale = 0;
        var hud = AddHud(it => (it.Target, it.UpdateOnce, it.UpdateRate) = (target, once, rate));
        var seen = new HashSet<Vector3>();
        for (var frame = 0; frame < 55; frame++)
        {
            // The target moves in every frame, so each update gives a new place and the set's size
            // counts updates: with UpdateOnce there is one, with a rate of 0 one per frame.
            target.Position += Vector3.UnitX;
            Game.Step();
            seen.Add(hud.Transform.LocalPosition);
        }

        Assert.Equal(places, seen.Count);
    }

    [Fact]
    public void Tags_choose_the_cameras_and_one_that_finds_none_leaves_the_default()
    {
        var other = TestHost.Spawn<Camera>(it => it.SceneObject.Tag = "Other");
        // The tag now exists on an object without a camera, so the search finds no camera:
        // MainCamera falls back to the main one and UICamera stays null.
        target.SceneObject.Tag = "Bare";

        Assert.Equal((other, other), CamerasFor("Other"));
        Assert.Equal((camera, null), CamerasFor("Bare"));

        static (Camera?, Camera?) CamerasFor(string tag) =>
            TestHost.Spawn($"{{ name: Label, components: [Hud: {{ cameraTag: {tag}, UICameraTag: {tag} }}] }}")
                .GetComponent<Hud>() is { } hud ? (hud.MainCamera, hud.UICamera) : default;
    }

    [Fact]
    public void Listed_objects_follow_the_target_even_without_a_camera_whose_lack_is_logged_once()
    {
        camera.DestroyNow();
        var (hud, plate) = (AddHud(), new SceneObject());
        (hud.TargetM, hud.FollowTargetActivity, hud.FollowTargetActivityList) = (target, true, [null, plate]);

        // Switching off the parent is enough: the target counts as inactive through its hierarchy.
        // The label itself keeps running.
        target.Parent!.SceneObject.IsActive = false;
        // Several steps show that the missing camera is logged once and not per frame.
        Game.Step(3);
        Assert.Equal((false, true), (plate.IsActive, hud.IsRunning));
        Assert.Contains("MainCamera", Assert.Single(Game.Log.Failures));
    }

    [Fact]
    public void The_manager_makes_labels_under_its_root_and_reports_what_goes_wrong()
    {
        var manager = Canvas.SceneObject.AddComponent<HudManager>();
        // The manager needs a step before its root is the canvas, which the messages below name.
        Game.Step();
        var root = $"HudRoot={Canvas.Transform}";
        AssertFails(manager.CreateHud(true), $"SceneObject.Instantiate failed! HudExemplar=, {root}");
        AssertFails(manager.CreateHud(null), "sceneObject can not be null value!");

        manager.HudExemplar =
            Exemplar.Parse("{ name: Hero, components: [Transform: { LocalPosition: [1, 2, 3] }, Hud] }");
        manager.HudMonsterExemplar = Exemplar.Parse("name: Ogre");
        AssertFails(manager.CreateHud(false), $"GetComponent 'Hud' failed! HudExemplar=Hero (Exemplar), {root}");
        Assert.Equal(new Vector3(1, 2, 3), manager.CreateHud(true).Item1!.Transform.LocalPosition);
        Assert.Equal(new Vector3(1, 2, 10), manager.CreateHud(target.SceneObject).Item1!.Transform.Position);
        // Ogre is listed too: its object was made before the search for a Hud on it failed.
        Assert.Equal(["Ogre", "Hero", "Target"], Canvas.Transform.Children.ToArray().Select(static it => it.Name));

        // Each failure has to arrive twice, in the returned error and as the newest entry in the
        // log.
        void AssertFails((Hud? Hud, Errors.Error? Error) result, string message) =>
            Assert.Equal((null, message, message), (result.Hud, result.Error?.Message, Game.Log.Failures[^1]));
    }

    /// <summary>
    /// The Hud sits on an Image so that there is something drawn whose bounds can be measured.
    /// </summary>
    private Hud AddHud(Action<Hud>? configure = null) => Add<Image>().SceneObject.AddComponent(configure);
}
