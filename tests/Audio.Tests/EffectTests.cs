/*
 * Checks how long sound effects last, how loud they are and when they call back. Effects are
 * started through the manager, the host runs, and then the sound, the pool and endedInFrames are
 * compared. Ended adds the frame of each callback to that list; at 0.02 s a frame, 50 frames are
 * one second.
 */
namespace Audio.Tests;

public sealed class EffectTests : AudioTest
{
    private readonly AudioClip clip = Tone.Clip(Low);
    private readonly List<long> endedInFrames = [];

    [Theory]
    [InlineData("looped", 3)]
    [InlineData("cut", 0.5)]
    [InlineData("repeated", 4)]
    [InlineData("repeated no times", 1)]
    [InlineData("ended early", 0.5)]
    public void An_effect_sounds_for_its_life_then_calls_back_and_leaves(string how, double life)
    {
        // The clip lasts 1 s, so a life of 3 s has to loop it, 4 repeats last 4 s, and pitch 2
        // halves it to 0.5 s.
        var source = how switch
        {
            "looped" => Manager.PlaySFX(clip, 3, false, Ended),
            "cut" => Manager.PlaySFX(clip, 0.5f, false, Ended),
            "repeated" => Manager.RepeatSFX(clip, 4, false, Ended),
            "repeated no times" => Manager.RepeatSFX(clip, 0, false, Ended),
            _ => Manager.PlayOneShot(clip, Vector2.Zero, volume: 1, pitch: 2, Ended),
        };

        Assert.Equal(life, Host.Listen(5).Pieces(0.02).Count(piece => !piece.IsSilent()) * 0.02, 0.03);
        Assert.Equal(life, Assert.Single(endedInFrames) * 0.02, 0.03);
        Assert.Empty(Manager.SoundFxPool);
        Assert.False(source.Exists());
    }

    [Fact]
    public void The_short_forms_play_at_the_square_of_the_volume()
    {
        Manager.SoundVolume = 0.5f;
        Manager.PlayOneShot(clip, null);
        // 0.5 × 0.5: the effect takes the volume as its own when it starts, and the current volume
        // scales it again. Raising that to 1 leaves its own 0.5.
        AssertHeard(low: 0.25, high: 0);

        Manager.SoundVolume = 1;
        Host.Listen();
        AssertHeard(low: 0.5, high: 0);
    }

    [Fact]
    public void A_singleton_is_prolonged_by_name_but_not_by_its_own_callback()
    {
        var first = Manager.PlaySFX(clip, 2, singleton: true, () => Manager.PlaySFXEx(clip));
        Host.RunFor(1.5);
        // The clip differs but its name is the same, so the running effect is returned and lives
        // longer, and this call's callback is dropped.
        Assert.Same(first, Manager.PlaySFX(Tone.Clip(High, name: clip.Name), 2, singleton: false, Ended));

        Host.RunFor(2.5);

        AssertHeard(low: 1, high: 0);
        Assert.NotSame(first, Assert.Single(Manager.SoundFxPool).Source);
        Assert.Empty(endedInFrames);
    }

    [Fact]
    public void One_effect_leaves_a_frame_newest_first_whatever_the_callers_do_to_them()
    {
        Manager.PlayOneShot(clip, Ended)!.SceneObject.DestroyNow();
        Manager.PlayOneShot(clip, Ended);
        Manager.PlayOneShot(clip, () => throw new InvalidOperationException("The game's own fault."));
        Manager.PlayOneShot(clip, Ended);

        Host.RunFor(2);

        // Frame 1 is the destroyed effect. The others end together at 1 s but leave one a frame:
        // the last started at 50, the throwing one at 51, the second at 52.
        Assert.Equal([1, 50, 52], endedInFrames);
        Assert.Empty(Manager.SoundFxPool);
        Assert.Single(Host.Log.Failures);
    }

    [Fact]
    public void Paused_and_endless_effects_stay_until_all_are_stopped_without_callbacks()
    {
        Manager.PlayOneShot(Tone.Clip(High, seconds: 0.06), Ended);
        Manager.PauseAllSFX();
        Manager.RepeatSFX(clip, -1, false, Ended);
        Host.RunFor(10);
        AssertHeard(low: 1, high: 0);
        Manager.ResumeAllSFX();
        // The 0.06 s tone is still there after 10 s, so a pause also halts an effect's life.
        AssertHeard(low: 1, high: 1);

        Manager.StopAllSFX();

        Assert.True(Host.Listen(1).IsSilent());
        Assert.Empty(Search.All<SoundEffect>().Concat(Manager.SoundFxPool));
        Assert.Empty(endedInFrames);
    }

    private void Ended() => endedInFrames.Add(GameTime.Frame);
}
