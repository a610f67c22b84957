using Foyer.Engine;
using static Audio.Volumes;

namespace Audio;

/// <summary>
/// A long-playing channel, music or voice: its source, and its way from one clip to the next. The channel's volume
/// is a stored field of the manager, which lends it as <c>setting</c>.
/// </summary>
internal sealed class Channel(string title, string? fadeTrace = null)
{
    private const float HighestPitch = 3;

    private BackgroundMusic record;
    private Func<AudioSource>? addCrossfadeSource;
    private AudioSource? crossfadeSource;
    private bool hasNextClipBegun;
    private float volumeCap;
    private float transitionTime;

    public AudioSource? Source { get; private set; }

    public AudioClip? CurrentClip => record.CurrentClip;

    public bool IsPlaying => Source.Exists() && Source.IsPlaying;

    /// <summary>
    /// Moves to a new manager's source. A running transition has gone with the old manager's sources, but the clip
    /// that was current stays current, so that the next transition leads away from it.
    /// </summary>
    public void Attach(AudioSource source, SceneObject owner, Action<AudioSource> configure)
    {
        configure(source);
        (Source, record.NextClip, crossfadeSource) = (source, null, null);
        addCrossfadeSource = () => owner.AddComponent(configure);
    }

    public void SetVolume(float volume, out float setting)
    {
        setting = Clamp01(volume);
        RequireSource()?.Volume = setting;
    }

    public void SetOn(bool isOn) => RequireSource()?.IsMuted = !isOn;

    public void Stop()
    {
        if (IsPlaying)
            Source!.Stop();
    }

    public void Play(
        AudioClip? clip, MusicTransition transition, float duration, float volume, float pitch, float position,
        ref float setting)
    {
        if (!clip.Exists())
            return;

        if (transition == MusicTransition.Swift || !(duration > 0) || !CurrentClip.Exists())
        {
            StartAtOnce(clip, position, pitch);
            SetVolume(volume, out setting);
        }
        else if (record.NextClip is not null)
        {
            Log.Warning($"Trying to perform a transition on the {title} while one is still active");
        }
        else
        {
            (record.NextClip, record.MusicTransition, record.TransitionDuration) = (clip, transition, duration);
            (transitionTime, volumeCap, hasNextClipBegun) = (duration, setting, false);
            if (transition == MusicTransition.CrossFade)
                BeginCrossFade(clip, pitch);
        }
    }

    /// <summary>Moves a running transition on by one frame.</summary>
    public void Step(ref float setting)
    {
        if (record.NextClip is not { } next || !Source.Exists())
            return;

        if (crossfadeSource is not null)
            CrossFade(Source, crossfadeSource, next, ref setting);
        else
            FadeOutFadeIn(Source, next, ref setting);
    }

    private static void Start(AudioSource source, AudioClip clip, float position, float pitch)
    {
        (source.Clip, source.Position, source.Pitch) = (clip, position, Math.Clamp(pitch, -HighestPitch, HighestPitch));
        source.Play();
    }

    private void StartAtOnce(AudioClip clip, float position, float pitch)
    {
        if (RequireSource() is { } source)
            Start(source, clip, position, pitch);
        SettleOn(clip);
    }

    private void SettleOn(AudioClip clip)
    {
        (record.CurrentClip, record.NextClip) = (clip, null);

        // Now, not at the frame's end: the output would play the clip twice over in between.
        crossfadeSource?.DestroyNow();
        crossfadeSource = null;
    }

    private void BeginCrossFade(AudioClip clip, float pitch)
    {
        if (RequireSource() is null)
            return;

        crossfadeSource = addCrossfadeSource!();
        (crossfadeSource.Volume, crossfadeSource.Priority, hasNextClipBegun) = (0, 0, true);
        Start(crossfadeSource, clip, 0, pitch);
    }

    private void CrossFade(AudioSource source, AudioSource incoming, AudioClip next, ref float setting)
    {
        Fade(source, -GameTime.Delta);
        (incoming.Volume, incoming.IsMuted) = (volumeCap - source.Volume, source.IsMuted);
        if (source.Volume <= 0)
            Finish(source, next, incoming, incoming.Pitch, out setting);
    }

    private void FadeOutFadeIn(AudioSource source, AudioClip next, ref float setting)
    {
        if (fadeTrace is not null)
            Log.Info(fadeTrace);
        if (record.MusicTransition != MusicTransition.LinearFade)
            return;

        var isFadingIn = source.Clip?.Name == next.Name;
        Fade(source, isFadingIn ? GameTime.Delta : -GameTime.Delta);
        if (isFadingIn && source.Volume >= volumeCap)
        {
            Finish(source, next, source, pitch: 1, out setting);
        }
        else if (!isFadingIn && source.Volume <= 0)
        {
            (transitionTime, hasNextClipBegun) = (0, true);
            Start(source, next, 0, source.Pitch);
        }
    }

    private void Fade(AudioSource source, float seconds)
    {
        transitionTime += seconds;
        source.Volume = volumeCap * Clamp01(transitionTime / record.TransitionDuration);
    }

    private void Finish(AudioSource source, AudioClip next, AudioSource incoming, float pitch, out float setting)
    {
        // A clip that is shorter than its fade has been heard by now, and must not begin a second time.
        if (hasNextClipBegun && incoming.State == PlayState.Ended)
        {
            source.Stop();
            source.Clip = next;
        }
        else
        {
            Start(source, next, incoming.Position, pitch);
        }

        SetVolume(volumeCap, out setting);
        SettleOn(next);
    }

    private AudioSource? RequireSource()
    {
        if (Source.Exists())
            return Source;

        Log.Error($"The {title} has no audio source.");
        return null;
    }
}
