using Foyer.Engine;

namespace Audio;

// The music channel. None of its controls touches a running transition.
public partial class AudioManager
{
    private bool _bgmLoop;

    /// <summary>The source that plays the music.</summary>
    public AudioSource? MusicAudioSource => Music.Source;

    /// <summary>The music last started; during a transition, still the old one.</summary>
    public AudioClip? CurrentMusicClip => Music.CurrentClip;

    /// <summary>Whether music is playing, muted or not.</summary>
    public bool IsMusicPlaying => Music.IsPlaying;

    /// <summary>
    /// Plays music, unless that clip is playing already. A start at once, which the first always is, makes
    /// <paramref name="volume"/> the channel's volume. A transition ignores it and <paramref name="position"/>.
    /// </summary>
    public void PlayBGM(
        AudioClip? clip, MusicTransition transition, float duration, float volume, float pitch, float position)
    {
        if (clip != Music.CurrentClip || !Music.IsPlaying)
            Music.Play(clip, transition, duration, volume, pitch, position, ref _musicVolume);
    }

    /// <summary>Plays music from its beginning, at pitch 1.</summary>
    public void PlayBGM(AudioClip? clip, MusicTransition transition, float duration, float volume) =>
        PlayBGM(clip, transition, duration, volume, 1, 0);

    /// <summary>Plays music at the channel's volume.</summary>
    public void PlayBGM(AudioClip? clip, MusicTransition transition, float duration) =>
        PlayBGM(clip, transition, duration, _musicVolume);

    /// <summary>Plays music with a transition of one second.</summary>
    public void PlayBGM(AudioClip? clip, MusicTransition transition) => PlayBGM(clip, transition, 1);

    /// <summary>Plays music at once, and sets whether it and all later music loops.</summary>
    public void PlayBGM(AudioClip? clip, bool loop)
    {
        SetBGMLoop(loop);
        PlayBGM(clip, MusicTransition.Swift);
    }

    /// <summary>Plays music from the resources.</summary>
    public void PlayBGM(
        string path, MusicTransition transition, float duration, float volume, float pitch, float position) =>
        PlayBGM(LoadClip(path, false), transition, duration, volume, pitch, position);

    /// <summary>Plays music from the resources, from its beginning and at pitch 1.</summary>
    public void PlayBGM(string path, MusicTransition transition, float duration, float volume) =>
        PlayBGM(LoadClip(path, false), transition, duration, volume);

    /// <summary>Plays music from the resources, at the channel's volume.</summary>
    public void PlayBGM(string path, MusicTransition transition, float duration) =>
        PlayBGM(LoadClip(path, false), transition, duration);

    /// <summary>Plays music from the resources, with a transition of one second.</summary>
    public void PlayBGM(string path, MusicTransition transition) => PlayBGM(LoadClip(path, false), transition);

    /// <summary>Plays music from the resources, at once.</summary>
    public void PlayBGM(string path) => PlayBGM(path, MusicTransition.Swift);

    /// <summary>Stops the music if it is playing; paused music stays paused.</summary>
    public void StopBGM() => Music.Stop();

    /// <summary>Pauses the music.</summary>
    public void PauseBGM() => Music.Source?.Pause();

    /// <summary>Lets paused music go on.</summary>
    public void ResumeBGM() => Music.Source?.Resume();

    /// <summary>Sets whether the present and all later music loops.</summary>
    public void SetBGMLoop(bool loop)
    {
        _bgmLoop = loop;
        Music.Source?.Loops = loop;
    }
}
