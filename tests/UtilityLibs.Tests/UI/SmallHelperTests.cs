/*
 * Exercises three UI helpers in a simulated game: a label that mirrors a slider, a scroll view
 * that jumps to its end, and a list filled from child objects. Each test builds its own scene,
 * drives frames or clicks through Game, then checks the visible state, and the first also checks
 * logged failures.
 */
using Foyer.UI;

namespace UtilityLibs.Tests;

public sealed class SmallHelperTests : UITest
{
    [Fact]
    public void SliderText_shows_and_forwards_changes_while_it_has_a_label_and_exists()
    {
        var slider = Add<Image>().SceneObject.AddComponent<Slider>();
        var (label, values) = (Add<Label>(), new List<float>());
        (slider.Max, label.BlocksPointer) = (100, false);
        var mirror = Add<SliderText>(it => (it.slider, it.text, it.Format) = (slider, label, "音量 {0:0}"));
        mirror.CallbackAction = values.Add;
        // With no slider assigned, this one supplies the single failure expected in the log.
        Add<SliderText>();
        Game.Step();
        Assert.Equal("", label.Text);

        // The slider spans 0 to 100, so landing 25 right of centre yields 75.
        Game.Click(slider.RectTransform.ScreenCenter + new Vector2(25, 0));
        (mirror.text, slider.Value) = (null, 1);
        // Restoring the label before destruction means only the destroyed mirror can explain why 2
        // never appears.
        mirror.text = label;
        mirror.DestroyNow();
        slider.Value = 2;

        Assert.Equal("音量 75", label.Text);
        Assert.Equal([75], values);
        Assert.Equal(["[SliderText] Element has no slider!"], Game.Log.Failures);
    }

    [Fact]
    public void A_view_goes_to_the_bottom_at_once_and_again_when_its_text_has_grown_later_in_the_frame()
    {
        var view = Add<ScrollView>();
        var label = Add<Label>(it => it.Text = new string('国', 40), view);
        view.Content = label.SceneObject.AddComponent<ContentFitter>().RectTransform;

        view.ScrollViewToBottom();
        Assert.Equal(0, view.VerticalPosition, 0.001);
        // Doubling the text after the scroll request makes the first bottom position stale until
        // the next frame.
        label.Text += label.Text;
        Game.Step();
        Assert.Equal(0, view.VerticalPosition, 0.001);

        view.Content.SizeDelta += new Vector2(100, 0);
        view.ScrollToPosition(1);
        Assert.Equal(0.5, view.HorizontalPosition, 0.001);
        Assert.Equal(1, view.VerticalPosition, 0.001);
    }

    [Theory]
    [InlineData(true, "C,A,,C")]
    [InlineData(false, "C")]
    public void A_child_list_gains_one_entry_for_each_child(bool auto, string names)
    {
        var row = TestHost.Spawn($$"""
            name: Row
            components: [AutoTextChildList: { Auto: {{auto}}, Childs: [C] }]
            children: [{ name: A, components: [Label] }, { name: B }, { name: C, active: false, components: [Label] }]
            """);
        Game.Step();

        // B has no Label and leaves an empty entry, while inactive C is appended despite being
        // listed already.
        Assert.Equal(names, string.Join(',', row.GetComponent<AutoTextChildList>()!.Childs.Select(it => it?.Name)));
    }
}
