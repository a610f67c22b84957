using System.Reflection;

namespace Foyer.Bench;

/// <summary>Makes the programs that the benchmarks start.</summary>
internal static class Projects
{
    private static readonly string Root = typeof(Projects).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(static metadata => metadata.Key == "Root").Value!;

    public static string Artifacts => Path.Combine(Root, "artifacts");

    /// <summary>Builds a project, given by its folder in the repository, and returns where the result is.</summary>
    public static string Build(string project)
    {
        Dotnet("build", project);
        return Path.Combine(Artifacts, "bin", Path.GetFileName(project), "release");
    }

    /// <summary>As <see cref="Build"/>, but in the form that is shipped.</summary>
    public static string Publish(string project)
    {
        var folder = Path.Combine(Artifacts, "bench", Path.GetFileName(project));
        Dotnet("publish", project, "-o", folder);
        return folder;
    }

    // Build servers would outlive the run.
    private static void Dotnet(string command, string project, params string[] more) =>
        Tool.Run("dotnet", [command, Path.Combine(Root, project), "-c", "Release", "--disable-build-servers", .. more]);
}
