namespace Foyer.Engine;

/// <summary>What the player does in this frame.</summary>
public static class Input
{
    /// <summary>The pointer, in screen pixels from the bottom left.</summary>
    public static Vector2 PointerPosition => Feed.Pointer;

    /// <summary>The notches that the wheel turned; y is positive away from the player.</summary>
    public static Vector2 Wheel => Feed.Wheel;

    private static InputFeed Feed => Host.Current.Input;

    /// <summary>Whether a key is down.</summary>
    public static bool IsHeld(InputKey key) => Feed.IsHeld(key);

    /// <summary>Whether a key went down in this frame.</summary>
    public static bool WasPressed(InputKey key) => Feed.HasChanged(key) && Feed.IsHeld(key);

    /// <summary>Whether a named button went down in this frame: "Fire1", or any key by its own name.</summary>
    public static bool WasPressed(string button) =>
        Host.Current.Get<NamedButtons>().KeyOf(button) is { } key && WasPressed(key);

    /// <summary>Whether a key went up in this frame.</summary>
    public static bool WasReleased(InputKey key) => Feed.HasChanged(key) && !Feed.IsHeld(key);
}
