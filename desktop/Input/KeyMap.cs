using Huewright.Engine;

namespace Huewright.Desktop.Input;

/// <summary>The engine's keys from SDL key codes, which follow the keyboard layout (the key labelled R is R).</summary>
internal static class KeyMap
{
    // Keys without a character carry SDL's scancode with bit 30 set.
    private const int NoCharacter = 1 << 30;

    // SDL's modifier bits for the left and right Alt keys.
    private const int AltModifiers = 0x0100 | 0x0200;

    public static Key? FromSdl(int keyCode) => keyCode switch
    {
        ' ' => Key.Space,
        '\r' or (NoCharacter | 88) => Key.Enter,
        27 => Key.Escape,
        '\b' => Key.Backspace,
        '\t' => Key.Tab,
        NoCharacter | 80 => Key.Left,
        NoCharacter | 79 => Key.Right,
        NoCharacter | 82 => Key.Up,
        NoCharacter | 81 => Key.Down,
        NoCharacter | 62 => Key.F5,
        NoCharacter | 68 => Key.F11,
        NoCharacter | 69 => Key.F12,
        'a' => Key.A,
        'c' => Key.C,
        'd' => Key.D,
        'h' => Key.H,
        'm' => Key.M,
        'r' => Key.R,
        's' => Key.S,
        'w' => Key.W,
        // The number row and the keypad's digits alike.
        '1' or (NoCharacter | 89) => Key.Digit1,
        '2' or (NoCharacter | 90) => Key.Digit2,
        '3' or (NoCharacter | 91) => Key.Digit3,
        '4' or (NoCharacter | 92) => Key.Digit4,
        '5' or (NoCharacter | 93) => Key.Digit5,
        '6' or (NoCharacter | 94) => Key.Digit6,
        'z' => Key.Z,
        NoCharacter | 224 or NoCharacter | 228 => Key.Control,
        NoCharacter | 75 => Key.PageUp,
        NoCharacter | 78 => Key.PageDown,
        NoCharacter | 74 => Key.Home,
        NoCharacter | 77 => Key.End,
        _ => null,
    };

    public static bool HasAlt(int modifiers) => (modifiers & AltModifiers) != 0;
}
