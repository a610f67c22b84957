namespace Foyer.Engine;

/// <summary>How one clip runs on one <see cref="ClipPlayer"/>.</summary>
public sealed class ClipState
{
    private readonly Action<float>[] tracks;
    private readonly float length;
    private bool isAtOutset;

    internal ClipState(AnimationClip clip, ClipPlayer player)
    {
        (Clip, length) = (clip, clip.Length);
        tracks = [.. clip.Tracks.Select(track => track.Bind(player)).OfType<Action<float>>()];
    }

    /// <summary>The clip.</summary>
    public AnimationClip Clip { get; }

    /// <summary>The seconds of the clip that a second of game time plays; below 0 it plays backwards.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>The second of the clip that was last shown.</summary>
    public float Time { get; private set; }

    /// <summary>Which end the clip begins at is left to its first step, so the speed may be set after this.</summary>
    internal void Restart() => isAtOutset = true;

    /// <summary>Shows the clip some seconds further on; false once it has reached the end it runs towards.</summary>
    internal bool Advance(float seconds)
    {
        if (isAtOutset)
            (Time, isAtOutset) = (Speed < 0 ? length : 0, false);

        Time = Math.Clamp(Time + (seconds * Speed), 0, length);
        foreach (var show in tracks)
            show(Time);
        return Speed < 0 ? Time > 0 : Time < length;
    }
}
