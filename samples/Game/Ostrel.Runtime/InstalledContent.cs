using EasyAsset;

namespace Ostrel;

public static class InstalledContent
{
    /// <summary>The version that the last patch left, or else the one that was installed.</summary>
    public static string Version => File.ReadAllText(ContentFiles.Locate("version"));
}
