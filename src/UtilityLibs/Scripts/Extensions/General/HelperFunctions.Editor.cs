using Foyer.Engine;

namespace UtilityLibs;

// Game code that is shared with the editor calls these, so they exist in the client too, with empty results.
public static partial class HelperFunctions
{
    /// <summary>Null: only an editor adds asset files.</summary>
    public static T? AddAssetOfType<T>(string name, string path)
        where T : EngineObject => null;

    /// <summary>Null: only an editor creates asset files.</summary>
    public static T? CreateAssetOfType<T>(string name, string path)
        where T : EngineObject => null;

    /// <summary>Null: only an editor finds or adds asset files.</summary>
    public static T? GetOrAddAssetOfType<T>(string name, string path)
        where T : EngineObject => null;

    /// <summary>Null: only an editor finds asset files.</summary>
    public static T? GetAssetOfType<T>(string path)
        where T : EngineObject => null;

    /// <summary>Null: only an editor searches asset folders.</summary>
    public static T? LoadAssetInFolder<T>(string assetFileName, string folderName)
        where T : EngineObject => null;

    /// <summary>Null, not an empty array: only an editor searches asset folders.</summary>
    public static T[]? LoadAssetsInFolder<T>(string assetFileName, string folderName)
        where T : EngineObject => null;

    /// <summary>Null: only an editor has default assets.</summary>
    public static T? GetDefaultAssetOfType<T>(string assetName)
        where T : EngineObject => null;

    /// <summary>Null: only an editor has default assets.</summary>
    public static EngineObject? GetDefaultAsset(string assetName) => null;

    /// <summary>Empty: only an editor has default assets.</summary>
    public static T[] GetDefaultAssetsOfType<T>()
        where T : EngineObject => [];

    /// <summary>Empty: only an editor lists asset files.</summary>
    public static T[] LoadAllAssetsOfType<T>()
        where T : EngineObject => [];

    /// <summary>Empty: only an editor lists asset files.</summary>
    public static T[] LoadAllAssetsOfTypeAtPath<T>(string path)
        where T : EngineObject => [];

    /// <summary>Empty: only an editor searches asset folders.</summary>
    public static string[] GetFolderPaths(string folderName) => [];

    /// <summary>Empty: only an editor searches asset folders.</summary>
    public static string GetFolderPath(string folderName) => "";

    /// <summary>Empty: only an editor knows an asset's file.</summary>
    public static string GetAssetPath(EngineObject obj) => "";

    /// <summary>Empty: only an editor knows an asset's file.</summary>
    public static string GetAssetPath(string assetName) => "";

    /// <summary>Empty: only an editor knows an asset's file.</summary>
    public static string GetResourcesPath(EngineObject obj) => "";

    /// <summary>Does nothing outside an editor; see <see cref="ObjectExtensions.Copy"/>.</summary>
    public static void Copy<T>(T copyTo, T copyFrom) { }

    /// <summary>Does nothing: only an editor saves assets.</summary>
    public static void SaveAssets() { }
}
