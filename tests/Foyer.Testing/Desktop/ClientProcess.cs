namespace Foyer.Testing;

/// <summary>The real `foyer`. Without a command, the caller's project must reference app/Foyer.Client.</summary>
public sealed class ClientProcess(
    IEnumerable<string> arguments, VirtualDisplay? display = null, string[]? command = null)
    : ProgramProcess(command?[0] ?? "foyer", [.. command?[1..] ?? [], .. arguments], display)
{
    /// <summary>Starts the client on an installation: in a window if there is a display, else headless.</summary>
    public static ClientProcess Start(string install, string data, VirtualDisplay? display, params string[] more) =>
        new(Options(install, data, display, more), display);

    internal static string[] Options(string install, string data, VirtualDisplay? display, string[] more) =>
        ["--install", install, "--data", data, .. display is null ? ["--headless", .. more] : more];
}
