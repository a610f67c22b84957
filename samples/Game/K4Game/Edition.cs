namespace K4Game;

/// <summary>The code that the second patch brings. The projects beside this one build the earlier editions.</summary>
internal static class Edition
{
    public const int Number = 3;

    public static string Welcome => "夕阳正好，这些代码和画面都随补丁而来";
}
