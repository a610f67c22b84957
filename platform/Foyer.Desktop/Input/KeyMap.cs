/*
 * Turns the key and button numbers that SDL reports into the engine's keys, by three switches that
 * keep no state. InputDevices picks the method by the kind of event and hands the result to its
 * Change, which ignores null, so a number without an arm here has no effect. The same number means
 * different things on different devices: 1 is the left button of a mouse but B on a pad.
 */
using Foyer.Engine;

namespace Foyer.Desktop;

/// <summary>The engine's key for each of SDL's numbers; null where the engine has none.</summary>
internal static class KeyMap
{
    // A key that types a character goes by that character; any other by this bit and its USB usage number.
    private const int Usage = 1 << 30;

    /// <summary>
    /// The ranges need InputKey to list its letters, digits and function keys in unbroken runs: 'c'
    /// gives A + 2, and Usage + 60 gives F1 + 2.
    /// </summary>
    public static InputKey? OfKeyboard(int code) => code switch
    {
        >= 'a' and <= 'z' => InputKey.A + (code - 'a'),
        >= '0' and <= '9' => InputKey.D0 + (code - '0'),
        >= Usage + 58 and <= Usage + 69 => InputKey.F1 + (code - Usage - 58),
        '\b' => InputKey.Backspace,
        '\t' => InputKey.Tab,
        '\r' or Usage + 88 => InputKey.Enter,
        '\e' => InputKey.Escape,
        ' ' => InputKey.Space,
        '\x7f' => InputKey.Delete,
        '-' => InputKey.Minus,
        '=' => InputKey.EqualsSign,
        ',' => InputKey.Comma,
        '.' => InputKey.Period,
        '/' => InputKey.Slash,
        '\\' => InputKey.Backslash,
        ';' => InputKey.Semicolon,
        '\'' => InputKey.Quote,
        '`' => InputKey.Backquote,
        '[' => InputKey.LeftBracket,
        ']' => InputKey.RightBracket,
        Usage + 73 => InputKey.Insert,
        Usage + 74 => InputKey.Home,
        Usage + 75 => InputKey.PageUp,
        Usage + 77 => InputKey.End,
        Usage + 78 => InputKey.PageDown,
        Usage + 79 => InputKey.Right,
        Usage + 80 => InputKey.Left,
        Usage + 81 => InputKey.Down,
        Usage + 82 => InputKey.Up,
        Usage + 224 => InputKey.LeftControl,
        Usage + 225 => InputKey.LeftShift,
        Usage + 226 => InputKey.LeftAlt,
        Usage + 228 => InputKey.RightControl,
        Usage + 229 => InputKey.RightShift,
        Usage + 230 => InputKey.RightAlt,
        _ => null,
    };

    /// <summary>
    /// SDL counts the middle button before the right one.
    /// </summary>
    public static InputKey? OfMouse(byte button) => button switch
    {
        1 => InputKey.MouseLeft,
        2 => InputKey.MouseMiddle,
        3 => InputKey.MouseRight,
        _ => null,
    };

    /// <summary>
    /// The numbers have gaps: 5, for one, gives null.
    /// </summary>
    public static InputKey? OfPad(byte button) => button switch
    {
        0 => InputKey.PadA,
        1 => InputKey.PadB,
        2 => InputKey.PadX,
        3 => InputKey.PadY,
        4 => InputKey.PadBack,
        6 => InputKey.PadStart,
        9 => InputKey.PadLeftShoulder,
        10 => InputKey.PadRightShoulder,
        _ => null,
    };
}
