/*
 * Checks how the audio manager comes to be, keeps its settings and ends, and how its mute and
 * mixer controls reach the sound. A manager is either brought about by reading Manager or spawned
 * from text with its fields given. Host.Restart ends one run and begins the next, so settings that
 * survive it have gone through PreferenceStore.
 */
namespace Audio.Tests;

public sealed class ManagerTests : AudioTest
{
    [Fact]
    public void Settings_survive_a_restart_with_the_on_flag_under_the_mute_key()
    {
        (Manager.MusicVolume, Manager.SoundVolume, Manager.VoiceValue) = (0.3f, 1.5f, 0.6f);
        Manager.IsSoundOn = false;
        // Setting a volume writes nothing yet; the key is there only after the restart.
        Assert.False(PreferenceStore.Has("BGMVol"));

        Host.Restart();

        var voice = Manager.Transform.Find("Voice")?.SceneObject;
        Assert.Equal(("AudioManager", Manager.VoiceAudioSource), (Manager.Name, voice?.GetComponent<AudioSource>()));
        Assert.Equal([0.3f, 1, 0.6f], Keys("Vol").Select(key => PreferenceStore.GetFloat(key)));
        // A 1 under a Mute key means on, so only the effects, switched off above, hold 0; -1 would
        // show a missing key.
        Assert.Equal([1, 0, 1], Keys("Mute").Select(key => PreferenceStore.GetInt(key, -1)));
        Manager.PlayBGM(Tone.Clip(Low), loop: false);
        Manager.PlayVoice(Tone.Clip(High), loop: false);
        Manager.PlaySFXEx(Tone.Clip(High));
        // The effect shares the voice's tone, so a level of just 0.6 shows that the effect stays
        // silent.
        AssertHeard(low: 0.3, high: 0.6);

        Manager.ClearAllPreferences();
        Manager.SaveSFXPreferences();
        Assert.Equal(["SFXVol", "SFXMute"], Keys("Vol").Concat(Keys("Mute")).Where(PreferenceStore.Has));

        static string[] Keys(string kind) => [$"BGM{kind}", $"SFX{kind}", $"Voice{kind}"];
    }

    [Fact]
    public void A_placed_manager_takes_the_stored_settings_and_a_duplicate_leaves_without_saving()
    {
        const string Placed = """
            name: Sound
            components: [AudioManager: { _musicOn: false, _musicVolume: 0.9, _useMusicVolOnStart: true }]
            children: [name: Voice]
            """;
        PreferenceStore.SetInt("BGMMute", 1);
        PreferenceStore.SetFloat("BGMVol", 0.3f);

        var (first, second) = (TestHost.Spawn(Placed), TestHost.Spawn(Placed));
        Host.Step();

        Assert.Equal((first, "AudioManager", false), (Manager.SceneObject, first.Name, second.Exists()));
        // The stored flag replaces the placed false, while MusicVolume keeps the placed 0.9 and
        // the source takes the stored 0.3.
        Assert.Equal((true, 0.9f, 0.3f), (Manager.IsMusicOn, Manager.MusicVolume, Manager.MusicAudioSource!.Volume));
        Assert.Equal(new[] { Manager.MusicAudioSource, Manager.VoiceAudioSource }, first.GetComponents<AudioSource>());
        // The duplicate is gone by now; had it saved its placed volume, 0.9 would stand here.
        Assert.Equal(0.3f, PreferenceStore.GetFloat("BGMVol"));
    }

    [Fact]
    public void The_manager_serves_one_who_wakes_before_it_and_is_gone_for_one_who_ends_after_the_quit()
    {
        TestHost.Spawn("""
            name: Game
            components: [Eager]
            children: [{ name: Sound, components: [AudioManager: { _musicVolume: 0.5 }] }]
            """);
        // 0.5 is the placed volume, so Eager was served by the manager below it, which had not
        // woken yet, and not by a new one.
        AssertHeard(low: 0.5, high: 0);

        Host.Restart();

        // The warning comes from Eager, which reads Instance in its OnDestroyed, when the manager
        // is already gone.
        Assert.Equal(["WARN AudioManager' is already destroyed on application quit."], Host.Log.Lines);
    }

    [Fact]
    public void Writing_false_to_the_master_mute_silences_every_channel()
    {
        Manager.PlayBGM(Tone.Clip(Low), loop: false);
        Manager.PlayVoice(Tone.Clip(High), loop: false);
        Manager.PlaySFXEx(Tone.Clip(700));

        Manager.IsMasterMute = false;
        Assert.True(Manager.IsMasterMute);
        Assert.True(Host.Listen(0.1).IsSilent());

        Manager.IsMasterMute = true;
        Host.Listen();
        AssertHeard(low: 1, high: 1);
        // 700 Hz is the effect's tone, which AssertHeard does not measure.
        Assert.Equal(1, Host.Listen().Level(700), 0.01);
    }

    [Fact]
    public void Mixer_controllers_start_at_zero_and_write_decibels_that_are_heard()
    {
        Host.Install.Write("Resources/music.asset", "MixerGroup: {}");
        Host.Install.Write("Resources/mixer.asset", "AudioMixer: { Exposed: { Music: music } }");
        var mixer = TestHost.Spawn("""
            name: Sound
            components:
              - AudioManager: { _musicMixerGroup: music }
              - AudioMixerManager:
                  _audioMixer: mixer
                  _bgmController: { _exposedVolumeParamName: Music }
                  _voiceController: { _exposedVolumeParamName: Unknown }
            """).GetComponent<AudioMixerManager>()!;
        var music = mixer.BGMController;
        Manager.PlayBGM(Tone.Clip(Low), loop: true);
        AssertHeard(low: 1, high: 0);

        // The controller's own volume starts at 0, so its first write silences the music even
        // though it unmutes. IsMuted counts that zero as muted only with includeVolume.
        Assert.True(After(() => music.Mute = false).IsSilent());
        Assert.Equal((true, false), (music.IsMuted(includeVolume: true), music.IsMuted(includeVolume: false)));
        Assert.Equal(1, After(() => music.Volume = 1.7f).Level(Low), 0.005);
        Assert.True(After(() => (music.Mute, music.Volume) = (true, 0.5f)).IsSilent());
        Assert.Equal(0.5, After(() => music.Mute = false).Level(Low), 0.005);
        // 20 × log10(0.5) is about -6.02 dB.
        Assert.Matches(@"name=Music, value=0.5, mute=False, decibel=-6.02\d*$", Host.Log.Lines[^1]);
        Assert.Contains("INFO Volume: mute=False, value=1.7, volume=1", Host.Log.Lines);

        Host.Log.Clear();
        (mixer.SFXController.Mute, mixer.VoiceController.Mute) = (true, true);
        // The first line is all that the effects controller logs, as it is given no parameter
        // name. The voice controller has a name that the mixer does not expose, so it goes on to
        // write and is warned.
        Assert.Equal(["INFO Mute", "INFO Mute", "INFO SetA", "WARN mixe"], Host.Log.Lines.Select(line => line[..9]));

        AudioClip After(Action change)
        {
            change();
            // This frame lets the change reach the sound; only the next one is judged.
            Host.Listen();
            return Host.Listen();
        }
    }

    private sealed class Eager : Component
    {
        protected override void OnWake() => Manager.PlayBGM(Tone.Clip(Low), loop: false);

        protected override void OnDestroyed() => Assert.Null(AudioManager.Instance);
    }
}
