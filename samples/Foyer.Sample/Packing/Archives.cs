using System.Text;
using System.Text.RegularExpressions;
using BuildTool;
using EasyAsset;
using Foyer.Engine;

namespace Foyer.Sample;

/// <summary>Writes content as archives, with the two manifests by which the client finds its way in them.</summary>
internal static partial class Archives
{
    public static void Write(ContentFile[] content, string folder)
    {
        var map = new AssetsManifest();
        foreach (var file in content)
            map.Assets.Add(file.Key, file.Archive);
        AssetsManifest.Save(Path.Combine(folder, "reflection_manifest.yaml"), map).ThrowIfAny();

        var manifest = new ArchiveManifest();
        foreach (var archive in content.GroupBy(static file => file.Archive))
        {
            using var writer = new ArchiveWriter(Path.Combine(folder, archive.Key), ContentFiles.ArchiveOffset);
            foreach (var file in archive)
                writer.Add(file.Path, file.Bytes);
            manifest.Dependencies[archive.Key] = [.. ArchivesNamedIn(archive, map).Except([archive.Key])];
        }

        var manifestPath = Path.Combine(folder, Build.ArchiveRoot);
        using var manifestWriter = new ArchiveWriter(manifestPath, ContentFiles.ArchiveOffset);
        manifestWriter.Add(manifest);
    }

    /// <summary>An archive depends on those that hold the assets which its documents name.</summary>
    private static IEnumerable<string> ArchivesNamedIn(IEnumerable<ContentFile> files, AssetsManifest map) => files
        .Where(static file => file.IsDocument)
        .SelectMany(static file => KeyPattern.Matches(Encoding.UTF8.GetString(file.Bytes)))
        .Where(key => map.Assets.ContainsKey(key.Value))
        .Select(key => map.Assets[key.Value]!);

    [GeneratedRegex(@"[\w-]+(/[\w-]+)+")]
    private static partial Regex KeyPattern { get; }
}
