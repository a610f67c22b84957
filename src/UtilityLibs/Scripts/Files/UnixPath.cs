namespace UtilityLibs;

/// <summary>Paths that always use '/'. Nothing else is tidied, so the parts of a URL can be joined too.</summary>
public static class UnixPath
{
    /// <summary>The path with every backslash replaced by '/'.</summary>
    public static string ToUnixPath(string path) => path.Replace('\\', '/');

    /// <inheritdoc cref="Combine(string[])"/>
    public static string Combine(string path1, string path2) => Combine([path1, path2]);

    /// <inheritdoc cref="Combine(string[])"/>
    public static string Combine(string path1, string path2, string path3) => Combine([path1, path2, path3]);

    /// <inheritdoc cref="Combine(string[])"/>
    public static string Combine(string path1, string path2, string path3, string path4) =>
        Combine([path1, path2, path3, path4]);

    /// <summary>Joins the parts. An empty part is skipped; a rooted part discards all before it.</summary>
    public static string Combine(params string[] paths) => ToUnixPath(Path.Combine(paths));

    /// <summary>Everything before the last separator; "" for a bare file name or a root.</summary>
    public static string GetDirectoryName(string path) => ToUnixPath(Path.GetDirectoryName(path) ?? "");

    /// <summary>The absolute form of a path, taken from the working folder.</summary>
    public static string GetFullPath(string path) => ToUnixPath(Path.GetFullPath(path));
}
