namespace Foyer.Engine;

/// <summary>Changes of some properties over time, which a <see cref="ClipPlayer"/> plays.</summary>
public sealed class AnimationClip : Asset
{
    /// <summary>What changes, one property a track.</summary>
    public ClipTrack[] Tracks { get; set; } = [];

    /// <summary>The seconds until the last track has ended.</summary>
    public float Length => Tracks.Select(static track => track.Curve.EndTime).Append(0).Max();
}
