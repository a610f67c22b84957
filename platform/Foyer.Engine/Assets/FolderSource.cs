/*
 * Lists the folder's files once, at construction, and gives the base class their relative paths,
 * which each read joins to the folder again.
 */
namespace Foyer.Engine;

/// <summary>The files under a folder, which need not exist.</summary>
internal sealed class FolderSource(string folder) : AssetSource(List(folder))
{
    public override string ToString() => folder;

    private protected override byte[] Read(string file, CancellationToken lifetime) => File.ReadAllBytes(Path.Combine(folder, file));

    /// <summary>
    /// Sorted because the first file of a name wins: a.jpg hides a.png.
    /// </summary>
    private static IEnumerable<string> List(string folder) => !Directory.Exists(folder) ? [] : Directory
        .EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true })
        .Select(path => Path.GetRelativePath(folder, path).Replace(Path.DirectorySeparatorChar, '/'))
        .Order(StringComparer.Ordinal);
}
