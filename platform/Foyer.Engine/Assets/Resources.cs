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

    /// <summary>Frees, now, every loaded asset that nothing refers to: no source keeps an asset alive.</summary>
    public static void ReleaseUnused() => GC.Collect();

    private static FolderSource[] Folders => Host.Current.Get<AssetLibrary>().ResourceFolders;
}
