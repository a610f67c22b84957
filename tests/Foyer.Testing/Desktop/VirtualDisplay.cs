using System.Diagnostics;
using Foyer.Engine;

namespace Foyer.Testing;

/// <summary>An X server of the caller's own, with a screen in memory and no window manager.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly ChildProcess server;

    public VirtualDisplay()
    {
        server = new(new("Xvfb", [
            "-displayfd", "1", "-screen", "0", "1920x1200x24", "-fbdir", folder.Path,
            "-nolisten", "tcp", "-nocursor", "-noreset",
        ]));
        Name = ":" + server.WaitForLine("");
    }

    /// <summary>What DISPLAY must be set to.</summary>
    public string Name { get; }

    public VirtualSpeakers Speakers => field ??= new(folder);

    public bool IsAsleep => Xlib.IsScreenSaverOn(Name);

    internal string ScreenFile => folder["Xvfb_screen0"];

    /// <summary>What a point of the screen shows, counted from its top left corner.</summary>
    public PackedColor PixelAt(int x, int y) => Screenshot.FromScreenFile(ScreenFile, new(x, y, 1, 1))[0, 0];

    /// <summary>Sets how long the screen may go without input before it sleeps.</summary>
    public void SleepAfter(int seconds) => Xlib.SetScreenSaver(Name, seconds);

    /// <summary>Waits until a window with a title is showing.</summary>
    public VirtualWindow WaitForWindow(string title = "Foyer") => new(this, Patience.Await(
        () => Xdotool("search", "--onlyvisible", "--name", $"^{title}$").FirstOrDefault(),
        () => $"No window \"{title}\" opened."));

    /// <summary>Runs xdotool on this display, and returns what it printed.</summary>
    public string[] Xdotool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { Environment = { ["DISPLAY"] = Name } };
        using var tool = new ChildProcess(start);
        tool.WaitForExit();
        return tool.Lines;
    }

    public void Dispose()
    {
        // Asked rather than killed, so that it takes its socket away.
        server.Signal("TERM");
        server.WaitForExit();
        server.Dispose();
        folder.Dispose();
    }
}
