namespace Foyer.Sample;

internal static class Folders
{
    /// <summary>The folder that this program's own build went to: artifacts/bin/PROJECT/CONFIGURATION.</summary>
    private static readonly DirectoryInfo Own = new(AppContext.BaseDirectory);

    public static string Artifacts => Own.Parent!.Parent!.Parent!.FullName;

    public static string Client => OutputOf("Foyer.Client");

    /// <summary>Where a project was built to, in the same configuration as the running program.</summary>
    public static string OutputOf(string project) => Path.Combine(Artifacts, "bin", project, Own.Name);

    /// <summary>Makes a folder, with those that lead to it, and returns its path.</summary>
    public static string Create(params string[] parts) => Directory.CreateDirectory(Path.Combine(parts)).FullName;

    /// <summary>Deletes a folder with everything in it, if it is there.</summary>
    public static void Delete(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
