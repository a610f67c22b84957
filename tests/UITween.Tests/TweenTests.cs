using Foyer.UI;

namespace UITween.Tests;

public sealed class TweenTests : UITest
{
    private const string Linear = "[[0, 0, 1, 1], [1, 1, 1, 1]]";

    private const string Panel = $$"""
        name: Panel
        components:
          - Image
          - CanvasGroup
          - UIMoveTween:
              moveTweenList: [{ component: Panel, moveStart: [-100, 0], moveEnd: [100, 0], delay: 0.2, duration: 0.8 }]
          - UIScaleTween:
              scaleTweenList: [{ component: Panel, scaleEnd: [1, 1, 1], duration: 2, animCurve: {{Linear}} }]
          - UIRotateTween:
              rotatemode: FullTurns
              loopCount: 3
              rotateTweenList: [{ component: Panel, rotateStart: [0, 0, 20], rotateEnd: [0, 0, 420], duration: 0.8 }]
          - UIAlphaTween:
              alphaTweenList:
                - { component: 'Panel:CanvasGroup', alphaEnd: 1, duration: 1, animCurve: [[0, 0], [0.1, 1], [1, 1]] }
                - { component: 'Text:Label', alphaStart: 0.5, alphaEnd: 0, duration: 1, animCurve: {{Linear}} }
                - { component: 'Panel:RectTransform', duration: 9, animCurve: [[0, 1]] }
          - UITweenManager:
              uiStateDescList:
                - tweenAnimationList: ['Panel:UIMoveTween', null]
                - tweenAnimationList: ['Panel:UIMoveTween', 'Panel:UIScaleTween', 'Panel:UIRotateTween']
                - StateColorList: [{ graphic: Panel, initColor: '#000000' }, {}]
                  SetToShowSceneObjectList: [{ sceneObject: ['Panel:Image', null], show: false }, {}]
                  SetToActiveSceneObjectList: [{ sceneObject: [Text, null], active: false }]
                - null
        children: [{ name: Text, components: [Label] }]
        """;

    private readonly RectTransform panel;

    public TweenTests() => panel = (RectTransform)TestHost.Spawn(Panel).Transform;

    private UITweenManager Manager => panel.GetComponent<UITweenManager>()!;

    private Label Text => panel.ChildAt(0).GetComponent<Label>()!;

    [Fact]
    public void A_state_plays_its_tweens_from_their_starts_again_and_again_and_backwards()
    {
        for (var run = 0; run < 2; run++)
        {
            Manager.Play(1);
            AssertPanel(x: -100, scale: 0, angle: 20);
            Game.RunFor(0.6);
            AssertPanel(x: 50, scale: 0.3, angle: 35);
            Game.RunFor(0.6);
            AssertPanel(x: 100, scale: 0.6, angle: 320);
            Game.RunFor(2);
            AssertPanel(x: 100, scale: 1, angle: 60);
        }

        Manager.PlayBackwards(1);
        Game.RunFor(0.4);
        Manager.Stop(1);
        Game.RunFor(1);
        AssertPanel(x: 50, scale: 0.8, angle: 320);

        Manager.ResetPos(1);
        AssertPanel(x: 100, scale: 0, angle: 60);
    }

    [Fact]
    public void The_last_curve_eases_every_alpha_and_only_the_first_start_is_used()
    {
        var tween = panel.GetComponent<UIAlphaTween>()!;
        tween.Play();
        Game.RunFor(0.2);

        Assert.Equal(1, tween.duration);
        Assert.Equal(0.2, panel.GetComponent<CanvasGroup>()!.Alpha, 0.001);
        Assert.Equal(0.8, Text.Color.A, 0.001);

        tween.alphaTweenList.RemoveAt(2);
        tween.PlayBackwards();
        Assert.Equal(0.8, Text.Color.A, 0.001);
        Game.RunFor(1);
        Assert.Equal(Color.White, Text.Color);
    }

    [Fact]
    public void The_reported_duration_only_grows_unless_one_is_set_by_hand()
    {
        int[] states = [9, 0, 1, 0, -1, 3];
        Assert.Equal([0, 1, 2, 2, 2, 0], states.Select(Manager.Play));

        Manager.tweenDuration = 1.2f;
        Assert.Equal([1.2f, 1.2f, 1.2f, 1.2f, 1.2f, 0], states.Select(Manager.PlayBackwards));
    }

    [Fact]
    public void The_current_state_is_applied_at_the_start_and_skips_what_is_missing()
    {
        Manager.currentIndex = 4;
        Assert.Equal(0, Manager.currentIndex);

        (Manager.currentIndex, Manager.playOnAwake) = (2, true);
        Game.Step();

        var image = panel.GetComponent<Image>()!;
        Assert.Equal((Color.Black, false, false), (image.Color, image.Enabled, Text.SceneObject.IsActive));
        Assert.Equal(2, Manager.uiStateDescList[2]!.index);
        Assert.Empty(Game.Log.Failures);
    }

    [Fact]
    public void An_entry_without_a_rectangle_is_logged_once_and_left_out()
    {
        var tween = TestHost.Spawn<UIMoveTween>(it => it.moveTweenList = [null, new() { component = it }]);
        tween.Play();
        tween.PlayBackwards();
        Game.Step();

        Assert.Contains("without a RectTransform", Assert.Single(Game.Log.Failures));
    }

    private void AssertPanel(double x, double scale, double angle)
    {
        Assert.Equal(x, panel.AnchoredPosition.X, 0.01);
        Assert.Equal(scale, panel.LocalScale.X, 0.001);
        Assert.Equal(angle, panel.LocalEulerAngles.Z, 0.01);
    }
}
