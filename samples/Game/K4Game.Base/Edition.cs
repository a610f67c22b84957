namespace K4Game;

/// <summary>The code of the base build.</summary>
internal static class Edition
{
    public const int Number = 1;

    public static string Welcome => "夜色正浓，这是安装包里的初始版本";
}
