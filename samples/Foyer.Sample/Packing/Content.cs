namespace Foyer.Sample;

/// <summary>The game's assets: those in samples/Content, and those that code makes.</summary>
internal static class Content
{
    private const string VoicePrefix = "voice-";

    public static ContentFile[] Of(Release release, AccountKeys accountKeys) =>
        [.. Written().Concat(Made(release, accountKeys)).OrderBy(static file => file.Path, StringComparer.Ordinal)];

    /// <summary>The language of an archive such as "voice-Japanese"; null for a file that every player needs.</summary>
    public static string? LanguageOf(string fileName) =>
        fileName.StartsWith(VoicePrefix, StringComparison.Ordinal) ? fileName[VoicePrefix.Length..] : null;

    private static IEnumerable<ContentFile> Made(Release release, AccountKeys accountKeys) =>
    [
        new("accounts/settings.asset", accountKeys.ToAsset()),
        new("art/scenery.png", release.Scenery.ToPng()),
        .. Sounds.All,
    ];

    private static IEnumerable<ContentFile> Written()
    {
        var assembly = typeof(Content).Assembly;
        foreach (var name in assembly.GetManifestResourceNames())
        {
            using var resource = assembly.GetManifestResourceStream(name)!;
            var bytes = new byte[resource.Length];
            resource.ReadExactly(bytes);
            yield return new ContentFile(name.Replace('\\', '/'), bytes);
        }
    }
}
