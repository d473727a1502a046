/*
 * Lays SDL's event union over one struct that Sdl.PollEvent fills in. Fields of different events
 * share bytes, as Key and MouseX do at offset 20, so Type must be read first. The enums name only
 * some of SDL's values, so a switch over them must let others pass.
 */
using System.Runtime.InteropServices;

namespace Vantaro.Desktop.Native;

/// <summary>One event from the window system. Which fields mean anything depends on its <see cref="Type"/>.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
internal unsafe struct SdlEvent
{
    public const byte LeftButton = 1;

    [FieldOffset(0)] public SdlEventType Type;

    [FieldOffset(12)] public SdlWindowChange WindowChange;

    [FieldOffset(13)] public byte KeyRepeat;
    [FieldOffset(20)] public SdlKey Key;

    [FieldOffset(16)] public byte MouseButton;
    [FieldOffset(20)] public int MouseX;
    [FieldOffset(24)] public int MouseY;

    [FieldOffset(16)] public long Finger;

    /// <summary>0 to 1 across the window.</summary>
    [FieldOffset(24)] public float FingerX;

    /// <summary>0 to 1 down the window.</summary>
    [FieldOffset(28)] public float FingerY;

    [FieldOffset(12)] private fixed byte _text[32];

    /// <summary>
    /// Good only for a TextInput event. The bytes are UTF-8 ending in a zero, where reading stops.
    /// </summary>
    public string Text
    {
        get
        {
            fixed (byte* text = _text)
            {
                return Marshal.PtrToStringUTF8((nint)text) ?? "";
            }
        }
    }
}

internal enum SdlEventType : uint
{
    Quit = 0x100,
    Window = 0x200,
    KeyDown = 0x300,
    KeyUp = 0x301,
    TextInput = 0x303,
    MouseMotion = 0x400,
    MouseDown = 0x401,
    MouseUp = 0x402,
    FingerDown = 0x700,
    FingerUp = 0x701,
    FingerMotion = 0x702,
}

internal enum SdlWindowChange : byte
{
    Minimised = 7,
    Maximised = 8,
    Restored = 9,
    FocusGained = 12,
    FocusLost = 13,
    Close = 14,
}

internal enum SdlKey
{
    Backspace = 8,
    Enter = 13,
    Escape = 27,
    P = 112,
    /// <summary>
    /// SDL numbers a key without a character as its scancode plus 0x40000000, here 0x44.
    /// </summary>
    F11 = 0x40000044,
    KeypadEnter = 0x40000058,
}
