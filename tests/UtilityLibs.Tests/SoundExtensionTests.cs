/*
 * Checks the audio helpers, first on raw clip data and then on a source playing in a scene. The
 * data tests compare sample arrays. The playback test builds up its scene step by step, because
 * PlayOnListener needs first a clip and then a listener, and finally measures what the host hears.
 */
namespace UtilityLibs.Tests;

public sealed class SoundExtensionTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each one has a fresh host, which Dispose
    /// takes down.
    /// </summary>
    private readonly TestHost host = new();

    [Theory]
    [InlineData(1, 1, new[] { 11, 22, 30, 40, 50, 60f })]
    [InlineData(2, 2, new[] { 11, 22, 30, 40, 50, 60f })]
    [InlineData(1, 2, new[] { 11, 22, 30f })]
    public void Add_mixes_all_the_interleaved_data_in_the_first_format(int channels, int others, float[] expected)
    {
        var one = new AudioClip([1, 2], channels, 100) { Name = "a" };
        var other = new AudioClip([10, 20, 30, 40, 50, 60], others, 200) { Name = "b" };

        var sum = one.Add(other);

        Assert.Equal(("a + b", channels, 100), (sum.Name, sum.Channels, sum.Frequency));
        Assert.Equal(expected, sum.Data.ToArray());
        Assert.Equal((1, 10), (one.Data[0], other.Data[0]));
    }

    [Fact]
    public void Untangling_deals_out_whole_pairs_and_leaves_one_channel_on_the_left()
    {
        var stereo = new AudioClip([1, 2, 3, 4, 5, 6, 7, 8], channels: 2, 100);
        // The offset counts samples and the amount counts values. Skipping one pair starts at 3,
        // and of five values only two whole pairs are dealt out, so 7 is dropped.
        stereo.GetUntangledData(out var left, out var right, offsetSamples: 1, amountOfValues: 5);
        Assert.Equal([[3, 5], [4, 6]], new[] { left, right });
        // One skipped pair and 8 values would need 10 values, and the clip has 8.
        Assert.Throws<ArgumentOutOfRangeException>(() => stereo.GetUntangledData(out _, out _, 1, 8));

        new AudioClip([1, 2, 3], channels: 1, 100).GetUntangledData(out left, out right);
        Assert.Equal([[1, 2, 3], []], new[] { left, right });
    }

    [Fact]
    public void A_source_is_played_on_the_listener_with_its_settings_but_not_its_group()
    {
        var original = TestHost.Spawn<AudioSource>();
        // Without a clip the call gives null and logs nothing; the single failure checked below
        // comes from the second call.
        Assert.Null(original.PlayOnListener());
        (original.Clip, original.Volume, original.Pitch, original.Position) = (Tone.Clip(400), 0.5f, 2, 0.5f);
        original.Output = new MixerGroup { Decibels = -80 };
        Assert.Null(original.PlayOnListener());
        Assert.Equal(["No listener was found in the scene."], host.Log.Failures);

        var listener = TestHost.Spawn<AudioListener>(it => it.Transform.Position = Vector3.One);
        var copy = original.PlayOnListener()!;

        Assert.Equal(("400 Hz", listener.Transform), (copy.Name, copy.Transform.Parent));
        Assert.Equal((Vector3.One, 0.5f), (copy.Transform.Position, copy.Position));
        // Pitch 2 turns 400 Hz into 800, and the volume of 0.5 is heard in full; the group's -80
        // decibels would have left almost nothing.
        Assert.Equal(0.5, host.Listen().Level(800), 0.01);
    }

    public void Dispose() => host.Dispose();
}
