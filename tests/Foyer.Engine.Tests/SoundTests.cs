/*
 * Checks how AudioSource plays and how SoundStream mixes the sources into interleaved stereo. Most
 * tests spawn sources through Play, let the host listen or advance its clock, and then compare
 * tone levels, raw samples or the source's state and position. Levels turns what was heard into a
 * left and right pair for each tone, and Resumer starts a source from a neighbour's OnWake.
 */
namespace Foyer.Engine.Tests;

public sealed class SoundTests : IDisposable
{
    private readonly TestHost host = new();

    [Fact]
    public void Sources_add_up_each_at_its_own_volume_pitch_and_pan()
    {
        Play(Tone.Clip(400), source => (source.Volume, source.Pan) = (0.5f, -1));
        // At pitch 2 the 500 Hz tone is heard at 1000 Hz. Pan 0.5 leaves the right at 1 and lowers
        // the left to 0.5.
        Play(Tone.Clip(500), source => (source.Pitch, source.Pan) = (2, 0.5f));
        Play(Tone.Clip(700), source => source.IsMuted = true);
        // A volume that is not a number and an endless pitch must not spoil the sum of the others.
        Play(Tone.Clip(800), source => (source.Volume, source.Pitch) = (float.NaN, float.PositiveInfinity));

        var heard = host.Listen(0.1);

        Assert.Equal([0.5, 0, 0.5, 1, 0, 0], Levels(heard, 400, 1000, 700));
    }

    /// <summary>
    /// Expected values are in eighths, one for each stereo frame. At pitch 0.5 the values between
    /// samples are interpolated, also across the loop: after 3 comes 2, halfway to the 1 at the
    /// start. At pitch 7 the places 0, 7 and 14 wrap round three samples to 0, 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(1, false, new[] { 1, 2, 3, 0, 0, 0, 0f })]
    [InlineData(1, true, new[] { 1, 2, 3, 1, 2, 3, 1f })]
    [InlineData(-1, false, new[] { 3, 2, 1, 0, 0, 0, 0f })]
    [InlineData(-1, true, new[] { 3, 2, 1, 3, 2, 1, 3f })]
    [InlineData(0.5, true, new[] { 1, 1.5f, 2, 2.5f, 3, 2, 1 })]
    [InlineData(7, true, new[] { 1, 2, 3, 1, 2, 3, 1f })]
    public void A_clip_is_walked_sample_by_sample_across_blocks(float pitch, bool loops, float[] eighths)
    {
        var clip = new AudioClip([0.125f, 0.25f, 0.375f], channels: 1, SoundStream.Frequency);
        var source = Play(clip, source => (source.Pitch, source.Loops) = (pitch, loops));

        var heard = new float[14];
        // Two frames and then five, so the place in the clip must carry over from one read to the
        // next.
        host.Engine.Get<SoundStream>().Read(heard.AsSpan(..4));
        host.Engine.Get<SoundStream>().Read(heard.AsSpan(4..));

        Assert.Equal(eighths.SelectMany(it => new[] { it / 8, it / 8 }), heard);
        Assert.Equal(loops ? PlayState.Playing : PlayState.Ended, source.State);
    }

    [Fact]
    public void Without_an_output_a_source_moves_in_real_time_pauses_and_ends()
    {
        // With game time standing still, only real time can move the source.
        GameTime.Scale = 0;
        var source = Play(Tone.Clip(400));
        host.RunFor(0.4);
        source.Pause();
        host.RunFor(1);
        Assert.Equal(0.4, source.Position, 0.001);

        source.Resume();
        // 0.4 and 0.58 make 0.98 seconds, just short of the end; 0.04 more passes it. The second
        // spent paused does not count.
        host.RunFor(0.58);
        Assert.True(source.IsPlaying);
        host.RunFor(0.04);
        source.Resume();
        Assert.Equal((PlayState.Ended, 0), (source.State, source.Position));
    }

