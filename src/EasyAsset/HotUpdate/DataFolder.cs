using Foyer.Engine;
using UtilityLibs;

namespace EasyAsset;

/// <summary>What content delivery keeps in the persistent data folder.</summary>
internal static class DataFolder
{
    /// <summary>The file that names the installed version. It is never ahead of the content.</summary>
    public static string Version => Locate("version");

    /// <summary>The file that lists the installed voice languages.</summary>
    public static string Languages => Locate("ExtraAssets");

    /// <summary>Where a body arrives.</summary>
    public static string Spool => Locate("HTTPCache");

    /// <summary>Makes the folder where verified files wait, and the one that the game reads them from.</summary>
    public static (string DownPath, string CopyPath) Prepare()
    {
        // A failure is logged here, and met again by the first write.
        var (downPath, copyPath) = (Locate("cache"), Locate("bundles"));
        UnixDirectory.CreateDirectoryNotExists(downPath);
        UnixDirectory.CreateDirectoryNotExists(copyPath);
        return (downPath, copyPath);
    }

    private static string Locate(string name) => UnixPath.Combine(Application.PersistentDataFolder, name);
}
