using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Foyer.Testing;

/// <summary>A program that a project reference put beside the caller, on a virtual display or on none.</summary>
public class ProgramProcess(string name, IEnumerable<string> arguments, VirtualDisplay? display = null)
    : ChildProcess(Describe(name, arguments, display))
{
    private static ProcessStartInfo Describe(string name, IEnumerable<string> arguments, VirtualDisplay? display)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, name), arguments);
        start.Environment["DOTNET_ROOT"] = Path.GetFullPath("../../..", RuntimeEnvironment.GetRuntimeDirectory());

        // Never the desktop of whoever runs the tests.
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("XDG_RUNTIME_DIR");
        start.Environment.Remove("SDL_VIDEODRIVER");
        start.Environment["DISPLAY"] = display?.Name;

        // Nor their loudspeakers.
        start.Environment.Remove("ALSOFT_DRIVERS");
        start.Environment["ALSOFT_CONF"] = display?.Speakers.WriteSettings();
        return start;
    }
}
