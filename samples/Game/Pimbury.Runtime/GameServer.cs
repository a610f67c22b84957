namespace Pimbury;

public static class GameServer
{
    /// <summary>The server that the installation's settings name.</summary>
    public static Uri Address => new(Application.Setting("patchBaseUrl")!);
}
