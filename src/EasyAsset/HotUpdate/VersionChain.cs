using BuildTool;

namespace EasyAsset;

/// <summary>Reads the version chain, which comes from a server and may be broken in any way.</summary>
internal static class VersionChain
{
    /// <summary>Whether every entry names its version, and one of them is the latest.</summary>
    public static bool IsSound(this VersionsCorrelationManifest chain) =>
        chain.VersionsCorrelation.Values.All(entry => !string.IsNullOrEmpty(entry?.version))
        && chain.Latest() is not null;

    /// <summary>The last version in the document that has no successor.</summary>
    public static string? Latest(this VersionsCorrelationManifest chain) =>
        chain.VersionsCorrelation.Values.LastOrDefault(entry => entry?.nextVersion == "")?.version;

    /// <summary>The entries from a key to the chain's end, both included; none if it loops or breaks off.</summary>
    public static List<VersionsCorrelationManifestInfo> WalkFrom(this VersionsCorrelationManifest chain, string start)
    {
        var entries = chain.VersionsCorrelation;
        var way = new List<VersionsCorrelationManifestInfo>();
        var key = start;
        while (key is not null && way.Count < entries.Count && entries.GetValueOrDefault(key) is { } entry)
        {
            way.Add(entry);
            key = entry.nextVersion;
            if (key == "")
                return way;
        }

        return [];
    }
}
