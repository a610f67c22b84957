/*
 * Checks the Fade component, which moves a target's alpha between 0 and 1, switches its object on
 * and off, and calls back at the end. Record writes alpha, state and activity into calls at the
 * moment of each callback, so one comparison covers both the order of callbacks and the state they
 * see. A fade broken off midway stays blocked until Setup is called.
 */
namespace UtilityLibs.Tests;

public sealed class FadeTests : UITest
{
    private readonly List<string> calls = [];

    [Theory]
    [InlineData("CavnasGroup", "CanvasGroup")]
    [InlineData("Image", "Image")]
    [InlineData("RawImage", "RawImage")]
    public void A_fade_on_its_own_target_runs_while_the_game_is_paused_and_still_calls_back(string kind, string carrier)
    {
        var fade = Spawn($"{carrier}, Fade: {{ target: Panel, fadeTargetType: {kind}, Duration: 0.99 }}");
        fade.SceneObject.IsActive = false;
        // Stops the game time; the fade has to advance by real time for the alphas below to be
        // reached.
        GameTime.Scale = 0;
        fade.OnAfterFadeIn!.Add(() => Record("event", fade));
        fade.OnAfterFadeOut!.Add(() => Record("event", fade));

        fade.FadeIn(() =>
        {
            Record("callback", fade);
            // Starting the next fade from the callback works because the state is already
            // FadeInComplete by then.
            fade.FadeOut(() => Record("callback", fade));
        });
        Game.RunFor(0.2);
        Assert.Equal(0.2, fade.Alpha, 0.01);
        Game.RunFor(1);
        // After 1.2 seconds the fade-in is over and the fade-out has run for about 0.2.
        Assert.Equal(0.8, fade.Alpha, 0.01);
        Game.RunFor(1);

        string[] expected =
        [
            "event 1 FadingIn True", "callback 1 FadeInComplete True",
            "event 0 FadingOut True", "callback 0 FadeOutComplete False",
        ];
        Assert.Equal(expected, calls);
        Assert.Empty(Game.Log.Failures);
    }

    [Fact]
    public void An_interrupted_fade_refuses_every_request_until_it_is_set_up()
    {
        var fade = Spawn("CanvasGroup, Fade: { target: Panel, PlayOnEnable: true }");
        Game.Step();
        fade.SceneObject.IsActive = false;
        // Enabling again requests a second fade-in through PlayOnEnable while the first still
        // counts as running, which logs the first failure below.
        fade.SceneObject.IsActive = true;
        Game.RunFor(1);
        fade.FadeOut(() => Record("refused", fade));
        Assert.Equal(
            [
                "FadeIn failed! Can not fade in before last fade operation complete!",
                "FadeOut failed! Can not fade out before last fade operation complete!",
            ],
            Game.Log.Failures);

        // Setup(true) leaves the panel faded in, so the fade-in has nothing to do and calls back
        // without a game step; Setup(false) does the same for the fade-out.
        fade.Setup(true);
        fade.FadeIn(() => Record("at once", fade));
        fade.Setup(false);
        fade.FadeOut(() => Record("at once", fade));
        Assert.Equal(["at once 1 FadeInComplete True", "at once 0 FadeOutComplete False"], calls);
    }

    [Fact]
    public void A_missing_carrier_is_logged_and_the_fade_goes_on_but_a_missing_target_stops_it()
    {
        var (bare, aimless) = (Spawn("Fade: { target: Panel, Duration: 0 }"), Spawn("Fade"));
        bare.FadeIn(() => Record("bare", bare));
        aimless.FadeOut(() => Record("aimless", aimless));
        aimless.Setup(false);

        Assert.Equal(["bare 1 FadeInComplete True"], calls);
        // Distinct is needed because a message may be logged more than once.
        Assert.Equal(["Can not get CanvasGroup!", "[Fade] Panel has no target!"], Game.Log.Failures.Distinct());
        Assert.True(aimless.SceneObject.IsActive);
    }

    /// <summary>
    /// The object is called Panel, so that "target: Panel" in the component text refers to the
    /// object itself.
    /// </summary>
    private static Fade Spawn(string components) =>
        TestHost.Spawn($"{{ name: Panel, components: [{components}] }}").GetComponent<Fade>()!;

    private void Record(string call, Fade fade) =>
        calls.Add($"{call} {fade.Alpha} {fade.fadeState} {fade.SceneObject.IsActive}");
}
