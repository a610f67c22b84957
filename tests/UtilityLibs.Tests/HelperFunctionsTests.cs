/*
 * Checks random draws, key queries, resource paths and note frequencies by calling the static
 * helpers directly. Distribution tests pass a draw function to AssertShares, which samples it many
 * times and compares frequencies. The highest-draw test instead swaps the helpers' static
 * generator through reflection, and puts null back so that the substitute does not stay behind for
 * other tests.
 */
using static UtilityLibs.HelperFunctions;

namespace UtilityLibs.Tests;

public sealed class HelperFunctionsTests
{
    [Fact]
    public void Draws_are_spread_as_promised()
    {
        AssertShares([(0, 0.25), (1, 0.5), (2, 0.25)], () => RandomRange(0, 2));
        // On a logarithmic scale 32 lies about halfway from 1 to 1000 (3.47 of 6.91), so both
        // whole powers get half the draws.
        AssertShares([(0, 0.5), (1, 0.5)], () => (int)Math.Log(ProportionalRandomRange(1, 1000), 32));

        var weights = new Dictionary<int, float> { [1] = 1, [2] = 0, [3] = 3 };
        AssertShares([(1, 0.25), (3, 0.75)], () => WeightedRandom(weights));
        Assert.Null(WeightedRandom(["a", "b"], [0, 0]));
    }

    [Fact]
    public void A_draw_never_leaves_its_range()
    {
        Assert.Equal(7, RandomRange(7, 3));
        Assert.Equal(2f, RandomRange(2f, 1f));
        // This is 2^24 + 1, which a float cannot hold; a detour through single precision would
        // return 16,777,216.
        Assert.Equal(16_777_217, RandomRange(16_777_217, 16_777_217));
        AssertShares([(-1, 0.5), (1, 0.5)], () => Math.Sign(RandomRange(int.MinValue, int.MaxValue)));
    }

    [Fact]
    public void The_highest_draw_still_chooses_an_object_that_has_weight()
    {
        var generator = typeof(HelperFunctions).GetField("randomGenerator", ObjectExtensions.AllStaticFlags)!;
        generator.SetValue(null, new HighestDraw());
        // The weights sum to 4. A draw just below 1 can round up to that total, past b's span, and
        // must still not reach the weightless c.
        var chosen = WeightedRandom(["a", "b", "c"], [1, 3, 0]);
        generator.SetValue(null, null);

        Assert.Equal("b", chosen);
    }

    [Fact]
    public void Keys_are_listed_in_ascending_order_for_this_frame()
    {
        using var host = new TestHost();
        host.Engine.Input.Press(InputKey.Z);
        host.Engine.Input.Press(InputKey.Tab);
        host.Step();
        host.Engine.Input.Release(InputKey.Tab);
        host.Engine.Input.Press(InputKey.A);
        host.Step();

        Assert.Equal([[InputKey.A, InputKey.Z], [InputKey.A], [InputKey.Tab]], [GetKeys(), GetKeysDown(), GetKeysUp()]);
    }

    /// <summary>
    /// The cut is at the first Resources folder, and only a last extension goes: neither a dot in a
    /// folder name nor a trailing dot counts as one.
    /// </summary>
    [Theory]
    [InlineData("Assets/Art/Resources/Icons/sword.png", "Icons/sword")]
    [InlineData("Resources/a.png/Resources/a.b.png", "a.png/Resources/a.b")]
    [InlineData("Resources/v1.0/plain", "v1.0/plain")]
    [InlineData("Resources/dot.", "dot.")]
    public void A_resource_is_named_by_what_follows_the_first_folder(string path, string name) =>
        Assert.Equal(name, GetResourcesPath(path));

    [Fact]
    public void A_path_outside_the_resources_is_refused() =>
        Assert.Throws<ArgumentException>(() => GetResourcesPath("Assets/Art/sword.png"));

    [Fact]
    public void Notes_are_tuned_to_the_A_of_440() => Assert.Equal(261.63, MidiToFrequency(60), 0.01);

    // The margin is over ten standard deviations wide.
    private static void AssertShares((int Value, double Share)[] expected, Func<int> draw)
    {
        // A value missing from the expected list is noticed only through the share it takes from
        // the others.
        const int Draws = 40_000;
        var counts = Enumerable.Range(0, Draws).CountBy(_ => draw()).ToDictionary();
        Assert.All(expected, it => Assert.Equal(it.Share, (double)counts[it.Value] / Draws, 0.03));
    }

    private sealed class HighestDraw : Random
    {
        public override double NextDouble() => Math.BitDecrement(1);
    }
}
