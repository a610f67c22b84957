using Foyer.Engine;
using GameWindow = Microsoft.Xna.Framework.GameWindow;
using Kind = Foyer.Desktop.SdlEvent.Kind;

namespace Foyer.Desktop;

/// <summary>
/// Feeds the mouse, the keyboard and the pads to the engine, event by event. MonoGame itself only tells what is down
/// when a frame begins, and so misses a click that falls between two frames.
/// </summary>
internal sealed class InputDevices : IDisposable
{
    private readonly InputFeed feed;
    private readonly GameWindow window;

    // Native code calls it, which the garbage collector cannot see.
    private readonly Sdl.EventWatch watch;

    public InputDevices(InputFeed feed, GameWindow window)
    {
        (this.feed, this.window, watch) = (feed, window, OnEvent);

        // Otherwise the click that gives the window the focus is swallowed.
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        Sdl.AddEventWatch(watch);
    }

    public void Dispose() => Sdl.RemoveEventWatch(watch);

    private int OnEvent(nint userData, in SdlEvent arrived)
    {
        switch (arrived.Type)
        {
            case Kind.MouseMotion:
                MovePointer(arrived);
                break;
            case Kind.MouseDown or Kind.MouseUp:
                MovePointer(arrived);
                Change(KeyMap.OfMouse(arrived.MouseButton), arrived.Type == Kind.MouseDown);
                break;
            case Kind.MouseWheel:
                feed.TurnWheel(new Vector2(arrived.WheelX, arrived.WheelY));
                break;
            case Kind.KeyDown or Kind.KeyUp when arrived.KeyRepeat == 0:
                Change(KeyMap.OfKeyboard(arrived.KeyCode), arrived.Type == Kind.KeyDown);
                break;
            case Kind.PadDown or Kind.PadUp:
                Change(KeyMap.OfPad(arrived.PadButton), arrived.Type == Kind.PadDown);
                break;
        }

        return 0;
    }

    private void MovePointer(in SdlEvent arrived)
    {
        // A resize and a click can arrive in one batch, and then MonoGame's bounds still hold the old size.
        Sdl.GetWindowSize(window.Handle, out _, out var height);
        feed.MovePointer(new Vector2(arrived.MouseX, height - 1 - arrived.MouseY));
    }

    private void Change(InputKey? key, bool isDown)
    {
        if (key is null)
            return;

        if (isDown)
            feed.Press(key.Value);
        else
            feed.Release(key.Value);
    }
}
