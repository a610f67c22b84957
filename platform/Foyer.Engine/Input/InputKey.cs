namespace Foyer.Engine;

#pragma warning disable CS1591 // A key's name says it all.

/// <summary>The keys of the keyboard, then the buttons of the mouse, then those of a game pad.</summary>
public enum InputKey
{
    Backspace, Tab, Enter, Escape, Space, Insert, Delete, Home, End, PageUp, PageDown, Left, Right, Up, Down,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Minus, EqualsSign, Comma, Period, Slash, Backslash, Semicolon, Quote, Backquote, LeftBracket, RightBracket,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    MouseLeft, MouseRight, MouseMiddle,
    PadA, PadB, PadX, PadY, PadLeftShoulder, PadRightShoulder, PadBack, PadStart,
}
