/*
 * Plays mouse gestures on buttons, toggles, sliders and a drag target, and checks the colours
 * drawn, the events raised and the failures logged. AddControl puts a control on a new object
 * beside an Image of 100 by 100 units in the middle of the screen. Point, Press and Release each
 * pass one input to the engine and then run a frame, so the order of the calls is the order of the
 * gesture.
 */
namespace Foyer.UI.Tests;

public sealed class ControlTests : UITest
{
    private static readonly Vector2 Middle = new(667, 375);
    private static readonly Vector2 Away = new(10, 10);

    [Fact]
    public void A_button_shows_its_states_and_is_clicked_only_by_a_release_over_it()
    {
        var (button, clicks) = (AddControl<Button>(), 0);
        button.Clicked.Add(() => clicks++);
        Add<Label>(parent: button);
        Game.Step();

        Point(Middle);
        Assert.Equal<PackedColor>(button.Tints.Hovered, Drawn[0].Color);
        Press();
        Assert.Equal<PackedColor>(button.Tints.Pressed, Drawn[0].Color);
        Point(Away);
        Release();
        Assert.Equal<PackedColor>(button.Tints.Normal, Drawn[0].Color);
        Press();
        Point(Middle);
        Release();
        // A click needs both its press and its release over the button: the first gesture left
        // before the release, the second arrived after the press.
        Assert.Equal(0, clicks);

        Game.Click(Middle);
        button.Interactable = false;
        Game.Click(Middle);
        Assert.Equal<PackedColor>(button.Tints.Disabled, Drawn[0].Color);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Cover comes after Group among the children, so it lies on top of the button. Its Image takes
    /// the click unless the Image or a CanvasGroup lets the pointer through, or a scale of zero
    /// leaves it no area. In the last case nothing covers the button, but its own group is not
    /// interactable.
    /// </summary>
    [Theory]
    [InlineData("[Image]", "[CanvasGroup]", 0)]
    [InlineData("[Image: { BlocksPointer: false }]", "[CanvasGroup]", 1)]
    [InlineData("[Image, CanvasGroup: { BlocksPointer: false }]", "[CanvasGroup]", 1)]
    [InlineData("[Image, RectTransform: { LocalScale: [0, 0, 0] }]", "[CanvasGroup]", 1)]
    [InlineData("[]", "[CanvasGroup: { Interactable: false }]", 0)]
    public void Covers_and_groups_decide_whether_a_click_arrives(string cover, string group, int expected)
    {
        var root = TestHost.Spawn($$"""
            name: Root
            components: [Canvas]
            children:
              - { name: Group, components: {{group}}, children: [{ name: Button, components: [Image, Button] }] }
              - { name: Cover, components: {{cover}} }
            """);
        var clicks = 0;
        root.Transform.Find("Group/Button")!.GetComponent<Button>()!.Clicked.Add(() => clicks++);

        Game.Click(Middle);
        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_button_may_fail_or_vanish_under_the_pointer()
    {
        var button = AddControl<Button>();
        button.Clicked.Add(() => throw new InvalidOperationException("broken"));
        Game.Click(Middle);
        Press();
        // The button goes while it is held down. A release that still reached the handler would
        // log a second failure and break Assert.Single.
        button.SceneObject.DestroyNow();
        Release();

        Assert.Contains("broken", Assert.Single(Game.Log.Failures));
    }

    [Fact]
    public void A_lone_toggle_flips_and_a_group_keeps_one_on()
    {
        var (first, second, changes) = (AddControl<Toggle>(), AddControl<Toggle>(), new List<string>());
        second.RectTransform.AnchoredPosition = new Vector2(200, 0);
        first.Mark = Add<Image>(parent: first).SceneObject;
        first.Changed.Add(isOn => changes.Add($"first {isOn}"));
        second.Changed.Add(isOn => changes.Add($"second {isOn}"));
        Game.Click(Middle);
        Game.Click(Middle);
        Game.Click(Middle);
        Assert.True(first.Mark.IsActive);

        // Three clicks have left the first toggle on. In the group, the first click on the second
        // toggle turns the first off, which is reported before the second's own change; the next
        // click changes nothing, as one must stay on.
        first.Group = second.Group = Add<ToggleGroup>();
        Game.Click(second.RectTransform.ScreenCenter);
        Game.Click(second.RectTransform.ScreenCenter);

        Assert.Equal(["first True", "first False", "first True", "first False", "second True"], changes);
        Assert.False(first.Mark.IsActive);
    }

    [Fact]
    public void A_slider_follows_a_drag_within_its_limits_unless_it_only_shows()
    {
        var (slider, values) = (AddControl<Slider>(), new List<float>());
        slider.Fill = Add<RectTransform>(it => it.SizeDelta = default, slider);
        (slider.Max, slider.Min) = (30, 10);
        slider.Changed.Add(values.Add);

        // The range 10 to 30 lies across 100 pixels: the middle gives 20, 900 to the right is held
        // at 30, and 25 to the right gives 10 + 0.75 * 20 = 25.
        Point(Middle);
        Press();
        Point(Middle + new Vector2(900, 200));
        Point(Middle + new Vector2(25, 0));
        Release();
        Point(Away);
        Assert.Equal(75, slider.Fill.Rect.Width);

        slider.Interactable = false;
        Game.Click(Middle);
        (slider.Min, slider.Max) = (0, 0);
        // A disabled slider ignores the click, but the empty range still pulls its value from 25
        // to 0.
        Game.Step();
        Assert.Equal([20, 30, 25, 0], values);
        Assert.Equal(0, slider.Fill.Rect.Width);
    }

    [Fact]
    public void A_frame_of_a_drag_allocates_nothing()
    {
        var handle = Add<Image>().SceneObject.AddComponent<Handle>();
        Point(Middle);
        Press();
        Drag(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Drag(20);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(30, handle.Drags);

        void Drag(int frames)
        {
            // The offset alternates between 10 and 11, so the pointer moves in each frame. The ten
            // frames before the measurement keep one-time allocations out of it.
            for (var i = 0; i < frames; i++)
                Point(Middle + new Vector2(10 + (handle.Drags % 2), 0));
        }
    }

    private T AddControl<T>()
        where T : Control, new() => Add<Image>().SceneObject.AddComponent<T>();

    private void Point(Vector2 screenPoint)
    {
        Game.Engine.Input.MovePointer(screenPoint);
        Game.Step();
    }

    private void Press()
    {
        Game.Engine.Input.Press(InputKey.MouseLeft);
        Game.Step();
    }

    private void Release()
    {
        Game.Engine.Input.Release(InputKey.MouseLeft);
        Game.Step();
    }

    private sealed class Handle : Behaviour, IDragTarget
    {
        public int Drags { get; private set; }

        public void OnDragged(Vector2 screenPoint, Vector2 movement) => Drags++;
    }
}
