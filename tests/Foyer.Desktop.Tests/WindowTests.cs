/*
 * Runs the test card as a separate program on a virtual display and judges it from outside, by its
 * screenshots, its printed lines and its sound. xUnit makes a new instance for each test, so each
 * has a display and a card of its own. Tests that use this card call WaitForCard first, then send
 * keys and clicks and poll until the effect shows, because the program draws in its own time.
 * Screenshots count y from the top, whereas the card prints it from the bottom.
 */
using static Foyer.Desktop.Tests.TestCard;

namespace Foyer.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly VirtualDisplay display = new();
    private readonly ProgramProcess card;

    public WindowTests() => card = new ProgramProcess("Foyer.Desktop.Tests", [], display);

    private int FramesCounted => card.Lines.Count(line => line.StartsWith("INFO frame", StringComparison.Ordinal));

    [LinuxFact]
    public void The_list_is_drawn_upright_clipped_and_blended_without_fringes()
    {
        var window = WaitForCard();
        var shot = window.WaitFor(shot => shot[350, 99].B > 0);

        Assert.Equal((1334, 750), (shot.Width, shot.Height));
        Assert.Equal(Blue, shot[50, 90]);
        // The texture's white pixel lies beside a transparent one. If filtering mixed in the
        // colour of the transparent pixel, a darker fringe would show on the white square beneath.
        Assert.All(shot.Region(100, 0, 100, 100), pixel => Assert.InRange(pixel.G, 253, 255));
        // The clip starts 30 below the top edge and is 10 high, measured upwards, so it covers
        // rows 20 to 29 of the screenshot.
        Assert.All(shot.Region(210, 20, 20, 10), pixel => Assert.Equal(Green, pixel));
        // Counting over the whole square proves that no green escapes the clip.
        Assert.Equal(20 * 10, shot.Region(200, 0, 100, 100).Count(pixel => pixel == Green));
        // Red at 0.2 over blue gives 255 × 0.2 = 51 of red and 255 × 0.8 = 204 of blue.
        Assert.Equal(new PackedColor(51, 0, 204, 255), shot[350, 50]);

        // Only the top pixel changes, and only it is uploaded.
        window.Type("e");
        window.WaitFor(shot => shot[50, 10] == Green && shot[50, 90] == Blue);
    }

    [LinuxFact]
    public void New_text_shows_the_same_with_only_its_glyphs_uploaded_as_with_the_whole_atlas()
    {
        var window = WaitForCard();
        // The label of 600 by 200 is centred: (1334 - 600) / 2 = 367 and (750 - 200) / 2 = 275.
        var middle = (X: 367, Y: 275, Width: 600, Height: 200);
        PackedColor[] Text(Screenshot shot) => shot.Region(middle.X, middle.Y, middle.Width, middle.Height);

        // The first text makes the atlas's copy on the card; the next adds its glyphs to it, region by region.
        window.Type("l");
        var first = Settled(shot => Text(shot).Any(pixel => pixel.R > 200));
        window.Type("l");
        var added = Settled(shot => !Text(shot).SequenceEqual(first));
        window.Type("u");
        // The text should look the same after the upload, so the fifth square turning green is the
        // sign that it has been asked for.
        var whole = Settled(shot => shot[450, 50] == Green);

        Assert.Equal(whole, added);
        // Two blank pictures would be equal as well. This asks for more than 800 bright pixels, 20
        // for each of the 40 characters.
        Assert.True(added.Count(pixel => pixel.R > 200) > 40 * 20, "The glyphs are drawn whole.");

        // The same twice running, so that a capture taken while the window presents is not taken for the picture.
        PackedColor[] Settled(Func<Screenshot, bool> isShown)
        {
            PackedColor[]? seen = null;
            return Text(window.WaitFor(shot =>
            {
                // The earlier text is read before it is overwritten, so each capture is compared
                // with the one just before it. The first capture can never pass.
                var (text, before) = (Text(shot), seen);
                seen = text;
                return isShown(shot) && before is not null && text.SequenceEqual(before);
            }));
        }
    }

    [LinuxFact]
    public void A_world_is_drawn_solid_shaded_and_smooth_and_the_same_in_the_window_and_in_the_cameras_copy()
    {
        var window = WaitForCard();
        window.Type("w");
        var direct = window.WaitFor(shot => shot[667, 200] == Blue);
        window.Type("h");
        // Both points are sky before the copy appears. In the copy the first is still sky, but the
        // second shows the floor, so together they tell that the copy is drawn.
        var copied = window.WaitFor(shot => shot[1300, 5] == Blue && shot[1167, 180] != Blue);
        Assert.True(direct.Region(560, 250, 60, 100).Any(IsSkyAndSphere), "The sphere's edge is smooth.");

        // The copy is a quarter of the size, in the top right corner.
        Func<int, int, PackedColor>[] views =
            [(x, y) => direct[x, y], (x, y) => copied[x, y], (x, y) => copied[1000 + (x / 4), y / 4]];
        // The views are the window before the copy, the window with it, and the copy itself, where
        // the point 667,375 is found at 1166,93.
        Assert.All(views, view =>
        {
            Assert.True(view(667, 375) is { R: > 150, G: 0, B: 0 }, "The cube hides the sphere behind it.");
            Assert.True(view(667, 295) is { R: 0, G: > 150, B: 0 }, "The sphere shows around the cube.");
            // The points lie 77 pixels to either side of the centre: outside the cube, which
            // reaches about 54, and inside the sphere, which reaches about 97.
            Assert.True(view(590, 375).G > view(744, 375).G + 30, "The sphere is lit from the left.");
            Assert.True(view(100, 740) is { R: > 150, G: > 150, B: > 150 }, "The floor runs on under the camera.");
            Assert.True(view(100, 300) == Blue, "What is behind the camera leaves the sky alone.");
            Assert.True(view(900, 375) is { R: 255, G: 0, B: 0 }, "The sprite shows beside the sphere.");
            Assert.True(view(752, 375) is { R: 0, B: 0 }, "The sphere hides the rest of the sprite.");
        });

        static bool IsSkyAndSphere(PackedColor pixel) => pixel is { R: 0, G: > 30, B: > 30 };
    }

    [LinuxFact]
    public void A_frame_allocates_nothing()
    {
        var window = WaitForCard();
        window.Type("w");
        window.WaitFor(shot => shot[667, 200] == Blue);
        window.Type("h");
        window.WaitFor(shot => shot[1167, 180] != Blue);
        // The world and its copy are on the screen before the count starts, since building them
        // allocates. The card then measures over 30 frames.
        window.Type("m");

        Assert.Equal("INFO allocated 0", card.WaitForLine("allocated"));
    }

    [LinuxFact]
    public void No_click_or_key_is_lost_between_slow_frames()
    {
        var window = WaitForCard();
        window.Click(1, 749);
        window.Type("s");
        window.Click(10, 20);
        // The same click twice must be reported twice, even when both fall into one slow frame.
        // Row 20 from the top is 750 - 1 - 20 = 729 from the bottom.
        window.Click(10, 20);
        window.Click(30, 40, button: 3);
        foreach (var key in new[] { "F12", "Left", "7", "Control_L", "Return" })
            window.Type(key);
        card.WaitForLine("Enter");
        // X11 reports a turn of the wheel as a button, and button 5 is one step down.
        window.Click(30, 40, button: 5);
        card.WaitForLine("wheel");

        string[] expected =
        [
            "MouseLeft at 1,0", "S at 1,0", "MouseLeft at 10,729", "MouseLeft at 10,729", "MouseRight at 30,709",
            "F12 at 30,709", "Left at 30,709", "D7 at 30,709", "LeftControl at 30,709", "Enter at 30,709", "wheel -1",
        ];

        // Two keys that arrive in one frame have no order.
        Assert.Equal(expected.Order(), card.Lines.Select(line => line["INFO ".Length..]).Order());
    }

    [LinuxFact]
    public void The_picture_and_the_pointer_follow_a_resize()
    {
        var window = WaitForCard();
        window.Resize(1600, 1000);
        // The green strip is placed relative to the top edge, so finding it in row 25 shows that
        // the layout uses the new height.
        window.WaitFor(shot => shot.Height == 1000 && shot[50, 10] == Red && shot[215, 25] == Green);
        window.Click(1500, 900);

        Assert.Equal("INFO MouseLeft at 1500,99", card.WaitForLine("MouseLeft"));
    }

    [LinuxFact]
    public void Frames_rest_while_minimised_unless_the_game_runs_in_the_background()
    {
        var window = WaitForCard();
        window.Type("c");
        card.WaitForLine("frame");
        window.Minimize();
        WaitUntilFramesRest();

        window.Restore();
        window.Type("b");
        // The card prints this line in the same frame that sets RunsInBackground, so the window is
        // not minimised before the key has arrived.
        card.WaitForLine("B at");
        window.Minimize();
        var counted = FramesCounted;
        Patience.Until(() => FramesCounted > counted + 60, "Frames stopped in the background.");
    }

    [LinuxFact]
    public void Sound_is_unbroken_by_slow_frames_and_rests_while_minimised()
    {
        var window = WaitForCard();
        window.Type("s");
        window.Type("t");

        // Five frames long. A gap would lower the level, and shift the phase of all that follows it.
        display.Speakers.WaitFor(seconds: 1, sound => Math.Abs(sound.Level(Hertz) - 1) < 0.01);

        window.Minimize();
        Patience.Until(() => display.Speakers.Heard(seconds: 0.5).Last().IsSilent(), "The tone went on.");
    }

    [LinuxFact]
    public void Without_a_sound_device_there_is_one_warning_and_the_game_goes_on()
    {
        // The card from the constructor already runs on a display with speakers, so this test
        // starts another program on a display without them.
        using var silent = new VirtualDisplay { Speakers = { IsPresent = false } };
        using var program = new ProgramProcess("Foyer.Desktop.Tests", [], silent);
        var window = silent.WaitForWindow();
        program.WaitForLine("no sound device");

        window.Type("t");
        program.WaitForLine("T at");
        window.Close();

        Assert.Equal(0, program.WaitForExit());
        // The two lines are the warning and the T key. Playing a tone without a device must not
        // add a second warning.
        Assert.Equal(["WARN", "INFO"], program.Lines.Select(line => line.Split(' ')[0]));
        Assert.Empty(program.ErrorLines);
    }

    [LinuxFact]
    public void The_screen_sleeps_unless_it_is_kept_awake()
    {
        var window = WaitForCard();
        window.Type("k");
        card.WaitForLine("K at");

        // A later frame shows that the wish has been passed on.
        window.Type("a");
        card.WaitForLine("A at");
        // The test then sleeps for twice this time, so a screen that was free to sleep would have
        // done so.
        display.SleepAfter(seconds: 1);
        Thread.Sleep(2000);
        Assert.False(display.IsAsleep);

        // K toggles the wish, so the second press lets the screen sleep again.
        window.Type("k");
        Patience.Until(() => display.IsAsleep, "The screen stayed awake.");
    }

    public void Dispose()
    {
        // The program goes before the display that it draws on.
        card.Dispose();
        display.Dispose();
    }

    /// <summary>
    /// A window can exist before its first picture, so this waits for the red top of the first
    /// square.
    /// </summary>
    private VirtualWindow WaitForCard()
    {
        var window = display.WaitForWindow();
        window.WaitFor(shot => shot[50, 10] == Red);
        return window;
    }

    /// <summary>
    /// Frames may still be counted just after the window is minimised, so the half-second
    /// comparison is repeated until two counts agree.
    /// </summary>
    private void WaitUntilFramesRest() => Patience.Until(
        () =>
        {
            var before = FramesCounted;
            Thread.Sleep(500);
            return FramesCounted == before;
        },
        "Frames went on while minimised.");
}
