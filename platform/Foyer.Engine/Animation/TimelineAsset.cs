namespace Foyer.Engine;

/// <summary>The plan of a cutscene: what plays on which track, and when. The game's code plays it.</summary>
public sealed class TimelineAsset : Asset
{
    /// <summary>The clips of each track, by the track's name.</summary>
    public Dictionary<string, TimelineClip[]> Tracks { get; set; } = [];

    /// <summary>The seconds until the last clip has ended.</summary>
    public float Duration =>
        Tracks.Values.SelectMany(static clips => clips, static (_, clip) => clip.Start + clip.Duration).Append(0).Max();
}
