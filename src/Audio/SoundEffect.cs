using Foyer.Engine;

namespace Audio;

/// <summary>A sound effect that is under way, on a temporary object beside its source.</summary>
public class SoundEffect : Behaviour
{
    private const float NearlyZero = 0.0001f;
    private const float NearlyOver = 0.09f;

    /// <summary>The name of the clip, not of the object.</summary>
    public new string? Name => Source?.Clip?.Name;

    /// <summary>The length of the clip, in seconds.</summary>
    public float Length => Source?.Clip?.Length ?? 0;

    /// <summary>The source's place in the clip, in seconds.</summary>
    public float PlaybackPosition => Source?.Position ?? 0;

    /// <summary>The source that plays the effect.</summary>
    public AudioSource? Source { get; set; }

    /// <summary>The effect's own volume, by which the volume of all effects is multiplied.</summary>
    public float OriginalVolume { get; set; }

    /// <summary>The planned life in seconds of game time; infinite for an endless repeat.</summary>
    public float Duration { get; set; }

    /// <summary>The life that is left.</summary>
    public float Time { get; set; }

    /// <summary>The share of the life that is <b>left</b>, from 1 down to 0.</summary>
    public float NormalisedTime => Time / Duration;

    /// <summary>Called when the effect has finished, but not when all effects are stopped.</summary>
    public Action? Callback { get; set; }

    /// <summary>Whether playing a clip of this name again prolongs this effect in place of starting another.</summary>
    public bool Singleton { get; set; }

    internal bool HasFinished => !Source.Exists() || Source.State switch
    {
        PlayState.Playing => Time <= NearlyZero,
        PlayState.Stopped => Time <= NearlyZero || (Time <= NearlyOver && PlaybackPosition < NearlyZero),
        PlayState.Paused => false,
        _ => true,
    };

    internal void Age(float seconds)
    {
        if (Source is { IsPlaying: true })
            Time -= seconds;
    }
}
