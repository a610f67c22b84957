/*
 * Lays names over the bytes that SDL hands to an event watch, so that InputDevices can switch on
 * the kind and then read the fields that go with it. The offsets must match SDL's own layout, as
 * nothing checks them.
 */
using System.Runtime.InteropServices;

namespace Foyer.Desktop;

/// <summary>SDL's event record: a union, whose <see cref="Type"/> tells which of the other fields hold.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
internal readonly struct SdlEvent
{
    [FieldOffset(0)] public readonly Kind Type;

    [FieldOffset(13)] public readonly byte KeyRepeat;
    [FieldOffset(20)] public readonly int KeyCode;

    [FieldOffset(16)] public readonly byte MouseButton;
    /// <summary>
    /// Shares its bytes with KeyCode; motion and button events both keep the position here.
    /// </summary>
    [FieldOffset(20)] public readonly int MouseX;
    [FieldOffset(24)] public readonly int MouseY;

    [FieldOffset(28)] public readonly float WheelX;
    [FieldOffset(32)] public readonly float WheelY;

    [FieldOffset(12)] public readonly byte PadButton;

    public enum Kind : uint
    {
        KeyDown = 0x300,
        KeyUp = 0x301,
        MouseMotion = 0x400,
        MouseDown = 0x401,
        MouseUp = 0x402,
        MouseWheel = 0x403,
        PadDown = 0x651,
        PadUp = 0x652,
    }
}
