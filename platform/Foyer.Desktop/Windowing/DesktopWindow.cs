using Foyer.Engine;

namespace Foyer.Desktop;

/// <summary>The native window that a host is shown in.</summary>
public static class DesktopWindow
{
    /// <summary>Opens the window and runs the host's frames in it, until the host quits or the window closes.</summary>
    /// <param name="start">Makes the host, on a worker. What it throws is passed on, and no window is shown.</param>
    /// <param name="title">The window's title.</param>
    /// <exception cref="DisplayException">The window cannot be opened.</exception>
    public static void Run(Func<Host> start, string title)
    {
        // Starting and loading the first screen take about as long as opening the window, so the two overlap.
        // Nothing else touches the host until its first frame has ended, and all later ones run on this thread.
        var starting = Task.Run(() =>
        {
            var host = start();
            host.RunFrame();
            return host;
        });

        try
        {
            Show(starting, title);
        }
        finally
        {
            // Even without a window: the caller must not clean up under a start that is still going on.
            starting.GetAwaiter().GetResult();
        }
    }

    private static void Show(Task<Host> starting, string title)
    {
        RequireDisplay();
        using var loop = new WindowLoop(starting, title);
        try
        {
            loop.Run();
        }
        catch (Exception failure) when (!loop.HasOpened)
        {
            throw new DisplayException("The display offers no OpenGL; install a graphics driver", failure);
        }
    }

    private static void RequireDisplay()
    {
        // Wayland cannot work without this folder, and its library says so on standard error if it is even tried.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is not ['/', ..])
            Sdl.SetHint("SDL_VIDEODRIVER", "x11");

        // With no display SDL falls back on a driver that shows nothing, and the game would run on unseen.
        Sdl.StartVideo();
        if (Sdl.VideoDriver is null or "offscreen" or "dummy" or "evdev")
            throw new DisplayException("There is no display to open a window on; start from a desktop session");
    }
}
