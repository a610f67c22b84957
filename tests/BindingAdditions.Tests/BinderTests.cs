/*
 * Checks the components that bind buttons, images, sizes and exemplars to a model, and the sounds
 * chosen for a path. A context on the canvas holds the shared model. A binder is added, the host
 * steps so that the binding takes hold, and then the model changes or a button is clicked. Sounds
 * are told apart by pitch, one tone for each kind.
 */
using Foyer.Binding;
using Foyer.UI;

namespace BindingAdditions.Tests;

public sealed class BinderTests : UITest
{
    private const int Click = 400;
    private const int Cancel = 1000;
    private const int Close = 1600;

    private readonly Model model = new();

    public BinderTests()
    {
        Canvas.SceneObject.AddComponent<DataContext>().Source = model;
        foreach (var hertz in new[] { Click, Cancel, Close })
            Game.Install.Write($"Resources/tone{hertz}.wav", Tone.Wav(hertz));
        // The blank fragments in cancelString must match nothing, or every path would play the
        // cancel tone. The remind kind is given a fragment but no clip.
        TestHost.Spawn($$"""
            name: Sounds
            components:
              - AudioListener
              - SystemAudioManager:
                  { click: tone{{Click}}, cancel: tone{{Cancel}}, cancelString: ',No,,', close: tone{{Close}},
                    closeString: 'Close,Back', remindString: Hint }
            """);
    }

    [Fact]
    public void A_clicked_button_runs_its_command_and_sounds_but_not_while_the_command_cannot_run()
    {
        var runs = 0;
        model.GoBack = new ActionCommand(() => runs++, () => runs == 0);
        var button = Add<Image>().SceneObject.AddComponent<Button>();
        var binder = button.SceneObject.AddComponent<ButtonBinder>(it => it.path = "GoBack");
        Game.Step();

        Game.Click(button.RectTransform.ScreenCenter);
        // "GoBack" contains "Back", one of the fragments for the close tone.
        Assert.Equal([Close], Heard());
        Assert.Equal((1, false), (runs, button.Interactable));

        // Lets the first sound run out, so that the next Heard can only catch a new one.
        Game.Listen(seconds: 1.1);
        Game.Click(button.RectTransform.ScreenCenter);
        // Invoke goes past the disabled button, so the binder itself has to hold back the command
        // and the sound.
        button.Clicked.Invoke();
        Assert.Empty(Heard());
        Assert.Equal(1, runs);

        runs = 0;
        Game.Step();
        // With runs at 0 the command could run again, so a click that leaves it at 0 shows that
        // the binder has let go of the button.
        binder.DestroyNow();
        Game.Click(button.RectTransform.ScreenCenter);
        Assert.Equal((0, true, false), (runs, button.Interactable, model.IsObserved));
    }

    /// <summary>
    /// "Back.No" has fragments of both cancel and close, and cancel wins. Case counts, so "close"
    /// matches nothing and gets the click tone. "Hint" matches the kind without a clip, so nothing
    /// sounds.
    /// </summary>
    [Theory]
    [InlineData("Menu.CloseCommand", Close)]
    [InlineData("Back.No", Cancel)]
    [InlineData("close", Click)]
    [InlineData(null, Click)]
    [InlineData("Hint")]
    public void A_path_chooses_the_first_sound_that_has_a_fragment_of_it(string? path, params int[] tones)
    {
        SystemAudioManager.Play(path);

        Assert.Equal(tones, Heard());
    }

    [Fact]
    public void An_image_follows_the_nearest_context_in_sprite_fill_and_size()
    {
        var (sprite, inner) = (new Glow(), new Model());
        Converters.Current.Register("SpritePathConverter", Converter.Of((string key) => key == "glow" ? sprite : null));
        var image = Add<Image>(parent: Add<DataContext>(it => it.Source = inner));
        image.SceneObject.AddComponent<ImageBinder>().path = "Key";
        image.SceneObject.AddComponent<FillAmountBinder>().path = "Share";
        image.SceneObject.AddComponent<RectTransformBinder>().sizeDeltaPath = "Size";
        Game.Step();

        (inner.Key, inner.Share, inner.Size) = ("glow", 0.25f, new Vector2(200, 10));
        Game.Step();

        Assert.Same(sprite, image.Sprite);
        // The fill draws a quarter of the width: 200 × 0.25 = 50.
        Assert.Equal(new Vector2(50, 10), Bounds(Drawn).Size);
        image.SceneObject.DestroyNow();
        Assert.False(inner.IsObserved);
        Assert.Empty(Game.Log.Failures);
    }

    [Fact]
    public void The_last_exemplar_of_a_frame_is_the_only_one_shown_and_null_keeps_it()
    {
        Converters.Current.Register(
            "ExemplarPathConverter", Converter.Of((string key) => Exemplar.Parse($"name: {key}")));
        model.Key = "first";
        var binder = Add<ExemplarLoadBinder>(it => it.path = "Key");
        var slot = binder.Transform;
        Game.Step();

        (model.Key, model.Key, model.Key) = ("second", "third", null);
        // All three changes meet in this one step: the null is logged and passed over, so "third"
        // takes the place of "first".
        Game.Step();

        Assert.Equal("third", Assert.Single(slot.Children.ToArray()).Name);
        Assert.Equal(["ExemplarLoadSetter change value  is null"], Game.Log.Failures);
        binder.DestroyNow();
        Assert.Equal(0, slot.ChildCount);
    }

    /// <summary>
    /// The object lacks both the component and a context, yet only the component is named;
    /// ExemplarLoadBinder needs none, so it gets as far as the context. Later steps and the
    /// destruction must add no entry.
    /// </summary>
    [Theory]
    [InlineData("ButtonBinder", "Require Button Component")]
    [InlineData("ImageBinder", "Require Image Component")]
    [InlineData("FillAmountBinder", "Require Image Component")]
    [InlineData("RectTransformBinder", "Require RectTransform Component")]
    [InlineData("ExemplarLoadBinder", "Alone has no DataContext on or above it.")]
    public void A_binder_says_what_it_lacks_and_stays_inert(string binder, string error)
    {
        var alone = TestHost.Spawn($"{{ name: Alone, components: [{binder}] }}");
        Game.Step(2);
        alone.DestroyNow();

        var entry = Assert.Single(Game.Log.Entries);
        Assert.Equal((error, alone), (entry.Message, entry.Context));
    }

    private int[] Heard()
    {
        var sound = Game.Listen(seconds: 0.1);
        return [.. new[] { Click, Cancel, Close }.Where(hertz => sound.Level(hertz) > 0.1)];
    }
}
