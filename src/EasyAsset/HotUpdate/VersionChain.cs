using BuildTool;
using Foyer.Engine;

namespace EasyAsset;

/// <summary>Reads the version chain, which comes from a server and may be broken in any way.</summary>
internal static class VersionChain
{
    /// <summary>Why the chain is of no use at all, or null: every entry names its version, one is the latest.</summary>
    public static string? Refusal(this VersionsCorrelationManifest chain)
    {
        foreach (var (key, entry) in chain.VersionsCorrelation)
        {
            if (string.IsNullOrEmpty(entry?.version))
                return $"the entry '{Log.Excerpt(key)}' names no version";
        }

        return chain.Latest() is null ? "no entry has the empty nextVersion that marks the latest version" : null;
    }

    /// <summary>The last version in the document that has no successor.</summary>
    public static string? Latest(this VersionsCorrelationManifest chain) =>
        chain.VersionsCorrelation.Values.LastOrDefault(entry => entry?.nextVersion == "")?.version;

    /// <summary>The entries from a key to the chain's end, both included; none if it loops or breaks off.</summary>
    public static List<VersionsCorrelationManifestInfo> WalkFrom(this VersionsCorrelationManifest chain, string start) =>
        chain.Walk(start).Way;

    /// <summary>Where the way from a key loops or breaks off, or null if it reaches the chain's end.</summary>
    public static string? FaultFrom(this VersionsCorrelationManifest chain, string start) => chain.Walk(start).Fault;

    /// <summary>The entries from a key to the chain's end, or none and where the way loops or breaks off.</summary>
    public static (List<VersionsCorrelationManifestInfo> Way, string? Fault) Walk(
        this VersionsCorrelationManifest chain, string start)
    {
        var way = new List<VersionsCorrelationManifestInfo>();
        var passed = new HashSet<string>();
        var key = start;
        string? from = null;
        while (true)
        {
            if (chain.VersionsCorrelation.GetValueOrDefault(key) is not { } entry)
            {
                return ([], from is null
                    ? $"the version '{Log.Excerpt(key)}' is not on the chain"
                    : $"the version '{Log.Excerpt(from)}' names the next version '{Log.Excerpt(key)}', "
                        + "which is not on the chain");
            }

            if (!passed.Add(key))
                return ([], $"the version '{Log.Excerpt(from)}' leads back to '{Log.Excerpt(key)}', a loop");

            way.Add(entry);
            if (entry.nextVersion == "")
                return (way, null);
            if (entry.nextVersion is null)
                return ([], $"the version '{Log.Excerpt(key)}' has no nextVersion, not even the latest's ''");

            (from, key) = (key, entry.nextVersion);
        }
    }
}
