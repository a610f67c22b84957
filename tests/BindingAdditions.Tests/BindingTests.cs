/*
 * Checks property bindings between a model and a label or slider: paths, directions, converters,
 * faults and removal. The constructor puts the model in a context; a test adds a binding to that
 * context and then changes either end. A change in the model shows at the target at once, whereas
 * one at the target needs a frame to reach the model, so Game.Step comes before that check.
 */
using Foyer.Binding;
using Foyer.UI;

namespace BindingAdditions.Tests;

public sealed class BindingTests : UITest
{
    private readonly Model model = new() { Count = 1, Share = 0.25f };
    private readonly DataContext context;
    private readonly Label label;

    public BindingTests() => (context, label) = (Add<DataContext>(it => it.Source = model), Add<Label>());

    [Fact]
    public void A_path_is_followed_at_every_level_and_lets_go_of_what_it_has_left()
    {
        var binding = new PropertyBinding("Next.Next.Key", label, "text");
        var (first, second) = (new Model { Key = "first" }, new Model { Key = "second" });
        label.Text = "unbound";
        context.Add(binding);
        // Next is still null, so the path has no end yet and the label keeps its own text.
        AssertShown("unbound", isBound: false);

        model.Next = new Model { Next = first };
        AssertShown("first");
        first.Key = "changed";
        AssertShown("changed");
        model.Next.Next = second;
        AssertShown("second");
        model.Next = null;
        // A path that was whole and then breaks empties the label, unlike one that never reached
        // its end.
        AssertShown("", isBound: false);
        context.Source = new Model { Next = new Model { Next = second } };
        AssertShown("second");

        context.DestroyNow();
        // Destroying the context leaves the last text standing but lets go of the models.
        AssertShown("second", isBound: false);
        Assert.DoesNotContain([model, first, second], it => it.IsObserved);
        Assert.Empty(Game.Log.Failures);

        void AssertShown(string text, bool isBound = true) =>
            Assert.Equal((text, isBound), (label.Text, binding.IsBound));
    }

    /// <summary>
    /// atFirst is what both ends hold once bound: the model's 0.25, or the slider's 0 when values
    /// go only to the source. In that mode the model's later 0.75 does not reach the slider, which
    /// stays at 0.5.
    /// </summary>
    [Theory]
    [InlineData(BindingMode.OneWay, 0.25f, 0.25f, 0.75f)]
    [InlineData(BindingMode.TwoWay, 0.25f, 0.5f, 0.75f)]
    [InlineData(BindingMode.OneWayToSource, 0, 0.5f, 0.5f)]
    public void The_mode_says_which_way_values_go(BindingMode mode, float atFirst, float inModel, float inSlider)
    {
        var slider = Add<Slider>();
        context.Add(new PropertyBinding("Share", slider, "Value", mode));
        Assert.Equal((atFirst, atFirst), (model.Share, slider.Value));

        slider.Value = 0.5f;
        Game.Step();
        Assert.Equal(inModel, model.Share);

        model.Share = 0.75f;
        Game.Step();
        Assert.Equal((0.75f, inSlider), (model.Share, slider.Value));
    }

    [Fact]
    public void An_announcement_without_a_change_does_not_undo_what_the_player_has_just_done()
    {
        var slider = Add<Slider>();
        context.Add(new PropertyBinding("Share", slider, "Value", BindingMode.TwoWay));

        slider.Value = 0.5f;
        // The slider's 0.5 has not reached the model yet, so what is announced is still 0.25;
        // writing that back would undo the player's move.
        model.AnnounceAll();
        Game.Step();

        Assert.Equal((0.5f, 0.5f), (model.Share, slider.Value));
    }

