using System.Reflection;

namespace Foyer.Bench;

/// <summary>The client as it is shipped, which is the one to measure. It is published once in a run.</summary>
internal static class PublishedClient
{
    private static readonly Lazy<string> Published = new(Publish);

    /// <summary>The full path of `foyer`.</summary>
    public static string Executable => Published.Value;

    private static string Publish()
    {
        var root = typeof(PublishedClient).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(static metadata => metadata.Key == "Root").Value!;
        var (project, folder) = (Path.Combine(root, "app/Foyer.Client"), Path.Combine(root, "artifacts/bench/client"));
        Tool.Run("dotnet", "publish", project, "-c", "Release", "-o", folder, "--disable-build-servers");
        return Path.Combine(folder, "foyer");
    }
}
