namespace Foyer.Engine;

/// <summary>The assets in the installation's folder "Resources" and, behind those, the client's own.</summary>
public static class Resources
{
    /// <summary>The resource at a path, given without extension; null when there is none of that kind.</summary>
    public static T? Load<T>(string path)
        where T : Asset => Folders.Select(folder => folder.Load<T>(path)).FirstOrDefault(static it => it is not null);

    /// <summary>Every resource of a kind at or under a path; "" stands for all of them.</summary>
    public static T[] LoadAll<T>(string path)
        where T : Asset
    {
        var prefix = path.Length == 0 ? "" : path.TrimEnd('/') + "/";
        var names = Folders
            .SelectMany(static folder => folder.AssetNames)
            .Where(name => (name + "/").StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
            .Distinct(StringComparer.OrdinalIgnoreCase);
        return [.. names.Select(Load<T>).OfType<T>()];
    }

    /// <summary>
    /// Reads and parses the documents of resources ahead, on any thread and before a host is made, such as those of
    /// the first window while the window opens; their first loads then take what was done. The folders are those that
    /// a host on the installation looks in, in the same order. Nothing is loaded, and what is missing or wrong is left
    /// for the load to report.
    /// </summary>
    public static void ParseAhead(string installFolder, params IEnumerable<string> paths)
    {
        var folders = AssetLibrary.ResourceFoldersOf(installFolder);
        foreach (var path in paths)
            _ = folders.FirstOrDefault(folder => folder.ParseAhead(path));
    }

    /// <summary>
    /// Lets every loaded asset that nothing refers to be freed. No source keeps an asset alive, so the collector frees
    /// them in its own time; it is asked to look, but the frame does not wait for a full collection.
    /// </summary>
    public static void ReleaseUnused() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);

    private static FolderSource[] Folders => Host.Current.Get<AssetLibrary>().ResourceFolders;
}
