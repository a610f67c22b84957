namespace Foyer.Testing;

/// <summary>The real `foyer`. The caller's project must reference app/Foyer.Client.</summary>
public sealed class ClientProcess(IEnumerable<string> arguments, VirtualDisplay? display = null)
    : ProgramProcess("foyer", arguments, display)
{
    /// <summary>Starts the client on an installation: in a window if there is a display, else headless.</summary>
    public static ClientProcess Start(string install, string data, VirtualDisplay? display, params string[] more) =>
        new(["--install", install, "--data", data, .. display is null ? ["--headless", .. more] : more], display);
}
