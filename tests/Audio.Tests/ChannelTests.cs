/*
 * Checks how background music and voice start, fade, pause and end, by the levels of pure tones in
 * what the host hears. Clips are started through the manager, then a counted time passes in Listen
 * or RunFor. The lengths of these calls add up, so they fix the moment of the checks after them;
 * AssertHeard itself uses up a frame of 0.02 s.
 */
using static Audio.MusicTransition;

namespace Audio.Tests;

public sealed class ChannelTests : AudioTest
{
    private readonly AudioClip low = Tone.Clip(Low, seconds: 5);
    private readonly AudioClip high = Tone.Clip(High, seconds: 5);

    public ChannelTests()
    {
        // Nothing here spawns a manager, so this read has to bring one about before the tests
        // begin.
        _ = Manager;
        Host.Step();
    }

    [Fact]
    public void A_duration_or_a_volume_that_is_not_a_number_counts_as_zero()
    {
        Manager.PlayBGM(low, Swift, 0, 0.8f);
        Manager.PlayBGM(high, CrossFade, float.NaN, 0.8f);
        Assert.Null(Manager.PlaySFX(low, float.NaN, singleton: false, callback: null));
        AssertHeard(low: 0, high: 0.8);

        Manager.MusicVolume = float.NaN;
        Assert.Equal(0, Manager.MusicVolume);
    }

    [Theory]
    [InlineData(false, "another name")]
    [InlineData(false, "400 Hz")]
    [InlineData(true, "400 Hz")]
    public void A_cross_fade_holds_both_at_half_level_midway_and_ends_without_a_seam(bool isVoice, string name)
    {
        Action<AudioClip, MusicTransition, float, float> play = isVoice ? Manager.PlayVoice : Manager.PlayBGM;
        // In the rows with "400 Hz" both clips bear one name, and the fade must still run: a clip
        // is not taken for the playing one by its name.
        high.Name = name;
        play(low, CrossFade, 2, 0.8f);
        AssertHeard(low: 0.8, high: 0);

        play(high, CrossFade, 2, 0.1f);
        play(Tone.Clip(700), LinearFade, 2, 1);
        Host.Listen(1);
        // After 1 s of 2 s each clip is at 0.8 × 0.5 = 0.4, so the 0.1 passed with the fade plays
        // no part.
        AssertHeard(low: 0.4, high: 0.4);
        Host.Listen(0.94);
        Assert.Equal(0.8, Host.Listen(0.2).Level(High), 0.01);

        var source = isVoice ? Manager.VoiceAudioSource! : Manager.MusicAudioSource!;
        Assert.Equal((high, 0.8f), (source.Clip, source.Volume));
        // 1 + 0.02 + 0.94 + 0.2 = 2.16 s since the fade began: the clip plays on through the
        // fade's end and is not started afresh.
        Assert.Equal(2.16, source.Position, 0.001);
        Assert.Single(Manager.SceneObject.GetComponents<AudioSource>());

        play(low, CrossFade, 2, 1);
        var channel = isVoice ? "voice" : "background music";
        string[] refusals = [$"Trying to perform a transition on the {channel} while one is still active"];
        Assert.Equal(refusals, Host.Log.At(LogLevel.Warning));
    }

    [Fact]
    public void A_linear_fade_passes_through_silence_and_ends_at_the_volume_it_began_with()
    {
        Manager.PlayBGM(low, Swift);
        // The fade takes 1 s down and 1 s up. It ends at 1, not at this 0.2 or the 0.9 set below,
        // and pitch 2 is not applied, as it would move the tone to 2000 Hz.
        Manager.PlayBGM(high, LinearFade, 1, volume: 0.2f, pitch: 2, position: 3);
        Manager.MusicVolume = 0.9f;

        Host.Listen(0.52);
        AssertHeard(low: 0.5, high: 0);
        Assert.Contains(Host.Listen(0.5).Pieces(0.02), Tone.IsSilent);
        Host.Listen(0.48);
        AssertHeard(low: 0, high: 0.5);
        Assert.Same(low, Manager.CurrentMusicClip);

        Host.Listen(0.6);
        AssertHeard(low: 0, high: 1);
        Assert.Equal((high, 1), (Manager.CurrentMusicClip, Manager.MusicVolume));
    }

