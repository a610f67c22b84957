/*
 * Connects the page's sounds and its four volume rows to the shared AudioManager. OnWake fetches
 * the manager, fills in the greeting and gives each row its starting state, along with two
 * callbacks that write changes back. Speak, Ring and Beat use that manager, so they must not run
 * before OnWake. OnDestroyed stops the voice and the effects and saves the preferences.
 */
using Audio;
using Drevan;

namespace Halvick;

/// <summary>The voice, the effects and the volumes; the music has its <see cref="Jukebox"/>.</summary>
public sealed class SoundPage : Page
{
    /// <summary>
    /// Null when no voice is installed; the greeting then shows only the colon between two empty
    /// parts.
    /// </summary>
    private readonly Voice? voice = Voice.Installed.FirstOrDefault();
    private AudioManager audio = null!;

    public Label Greeting { get; set; } = null!;

    public AudioClip? Chime { get; set; }

    public AudioClip? Drum { get; set; }

    public VolumeRow MasterRow { get; set; } = null!;

    public VolumeRow MusicRow { get; set; } = null!;

    public VolumeRow VoiceRow { get; set; } = null!;

    public VolumeRow EffectsRow { get; set; } = null!;

    public void Speak() => audio.PlayVoice(voice?.Line, MusicTransition.Swift);

    public void Ring(float pitch) => audio.PlayOneShot(Chime, Vector2.Zero, volume: 1, pitch, callback: null);

    public void Beat(int times) =>
        audio.RepeatSFX(Drum, Vector2.Zero, times, volume: 1, singleton: true, pitch: 1, callback: null);

    protected override void OnWake()
    {
        base.OnWake();
        audio = AudioManager.Instance!;
        Greeting.Text = $"{voice?.Title}：{voice?.Greeting}";

        // A controller knows no volume until it is given one, and unmuting it before that would leave it silent.
        var master = audio.GetComponent<AudioMixerManager>()!.MasterController;
        // This has to come before MasterRow.Show, which reads the controller's volume and, through
        // its box, may unmute it.
        if (audio.MusicAudioSource!.Output!.Decibels == 0)
            master.Volume = 1;

        // The box means "audible", so it is the inverse of Mute both when read and when written.
        MasterRow.Show(!master.Mute, master.Volume, on => master.Mute = !on, to => master.Volume = to);
        MusicRow.Show(audio.IsMusicOn, audio.MusicVolume, on => audio.IsMusicOn = on, to => audio.MusicVolume = to);
        EffectsRow.Show(audio.IsSoundOn, audio.SoundVolume, on => audio.IsSoundOn = on, to => audio.SoundVolume = to);
        VoiceRow.Show(
            audio.IsVoiceOn, audio.VoiceAudioSource!.Volume, on => audio.IsVoiceOn = on, to => audio.VoiceValue = to);
    }

    protected override void OnDestroyed()
    {
        audio.StopVoice();
        audio.StopAllSFX();
        audio.SaveAllPreferences();
    }
}
