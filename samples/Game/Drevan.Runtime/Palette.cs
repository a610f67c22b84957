namespace Drevan;

/// <summary>The game's colours, which are the patch window's, and its one shape.</summary>
public static class Palette
{
    public static Color Ground { get; } = Color.Parse("#10141f");

    public static Color Panel { get; } = Color.Parse("#1b2233");

    /// <summary>Whatever lies on a panel: a quiet button, a track, the chosen entry of a list.</summary>
    public static Color Raised { get; } = Color.Parse("#2b3550");

    public static Color Amber { get; } = Color.Parse("#f0b45a");

    public static Color Text { get; } = Color.Parse("#f2eee6");

    public static Color Muted { get; } = Color.Parse("#98a2b8");

    /// <summary>A white box with round corners, for an image to colour.</summary>
    public static Sprite Box { get; } = new RoundedBox { Radius = 12 };
}
