using System.Drawing;
using System.Globalization;

namespace Foyer.Testing;

/// <summary>A window as the player meets it. Points are pixels from its top left corner, as in a screenshot.</summary>
public sealed class VirtualWindow(VirtualDisplay display, string id)
{
    /// <summary>Where the window is on the screen.</summary>
    public Rectangle Bounds
    {
        get
        {
            var facts = display.Xdotool("getwindowgeometry", "--shell", id)
                .Select(line => line.Split('='))
                .ToDictionary(fact => fact[0], fact => int.Parse(fact[1], CultureInfo.InvariantCulture));
            return new Rectangle(facts["X"], facts["Y"], facts["WIDTH"], facts["HEIGHT"]);
        }
    }

    /// <summary>Clicks a button of the mouse; 4 and 5 turn the wheel.</summary>
    public void Click(int x, int y, int button = 1) =>
        display.Xdotool("mousemove", "--window", id, $"{x}", $"{y}", "click", $"{button}");

    /// <summary>Presses and releases a key, by its X11 name.</summary>
    public void Type(string key) => display.Xdotool("windowfocus", "--sync", id, "key", key);

    public void Resize(int width, int height) =>
        display.Xdotool("windowmove", id, "0", "0", "windowsize", id, $"{width}", $"{height}");

    /// <summary>Takes the window off the screen, as a window manager does to minimise it.</summary>
    public void Minimize() => display.Xdotool("windowunmap", "--sync", id);

    public void Restore() => display.Xdotool("windowmap", "--sync", id);

    /// <summary>Does what the close button of a title bar does.</summary>
    public void Close() => Xlib.AskToClose(display.Name, nint.Parse(id, CultureInfo.InvariantCulture));

    public Screenshot Capture() => Screenshot.FromScreenFile(display.ScreenFile, Bounds);

    /// <summary>Waits until the window shows something. If it never does, the last picture is kept in a file.</summary>
    public Screenshot WaitFor(Func<Screenshot, bool> isShown) => Patience.Await(
        () => Capture() is var shot && isShown(shot) ? shot : null,
        () =>
        {
            var file = Path.Combine(AppContext.BaseDirectory, $"unexpected-{Guid.NewGuid():N}.png");
            Capture().Save(file);
            return $"The window never showed it; see {file}";
        });
}
