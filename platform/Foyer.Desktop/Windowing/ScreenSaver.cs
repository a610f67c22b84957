using System.Runtime.InteropServices;

namespace Foyer.Desktop;

/// <summary>Holds the system's screen saver off, or leaves it to the system's setting.</summary>
internal sealed partial class ScreenSaver
{
    private const string X11Extension = "libXss.so.1";

    private bool? isHeldOff;

    public void HoldOff(bool isWanted, nint window)
    {
        if (isHeldOff == isWanted)
            return;

        isHeldOff = isWanted;
        if (isWanted)
        {
            Sdl.DisableScreenSaver();
            return;
        }

        Sdl.EnableScreenSaver();

        // Where no desktop service answers, SDL suspends the X server's own saver, and then fails to resume it.
        if (Sdl.X11DisplayOf(window) is { } display && NativeLibrary.TryLoad(X11Extension, out _))
            XScreenSaverSuspend(display, suspend: 0);
    }

    [LibraryImport(X11Extension)]
    private static partial void XScreenSaverSuspend(nint display, int suspend);
}
