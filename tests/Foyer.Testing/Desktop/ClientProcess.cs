using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Foyer.Testing;

/// <summary>
/// The real `foyer`, on a virtual display or on none. A reference to app/Foyer.Client puts it beside the caller.
/// </summary>
public sealed class ClientProcess(IEnumerable<string> arguments, VirtualDisplay? display = null)
    : ChildProcess(Describe(arguments, display))
{
    /// <summary>Starts the client on an installation: in a window if there is a display, else headless.</summary>
    public static ClientProcess Start(string install, string data, VirtualDisplay? display, params string[] more) =>
        new(["--install", install, "--data", data, .. display is null ? ["--headless", .. more] : more], display);

    private static ProcessStartInfo Describe(IEnumerable<string> arguments, VirtualDisplay? display)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "foyer"), arguments);
        start.Environment["DOTNET_ROOT"] = Path.GetFullPath("../../..", RuntimeEnvironment.GetRuntimeDirectory());

        // Never the desktop of whoever runs the tests.
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("XDG_RUNTIME_DIR");
        start.Environment.Remove("SDL_VIDEODRIVER");
        start.Environment["DISPLAY"] = display?.Name;
        return start;
    }
}
