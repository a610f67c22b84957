using Foyer.Engine;

namespace Audio;

/// <summary>What a channel plays, and what it is on its way to.</summary>
public record struct BackgroundMusic
{
    /// <summary>The clip last started; during a transition, still the old one.</summary>
    public AudioClip? CurrentClip;

    /// <summary>The clip that the running transition leads to; null while none runs.</summary>
    public AudioClip? NextClip;

    /// <summary>The kind of the running transition.</summary>
    public MusicTransition MusicTransition;

    /// <summary>The duration of the running transition, in seconds.</summary>
    public float TransitionDuration;
}