    [Theory]
    [InlineData(CrossFade)]
    [InlineData(LinearFade)]
    public void A_line_shorter_than_its_fade_is_heard_once(MusicTransition transition)
    {
        Manager.PlayVoice(low, Swift);
        Manager.PlayVoice(Tone.Clip(High, seconds: 0.4), transition);

        Assert.InRange(Host.Listen(3).Pieces(0.1).Count(piece => piece.Level(High) > 0.02), 4, 5);
        Assert.Equal(transition == LinearFade, Host.Log.Lines.Contains("INFO FadeOutFadeInVoice"));
    }

    [Fact]
    public void A_manager_in_the_place_of_a_destroyed_one_drops_its_transition_but_fades_from_its_clip()
    {
        Manager.PlayBGM(low, Swift);
        Manager.PlayBGM(Tone.Clip(700), CrossFade, 2);
        Host.Listen(0.5);
        Manager.SceneObject.DestroyNow();

        // The current clip outlives its manager, so the next fade still spends its first second
        // fading out before high is heard.
        Assert.Same(low, Manager.CurrentMusicClip);
        Manager.PlayBGM(high, LinearFade, 1);
        var heard = Host.Listen(0.9);
        Assert.Equal(0, heard.Level(High), 0.01);
        Assert.Equal(0, heard.Level(700), 0.01);
        Host.Listen(1.2);
        AssertHeard(low: 0, high: 1);
        Assert.Equal((high, 1), (Manager.CurrentMusicClip, Manager.MusicVolume));
        Assert.Empty(Host.Log.At(LogLevel.Warning));
    }

    [Fact]
    public void A_start_at_once_ends_a_transition_sets_the_volume_and_limits_the_pitch()
    {
        Manager.PlayBGM(high, Swift);
        Manager.PlayBGM(Tone.Clip(High), CrossFade);
        Host.Listen(0.5);

        Manager.PlayBGM(low, CrossFade, duration: 0, volume: 0.5f, pitch: -4, position: 4);

        var heard = Host.Listen(1);
        // Pitch -4 is limited to -3: the tone is heard at 3 × 400 = 1200 Hz, and 1 s backwards
        // from position 4 ends at 4 - 3 = 1.
        Assert.Equal(0.5, heard.Level(3 * Low), 0.01);
        Assert.Equal(0, heard.Level(High), 0.01);
        Assert.Equal(1, Manager.MusicAudioSource!.Position, 0.001);
        Assert.Equal(0.5, Manager.MusicVolume);
    }

    [Fact]
    public void Music_that_plays_goes_on_and_loops_while_the_voice_starts_again_and_never_loops()
    {
        for (var i = 0; i < 2; i++)
        {
            Manager.PlayBGM(low, loop: true);
            Manager.PlayVoice(high, loop: true);
            Host.RunFor(1);
        }

        Assert.Equal(2, Manager.MusicAudioSource!.Position, 0.001);
        Assert.Equal(1, Manager.GetVoiceClipTime(), 0.001);
        Assert.Equal("INFO PlayVoice: 1000 Hz (AudioClip)", Host.Log.Lines[0]);
        Host.RunFor(5);
        // The music has run 7 s on a 5 s clip, so it has looped, while the voice passed its end
        // and fell silent despite loop: true.
        AssertHeard(low: 1, high: 0);

        Manager.PauseBGM();
        // Stopping paused music leaves it resumable; music stopped while it plays cannot be
        // resumed.
        Manager.StopBGM();
        AssertHeard(low: 0, high: 0);
        Manager.ResumeBGM();
        AssertHeard(low: 1, high: 0);
        Manager.StopBGM();
        Manager.ResumeBGM();
        Assert.False(Manager.IsMusicPlaying);
    }
}
