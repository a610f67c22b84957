namespace Pimbury;

public static class GameServer
{
    /// <summary>The server that the installation's settings name.</summary>
    public static Uri Address => new(Application.Setting("patchBaseUrl")!);

    /// <summary>Asks where the echo listener is; the answer's text is its address and port.</summary>
    internal static WebRequest AskForEchoAddress() =>
        WebRequest.Get(Application.Setting("staticBaseUrl") + "/echo-address.txt");
}
