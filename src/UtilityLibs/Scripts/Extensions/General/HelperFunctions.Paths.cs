using Foyer.Engine;

namespace UtilityLibs;

public static partial class HelperFunctions
{
    private const string ResourcesFolder = "Resources/";

    /// <summary>The path without the extension of its last segment.</summary>
    public static string GetPathWithoutExtension(string path) => path[..^Path.GetExtension(path).Length];

    /// <summary>The name that the resources know a file by: what follows "Resources/", without extension.</summary>
    /// <exception cref="ArgumentException">The path has no "Resources/" in it.</exception>
    public static string GetResourcesPath(string path) => path.Split(ResourcesFolder, 2) is [_, var inside]
        ? GetPathWithoutExtension(inside)
        : throw new ArgumentException($"The path {path} has no {ResourcesFolder} in it.", nameof(path));

    /// <summary>Whether the path begins with the other <b>as a text</b>: "Arts/a" begins with "Art".</summary>
    public static bool PathIsRelativeTo(string path, string relativeTo) =>
        path.StartsWith(relativeTo, StringComparison.Ordinal);

    /// <summary>The extension that an editor gives to the file of a type.</summary>
    public static string GetExtensionForType<T>() =>
        typeof(T) == typeof(Material) ? ".mat" : typeof(T) == typeof(ClipPlayer) ? ".anim" : ".asset";
}
