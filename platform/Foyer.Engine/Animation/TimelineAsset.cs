namespace Foyer.Engine;

/// <summary>The plan of a cutscene: what plays on which track, and when. The game's code plays it.</summary>
public sealed class TimelineAsset : Asset
{
    /// <summary>The entries of each track, by the track's name.</summary>
    public Dictionary<string, TimelineEntry[]> Tracks { get; set; } = [];

    /// <summary>The seconds until the last entry has ended.</summary>
    public float Duration =>
        Tracks.Values.SelectMany(static track => track, static (_, it) => it.Start + it.Duration).Append(0).Max();
}
