/*
 * Checks that a Drawing too large to paint, or with a path that cannot be read, is reported in one
 * log line. Refused builds the expected refusal from the size in pixels, which is the sheet times
 * the canvas scale, and two tests also bound the memory allocated, to show that no picture was
 * made first.
 */
using System.Globalization;

namespace Foyer.UI.Tests;

public sealed class PictureTests : UITest
{
    private const string Limits = "at most 16,384 pixels a side and 2^26 in all (8,192 by 8,192)";

    private static string Refused(string pixels, string scale = "1") =>
        $"Cannot paint a Drawing at {scale} pixels a unit: its {pixels} pixels are more than is painted, {Limits}";

    [Fact]
    public void A_sheet_larger_than_a_picture_may_be_is_refused_in_one_line_before_anything_is_painted()
    {
        // The first is one column over 2^26 pixels, the second has allowed sides but too large a
        // product, and the third has too long a side; its height of 0.5 is rounded up to 1.
        string[] sheets = ["[8193, 8192]", "[16000, 16000]", "[1e9, 0.5]"];
        var before = GC.GetTotalAllocatedBytes(precise: true);
        foreach (var sheet in sheets)
            Pictures.Show(Canvas, $"{{ Drawing: {{ Sheet: {sheet} }} }}");
        Game.Step(2);

        // Counted over all threads, so a worker's painting would show too: at one byte a pixel the
        // first sheet alone would take 64 MiB, against the 16 allowed.
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - before, 0, 16 << 20);
        Assert.Equal(
            [Refused("8193 by 8192"), Refused("16000 by 16000"), Refused("1E+09 by 1")],
            Game.Log.Failures);
    }

    /// <summary>The refusal's figures are the same in every culture.</summary>
    [Fact]
    public void A_sheet_that_fits_is_refused_at_a_scale_at_which_it_does_not()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            // 6000 squared is 36 million pixels and fits; at 1.5 it is 9000 squared, 81 million,
            // and does not.
            Game.Engine.ScreenSize *= 1.5f;
            var before = GC.GetTotalAllocatedBytes(precise: true);
            Add<Image>(it => it.Sprite = new Drawing { Sheet = new(6000) });
            Game.Step(2);

            Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - before, 0, 16 << 20);
            Assert.Equal([Refused("9000 by 9000", scale: "1.5")], Game.Log.Failures);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_path_that_is_none_is_quoted_as_an_excerpt()
    {
        var path = new string('x', 5000);
        Add<Image>(it => it.Sprite = new Drawing { Figures = [new() { Path = path }] });
        Game.Step();

        var line = Assert.Single(Game.Log.Failures);
        Assert.StartsWith($"'{path[..1024]}…", line);
        Assert.EndsWith("… (5000 characters in all)' is no SVG path.", line);
    }
}