    /// <summary>
    /// The given converter is passed in every row, but only Parameter uses it. MatchConverter makes
    /// even None look for a registered one; without it the number is not converted and the label
    /// stays empty.
    /// </summary>
    [Theory]
    [InlineData(ConversionMode.Parameter, BindingOptions.None, "given 1")]
    [InlineData(ConversionMode.Automatic, BindingOptions.None, "matched 1")]
    [InlineData(ConversionMode.None, BindingOptions.MatchConverter, "matched 1")]
    [InlineData(ConversionMode.None, BindingOptions.None, "")]
    public void The_conversion_mode_chooses_the_converter(ConversionMode mode, BindingOptions options, string text)
    {
        Converters.Current.Register(Converter.Of((int count) => $"matched {count}"));
        var given = Converter.Of((int count) => $"given {count}");

        context.Add(new PropertyBinding("Count", label, "Text", BindingMode.OneWay, mode, given) { Options = options });

        Assert.Equal(text, label.Text);
    }

    [Fact]
    public void A_converter_works_both_ways_and_removal_resets_both_ends_and_stops_the_watching()
    {
        var stars = Converter.Of((int count) => new string('*', count), text => text.Length);
        var binding = new PropertyBinding("Count", label, "Text", BindingMode.TwoWay, ConversionMode.Parameter, stars)
        {
            Options = BindingOptions.ResetSource | BindingOptions.ResetTarget,
        };
        context.Add(binding);
        label.Text = "abc";
        Game.Step();
        // "abc" has length 3, which comes back to the label as three stars.
        Assert.Equal((3, "***"), (model.Count, label.Text));

        context.Remove(binding);
        Assert.Equal("", label.Text);
        label.Text = "ab";
        Game.Step();
        // Count was 3, so 0 is the reset of the source; 2 would mean that "ab" still got through.
        Assert.Equal((0, false), (model.Count, model.IsObserved));
    }

    [Theory]
    [InlineData("Next.Missing", "Text", "Model has no property 'Missing'")]
    [InlineData("", "Text", "Model has no property ''")]
    [InlineData("Next.Count", "missing", "Label has no property 'missing'")]
    [InlineData("Next.Size", "Text", "nothing converts Vector2 to String")]
    [InlineData("Next.Size", "TextSize", "TextSize cannot be set")]
    public void A_binding_that_cannot_work_is_logged_once_with_its_object(string path, string property, string fault)
    {
        context.Add(new PropertyBinding(path, label, property));
        model.Next = new Model();
        // A second new model has the path followed afresh, which must not log the same fault
        // again.
        model.Next = new Model();

        var entry = Assert.Single(Game.Log.Entries);
        Assert.Contains(fault, entry.Message);
        Assert.Same(label, entry.Context);
    }

    [Fact]
    public void A_getter_that_fails_on_the_way_breaks_the_path_and_the_old_end_is_left_alone()
    {
        var old = model.Next = new Model { Key = "old" };
        context.Add(new PropertyBinding("SureNext.Key", label, "Text", BindingMode.TwoWay));

        model.Next = null;
        // With Next null, SureNext throws when it is read again.
        model.AnnounceAll();
        // The path is broken by now, so this text has nowhere to go and must not land in the old
        // model.
        label.Text = "typed";
        Game.Step();

        Assert.Equal(("old", false), (old.Key, old.IsObserved));
        Assert.Contains(nameof(InvalidOperationException), Assert.Single(Game.Log.Failures));
    }

    [Fact]
    public void A_failing_converter_troubles_neither_the_model_nor_the_next_binding()
    {
        // This is integer division: 1 / 1 gives a size of 100 at first, and 1 / 0 throws once
        // Count is 0.
        Converters.Current.Register(Converter.Of((int count) => 100f / (1 / count)));
        context.Add(new PropertyBinding("Count", label, "FontSize"), new PropertyBinding("Count", label, "Text"));

        model.Count = 0;

        // The failing binding was added first, yet the second still runs and the assignment to
        // Count does not throw.
        Assert.Equal("0", label.Text);
        Assert.Contains(nameof(DivideByZeroException), Assert.Single(Game.Log.Failures));
    }
}
