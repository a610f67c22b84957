using Foyer.Engine;

namespace Audio;

// Volumes and on flags. Setting one saves nothing: that takes a save operation, or the manager's end.
public partial class AudioManager
{
    // Scenes set these fields, unseen by the compiler, the playlist's first clips among them. The exposed volume
    // parameters that they name beside each group are never read by the manager.
#pragma warning disable CS0414, CS0649
    [Stored] private bool _musicOn = true;
    [Stored] private float _musicVolume = 1;
    [Stored] private bool _useMusicVolOnStart;
    [Stored] private MixerGroup? _musicMixerGroup;
    [Stored] private string _volumeOfMusicMixer = "";
    [Stored] private bool _soundFxOn = true;
    [Stored] private float _soundFxVolume = 1;
    [Stored] private bool _useSfxVolOnStart;
    [Stored] private MixerGroup? _soundFxMixerGroup;
    [Stored] private string _volumeOfSFXMixer = "";
    [Stored] private List<AudioClip> _playlist = [];
    [Stored] private bool _voiceOn = true;
    [Stored] private float _voiceVolume = 1;
    [Stored] private bool _useVoiceVolOnStart;
    [Stored] private MixerGroup? _voiceMixerGroup;
    [Stored] private string _volumeOfVoiceMixer = "";
#pragma warning restore CS0414, CS0649

    /// <summary>The music's volume, 0 to 1. A running transition overrides it.</summary>
    public float MusicVolume { get => _musicVolume; set => SetBGMVolume(value); }

    /// <summary>The volume of the sound effects, 0 to 1, those that are playing included.</summary>
    public float SoundVolume { get => _soundFxVolume; set => SetSFXVolume(value); }

    /// <summary>Sets the voice's volume, 0 to 1.</summary>
    public float VoiceValue { set => SetVoiceVolume(value); }

    /// <summary>Whether the music is heard.</summary>
    public bool IsMusicOn { get => _musicOn; set => ToggleBGMMute(value); }

    /// <summary>Whether the sound effects are heard.</summary>
    public bool IsSoundOn { get => _soundFxOn; set => ToggleSFXMute(value); }

    /// <summary>Whether the voice is heard.</summary>
    public bool IsVoiceOn { get => _voiceOn; set => ToggleVoiceMute(value); }

    /// <summary>True while music and effects are both off. Writing true turns all three channels <b>on</b>.</summary>
    public bool IsMasterMute
    {
        get => !_musicOn && !_soundFxOn;
        set => (IsMusicOn, IsSoundOn, IsVoiceOn) = (value, value, value);
    }

    /// <summary>Saves the music's on flag and volume.</summary>
    public void SaveBGMPreferences() => Save(ChannelPreferences.Music, _musicOn, _musicVolume);

    /// <summary>Saves the sound effects' on flag and volume.</summary>
    public void SaveSFXPreferences() => Save(ChannelPreferences.Effects, _soundFxOn, _soundFxVolume);

    /// <summary>Saves the voice's on flag and volume.</summary>
    public void SaveVoicePreferences() => Save(ChannelPreferences.Voice, _voiceOn, _voiceVolume);

    /// <summary>Saves the volumes of all three channels, and then their on flags.</summary>
    public void SaveAllPreferences()
    {
        ChannelPreferences.Voice.WriteVolume(_voiceVolume);
        ChannelPreferences.Effects.WriteVolume(_soundFxVolume);
        ChannelPreferences.Music.WriteVolume(_musicVolume);
        ChannelPreferences.Voice.WriteOn(_voiceOn);
        ChannelPreferences.Effects.WriteOn(_soundFxOn);
        ChannelPreferences.Music.WriteOn(_musicOn);
        PreferenceStore.Save();
    }

    /// <summary>Deletes what was saved. The present settings stay, and are saved again when the manager ends.</summary>
    public void ClearAllPreferences()
    {
        ChannelPreferences.Music.DeleteVolume();
        ChannelPreferences.Effects.DeleteVolume();
        ChannelPreferences.Voice.DeleteVolume();
        ChannelPreferences.Music.DeleteOn();
        ChannelPreferences.Effects.DeleteOn();
        ChannelPreferences.Voice.DeleteOn();
        PreferenceStore.Save();
    }

    private static void Save(ChannelPreferences keys, bool isOn, float volume)
    {
        keys.WriteOn(isOn);
        keys.WriteVolume(volume);
        PreferenceStore.Save();
    }

    private void SetBGMVolume(float volume) => Music.SetVolume(volume, out _musicVolume);

    private void SetVoiceVolume(float volume) => Voice.SetVolume(volume, out _voiceVolume);

    private void SetSFXVolume(float volume)
    {
        _soundFxVolume = Volumes.Clamp01(volume);
        foreach (var (effect, source) in EffectsInScene)
            (source.Volume, source.IsMuted) = (effect.OriginalVolume * _soundFxVolume, !_soundFxOn);
    }

    private void ToggleBGMMute(bool isOn) => Music.SetOn(_musicOn = isOn);

    private void ToggleVoiceMute(bool isOn) => Voice.SetOn(_voiceOn = isOn);

    private void ToggleSFXMute(bool isOn)
    {
        _soundFxOn = isOn;
        foreach (var (_, source) in EffectsInScene)
            source.IsMuted = !isOn;
    }
}
