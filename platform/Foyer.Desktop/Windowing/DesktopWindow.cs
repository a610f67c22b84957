using Foyer.Engine;

namespace Foyer.Desktop;

/// <summary>The native window that a host is shown in.</summary>
public static class DesktopWindow
{
    /// <summary>Opens the window and runs the host's frames in it, until the host quits or the window closes.</summary>
    /// <exception cref="DisplayException">The window cannot be opened.</exception>
    public static void Run(Host host, string title)
    {
        RequireDisplay();

        // The first frame loads the first screen, which takes about as long as opening the window, so the two overlap.
        // Nothing else touches the host until that frame has ended, and all later ones run on this thread.
        var firstFrame = Task.Run(host.RunFrame);
        using var loop = new WindowLoop(host, title, firstFrame);
        try
        {
            loop.Run();
        }
        catch (Exception failure) when (!loop.HasOpened)
        {
            firstFrame.Wait();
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
