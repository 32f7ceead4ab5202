using Huewright.Engine;

namespace Huewright.Desktop.Input;

/// <summary>The engine's keys from SDL key codes, which follow the keyboard layout (the key labelled R is R).</summary>
internal static class KeyMap
{
    // Keys without a character carry SDL's scancode with bit 30 set.
    private const int NoCharacter = 1 << 30;

    public static Key? FromSdl(int keyCode) => keyCode switch
    {
        ' ' => Key.Space,
        '\r' => Key.Enter,
        27 => Key.Escape,
        '\b' => Key.Backspace,
        '\t' => Key.Tab,
        NoCharacter | 80 => Key.Left,
        NoCharacter | 79 => Key.Right,
        NoCharacter | 82 => Key.Up,
        NoCharacter | 81 => Key.Down,
        NoCharacter | 68 => Key.F11,
        NoCharacter | 69 => Key.F12,
        'a' => Key.A,
        'd' => Key.D,
        'm' => Key.M,
        'r' => Key.R,
        's' => Key.S,
        'w' => Key.W,
        'z' => Key.Z,
        NoCharacter | 224 or NoCharacter | 228 => Key.Control,
        NoCharacter | 75 => Key.PageUp,
        NoCharacter | 78 => Key.PageDown,
        NoCharacter | 74 => Key.Home,
        NoCharacter | 77 => Key.End,
        _ => null,
    };
}
