namespace Foyer.Engine;

/// <summary>What an <see cref="AudioSource"/> is doing.</summary>
public enum PlayState
{
    /// <summary>It has not been started, or it was stopped.</summary>
    Stopped,

    /// <summary>It moves through its clip, muted or not.</summary>
    Playing,

    /// <summary>It keeps its place until it is resumed.</summary>
    Paused,

    /// <summary>It has played its clip to the end, and is back at the beginning.</summary>
    Ended,
}
