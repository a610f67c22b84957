namespace Foyer.Bench;

/// <summary>The client as it is shipped, which is the one to measure. It is published once in a run.</summary>
internal static class PublishedClient
{
    private static readonly Lazy<string> Folder = new(() => Projects.Publish("app/Foyer.Client"));

    /// <summary>The full path of `foyer`.</summary>
    public static string Executable => Path.Combine(Folder.Value, "foyer");
}
