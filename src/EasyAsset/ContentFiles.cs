using Foyer.Engine;
using UtilityLibs;

namespace EasyAsset;

/// <summary>Where a file of the content is read from.</summary>
public static class ContentFiles
{
    /// <summary>The bytes in front of the archive in every archive file. They are never read.</summary>
    public const int ArchiveOffset = 8;

    /// <summary>The patched copy if there is one, whatever its age; else the shipped one, there or not.</summary>
    public static string Locate(string relativePath) => Patched(relativePath) ?? Shipped(relativePath);

    /// <summary>A path as a <see cref="WebRequest"/> takes it; one that is a URL already stays as it is.</summary>
    public static string ToUrl(string path) => path.Contains("://", StringComparison.Ordinal) ? path : "file://" + path;

    internal static string? Patched(string relativePath)
    {
        var path = UnixPath.Combine(Application.PersistentDataFolder, relativePath);
        return File.Exists(path) ? path : null;
    }

    internal static string Shipped(string relativePath) =>
        UnixPath.Combine(Application.StreamingAssetsFolder, relativePath);
}
