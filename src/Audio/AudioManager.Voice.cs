using Foyer.Engine;

namespace Audio;

// The voice channel.
public partial class AudioManager
{
    /// <summary>The source that plays the voice.</summary>
    public AudioSource? VoiceAudioSource => Voice.Source;

    /// <summary>Plays a line as <c>PlayBGM</c> plays music, except that a line which is playing starts again.</summary>
    public void PlayVoice(
        AudioClip? clip, MusicTransition transition, float duration, float volume, float pitch, float position)
    {
        Log.Info($"PlayVoice: {clip}");
        Voice.Play(clip, transition, duration, volume, pitch, position, ref _voiceVolume);
    }

    /// <summary>Plays a line from its beginning, at pitch 1.</summary>
    public void PlayVoice(AudioClip? clip, MusicTransition transition, float duration, float volume) =>
        PlayVoice(clip, transition, duration, volume, 1, 0);

    /// <summary>Plays a line at the channel's volume.</summary>
    public void PlayVoice(AudioClip? clip, MusicTransition transition, float duration) =>
        PlayVoice(clip, transition, duration, _voiceVolume);

    /// <summary>Plays a line with a transition of one second.</summary>
    public void PlayVoice(AudioClip? clip, MusicTransition transition) => PlayVoice(clip, transition, 1);

    /// <summary>Plays a line at once. <paramref name="loop"/> is ignored: the voice never loops.</summary>
    public void PlayVoice(AudioClip? clip, bool loop) => PlayVoice(clip, MusicTransition.Swift);

    /// <summary>Plays a line from the resources.</summary>
    public void PlayVoice(
        string path, MusicTransition transition, float duration, float volume, float pitch, float position) =>
        PlayVoice(LoadClip(path, false), transition, duration, volume, pitch, position);

    /// <summary>Plays a line from the resources, from its beginning and at pitch 1.</summary>
    public void PlayVoice(string path, MusicTransition transition, float duration, float volume) =>
        PlayVoice(LoadClip(path, false), transition, duration, volume);

    /// <summary>Plays a line from the resources, at the channel's volume.</summary>
    public void PlayVoice(string path, MusicTransition transition, float duration) =>
        PlayVoice(LoadClip(path, false), transition, duration);

    /// <summary>Plays a line from the resources, with a transition of one second.</summary>
    public void PlayVoice(string path, MusicTransition transition) => PlayVoice(LoadClip(path, false), transition);

    /// <summary>Plays a line from the resources, at once.</summary>
    public void PlayVoice(string path) => PlayVoice(path, MusicTransition.Swift);

    /// <summary>Stops the voice if it is playing.</summary>
    public void StopVoice() => Voice.Stop();

    /// <summary>How many seconds of the line have been played; 0 while none is playing.</summary>
    public float GetVoiceClipTime() => Voice.IsPlaying ? Voice.Source!.Position : 0;
}
