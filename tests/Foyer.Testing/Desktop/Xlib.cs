using System.Runtime.InteropServices;

namespace Foyer.Testing;

/// <summary>What xdotool cannot do.</summary>
internal static class Xlib
{
    private const string Library = "libX11.so.6";

    public static void AskToClose(string displayName, nint window)
    {
        const int ClientMessage = 33, Format = 32;
        var display = XOpenDisplay(Text(displayName));
        var protocols = XInternAtom(display, Text("WM_PROTOCOLS"), 0);
        var delete = XInternAtom(display, Text("WM_DELETE_WINDOW"), 0);

        // An event is 24 words: type, serial, sent, display, window, message type, format, then the data.
        nint[] message = [ClientMessage, 0, 0, display, window, protocols, Format, delete, .. new nint[16]];
        _ = XSendEvent(display, window, 0, 0, message);
        _ = XCloseDisplay(display);
    }

    public static void SetScreenSaver(string displayName, int seconds)
    {
        var display = XOpenDisplay(Text(displayName));
        _ = XSetScreenSaver(display, seconds, 0, 1, 1);
        _ = XCloseDisplay(display);
    }

    public static bool IsScreenSaverOn(string displayName)
    {
        // The answer begins with a window, then the state.
        var display = XOpenDisplay(Text(displayName));
        var answer = new nint[8];
        _ = XScreenSaverQueryInfo(display, XDefaultRootWindow(display), answer);
        _ = XCloseDisplay(display);
        return (int)answer[1] == 1;
    }

    private static byte[] Text(string text) => System.Text.Encoding.ASCII.GetBytes(text + '\0');

    [DllImport(Library)]
    private static extern nint XOpenDisplay(byte[] name);

    [DllImport(Library)]
    private static extern nint XInternAtom(nint display, byte[] name, int onlyIfExists);

    [DllImport(Library)]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport(Library)]
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport(Library)]
    private static extern int XSetScreenSaver(nint display, int seconds, int interval, int blanks, int exposes);

    [DllImport("libXss.so.1")]
    private static extern int XScreenSaverQueryInfo(nint display, nint root, [Out] nint[] answer);

    [DllImport(Library)]
    private static extern int XCloseDisplay(nint display);
}
