namespace Audio;

/// <summary>How a channel goes from one clip to the next.</summary>
public enum MusicTransition
{
    /// <summary>At once.</summary>
    Swift,

    /// <summary>The old clip fades out, then the new one fades in; each takes the whole duration.</summary>
    LinearFade,

    /// <summary>The old clip fades out while the new one fades in.</summary>
    CrossFade,
}
