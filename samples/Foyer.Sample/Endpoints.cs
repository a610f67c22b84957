namespace Foyer.Sample;

/// <summary>The paths of the two endpoints, on the server and in the site's folder alike.</summary>
internal static class Endpoints
{
    public const string Patch = "cbt2/patches/projuct";
    public const string Static = "cbt2/static/projuct";

    /// <summary>The folder that the client looks in, under either endpoint.</summary>
    public const string Platform = "Android";
}