    [Fact]
    public void Playing_again_starts_over_unless_just_moved_and_destruction_silences()
    {
        var source = Play(Tone.Clip(400));
        source.Position = 0.5f;
        // The position was set since the last start, so Play keeps it, and one step adds 0.02. The
        // next Play finds no such move and returns to 0.
        source.Play();
        host.Step();
        Assert.Equal(0.52, source.Position, 0.001);

        source.Play();
        Assert.Equal(0, source.Position);
        Assert.Equal(1, host.Listen().Level(400), 0.01);

        source.SceneObject.DestroyNow();
        source.Play();
        Assert.True(host.Listen().IsSilent());
    }

    [Fact]
    public void A_source_that_a_neighbour_starts_on_waking_keeps_its_position()
    {
        var source = TestHost.Spawn("{ name: Radio, components: [Resumer, AudioSource] }").GetComponent<AudioSource>()!;

        Assert.Equal((true, 0.5f), (source.IsPlaying, source.Position));
    }

    [Fact]
    public void Groups_and_the_listener_scale_and_hold_all_but_those_that_ignore_it()
    {
        // -6.02 dB is about a half, and the parent's half makes it a quarter; with the master
        // volume of 0.4 that gives 0.1.
        var group = new MixerGroup { Decibels = -6.02f, Parent = new MixerGroup { Decibels = -6.02f } };
        Play(Tone.Clip(400), source => source.Output = group);
        Play(Tone.Clip(500), source => source.IgnoresListenerVolume = true);
        Play(Tone.Clip(600), source => source.IgnoresListenerPause = true);

        AudioListener.MasterVolume = 0.4f;
        Assert.Equal([0.1, 0.1, 1, 1, 0.4, 0.4], Levels(host.Listen(), 400, 500, 600));
        AudioListener.PausesAll = true;
        Assert.Equal([0, 0, 0, 0, 0.4, 0.4], Levels(host.Listen(), 400, 500, 600));
    }

    [Fact]
    public void A_change_of_volume_does_not_click_and_the_sum_stays_in_range()
    {
        // One looping sample of 1 is a constant level, so any jump in the output comes from the
        // mixer. Two of them add up to 2, which must be held to 1.
        var steady = new AudioClip([1], channels: 1, SoundStream.Frequency);
        AudioSource[] sources = [Play(steady, it => it.Loops = true), Play(steady, it => it.Loops = true)];
        Assert.Equal(1, host.Listen().Data.ToArray().Max());

        Array.ForEach(sources, source => source.IsMuted = true);
        var heard = host.Listen(0.04).Data.ToArray();

        Assert.Equal((1, 0), (heard[0], heard[^1]));
        // Samples alternate between left and right, so a distance of two compares neighbours on
        // the same side.
        Assert.All(heard.Zip(heard[2..]), step => Assert.Equal(step.First, step.Second, 0.01));
    }

    [Fact]
    public void A_source_that_is_played_and_switched_off_before_it_ever_ran_is_silent()
    {
        Action<AudioSource>[] ways =
        [
            source => source.Enabled = false,
            source => source.SceneObject.IsActive = false,
            source => source.DestroyNow(),
        ];

        Assert.All(ways, switchOff =>
        {
            // Kept inactive until both components and the callback are in place, so that
            // activation runs OnWake with all of them there.
            var speaker = new SceneObject { IsActive = false };
            speaker.AddComponent<Resumer>().Afterwards = switchOff;
            var source = speaker.AddComponent<AudioSource>();

            speaker.IsActive = true;

            Assert.Equal((PlayState.Stopped, true), (source.State, host.Listen().IsSilent()));
        });
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The clip is set after configure has run; adding to a null delegate simply gives the other
    /// one.
    /// </summary>
    private static AudioSource Play(AudioClip clip, Action<AudioSource>? configure = null) =>
        TestHost.Spawn(configure + (source => source.Clip = clip));

    /// <summary>Left and right for each tone.</summary>
    private static double[] Levels(AudioClip heard, params int[] tones) =>
        [.. tones.SelectMany(hertz => new[] { 0, 1 }, (hertz, side) => Math.Round(heard.Level(hertz, side), 1))];

    private sealed class Resumer : Component
    {
        public Action<AudioSource>? Afterwards { get; set; }

        protected override void OnWake()
        {
            var source = GetComponent<AudioSource>()!;
            (source.Clip, source.Position) = (Tone.Clip(400), 0.5f);
            source.Play();
            Afterwards?.Invoke(source);
        }
    }
}
