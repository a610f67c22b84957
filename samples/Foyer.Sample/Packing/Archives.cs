using BuildTool;
using EasyAsset;
using Foyer.Engine;

namespace Foyer.Sample;

/// <summary>Writes content as archives, with the two manifests by which the client finds its way in them.</summary>
internal static class Archives
{
    /// <summary>Checks every document as the client will load it, then writes; a fault writes nothing.</summary>
    public static void Write(ContentFile[] content, DocumentCheck check, string folder)
    {
        var map = new AssetsManifest();
        foreach (var file in content)
            map.Assets.Add(file.Key, file.Archive);
        var entries = content.Select(static file => new ArchiveEntry(file.Path, file.Archive, file.Path, file.Bytes));
        var (manifest, fault) = ArchiveDependencies.Of(entries, map, check);
        fault.ThrowIfAny();

        AssetsManifest.Save(Path.Combine(folder, "reflection_manifest.yaml"), map).ThrowIfAny();
        foreach (var archive in content.GroupBy(static file => file.Archive))
        {
            using var writer = new ArchiveWriter(Path.Combine(folder, archive.Key), ContentFiles.ArchiveOffset);
            foreach (var file in archive)
                writer.Add(file.Path, file.Bytes);
        }

        var manifestPath = Path.Combine(folder, Build.ArchiveRoot);
        using var manifestWriter = new ArchiveWriter(manifestPath, ContentFiles.ArchiveOffset);
        manifestWriter.Add(manifest!);
    }
}
