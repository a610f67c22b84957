using Foyer.Engine;
using UtilityLibs;

namespace EasyAsset;

/// <summary>Where a file of the content is read from.</summary>
public static class ContentFiles
{
    /// <summary>The patched copy if there is one, whatever its age; else the shipped one, there or not.</summary>
    public static string Locate(string relativePath)
    {
        var patched = UnixPath.Combine(Application.PersistentDataFolder, relativePath);
        return File.Exists(patched) ? patched : UnixPath.Combine(Application.StreamingAssetsFolder, relativePath);
    }

    /// <summary>A path as a <see cref="WebRequest"/> takes it; one that is a URL already stays as it is.</summary>
    public static string ToUrl(string path) => path.Contains("://", StringComparison.Ordinal) ? path : "file://" + path;
}
