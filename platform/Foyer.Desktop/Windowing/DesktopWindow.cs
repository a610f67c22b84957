using Foyer.Engine;

namespace Foyer.Desktop;

/// <summary>The native window that a host is shown in.</summary>
public static class DesktopWindow
{
    /// <summary>Opens the window and runs the host's frames in it, until the host quits or the window closes.</summary>
    /// <param name="prepare">
    /// What the start needs before a host can be made and that touches no engine, such as reading the settings. It
    /// runs on a worker while the window opens; what it throws is passed on, and no picture is shown.
    /// </param>
    /// <param name="start">Makes the host on the window's thread, which runs all of its frames from the first.</param>
    /// <param name="title">The window's title.</param>
    /// <exception cref="DisplayException">The window cannot be opened.</exception>
    public static void Run(Action prepare, Func<Host> start, string title)
    {
        // Preparing takes about as long as opening the window, so the two overlap. The host itself is made on the
        // window's thread, since that is the one thread on which the engine may run.
        var preparing = Task.Run(prepare);
        try
        {
            Show(preparing, start, title);
        }
        finally
        {
            // Even without a window: the caller must not clean up under preparations that are still going on.
            preparing.GetAwaiter().GetResult();
        }
    }

    private static void Show(Task preparing, Func<Host> start, string title)
    {
        RequireDisplay();
        using var loop = new WindowLoop(preparing, start, title);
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
