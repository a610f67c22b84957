namespace Foyer.Sample;

/// <summary>One published version of the game.</summary>
/// <param name="Version">The content version.</param>
/// <param name="Patch">The number of its patch; 0 for the base build, which is installed and has none.</param>
/// <param name="GameProject">The project that builds its edition of K4Game.dll.</param>
/// <param name="Scenery">The colours of its picture.</param>
public sealed record Release(string Version, uint Patch, string GameProject, Scenery Scenery)
{
    /// <summary>The base build and the two patches, oldest first.</summary>
    public static IReadOnlyList<Release> All { get; } =
    [
        new("1.0.0", 0, "K4Game.Base", Scenery.Night),
        new("1.1.0", 1, "K4Game.FirstPatch", Scenery.Noon),
        new("1.2.0", 2, "K4Game", Scenery.Dusk),
    ];

    /// <summary>The patch's folder on the server; empty for the base build.</summary>
    public string PatchFolder => Patch == 0 ? "" : $"{Patch}";
}
