namespace K4Game;

/// <summary>The code that the first patch brings.</summary>
internal static class Edition
{
    public const int Number = 2;

    public static string Welcome => "日上中天，第一个补丁已经生效";
}
