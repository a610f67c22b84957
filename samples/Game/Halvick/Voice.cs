using EasyAsset;
using Ostrel;

namespace Halvick;

/// <summary>A voice language. Its assets are in an archive that only those who chose it have downloaded.</summary>
public sealed record Voice(string Language, string Title)
{
    public static IReadOnlyList<Voice> All { get; } = [new("ChineseSimplified", "中文"), new("Japanese", "日语")];

    /// <summary>The voices that the player has, the first choice first.</summary>
    public static IEnumerable<Voice> Installed => File.ReadAllText(ResourceUpdate.GetExtraAssetsPath()).Split(',')
        .SelectMany(static language => All.Where(voice => voice.Language == language));

    public string? Greeting => GameAssets.Loader.LoadTextAsset(KeyOf("greeting"))?.Text.Trim();

    /// <summary>The greeting, spoken.</summary>
    public AudioClip? Line => GameAssets.Loader.Load<AudioClip>(KeyOf("line")).Item1;

    /// <summary>The key of one of this voice's assets.</summary>
    public string KeyOf(string asset) => $"voice-{Language}/{asset}";
}
