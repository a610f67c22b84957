using Errors;
using Foyer.Engine;

namespace BuildTool;

/// <summary>
/// Which archives an archive needs open before its own assets load: those, other than its own, that hold the assets
/// which its documents name. Every document is checked on the way as the client will load it, and every key that it
/// names against the map, so that a packer that asks first writes nothing that the client would refuse.
/// </summary>
public static class ArchiveDependencies
{
    /// <summary>
    /// The archive manifest of some entries, or the first fault of a document: its source, the line and the reason,
    /// as the client's own load would say it.
    /// </summary>
    public static (ArchiveManifest?, Error?) Of(
        IEnumerable<ArchiveEntry> entries, AssetsManifest map, DocumentCheck check)
    {
        var keys = map.Assets.Keys.ToHashSet(StringComparer.Ordinal);
        var manifest = new ArchiveManifest();
        foreach (var archive in entries.GroupBy(static entry => entry.Archive))
        {
            var needed = new List<string>();
            foreach (var entry in archive.Where(static entry => DocumentCheck.IsDocument(entry.Path)))
            {
                try
                {
                    needed.AddRange(check.Check(entry.Path, entry.Bytes, keys).Select(key => map.Assets[key]!));
                }
                catch (InvalidDataException fault)
                {
                    return (null, new Error($"{entry.Source} {fault.Message}"));
                }
            }

            manifest.Dependencies[archive.Key] = [.. needed.Distinct().Where(other => other != archive.Key)];
        }

        return (manifest, null);
    }
}
