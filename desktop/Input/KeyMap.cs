using Huewright.Engine;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Huewright.Desktop.Input;

/// <summary>The engine's keys on a desktop keyboard.</summary>
internal static class KeyMap
{
    public static Key? ToEngine(XnaKeys key) => key switch
    {
        XnaKeys.Space => Key.Space,
        XnaKeys.Enter => Key.Enter,
        XnaKeys.Escape => Key.Escape,
        XnaKeys.Back => Key.Backspace,
        XnaKeys.Tab => Key.Tab,
        XnaKeys.Left => Key.Left,
        XnaKeys.Right => Key.Right,
        XnaKeys.Up => Key.Up,
        XnaKeys.Down => Key.Down,
        XnaKeys.F11 => Key.F11,
        XnaKeys.A => Key.A,
        XnaKeys.D => Key.D,
        XnaKeys.M => Key.M,
        XnaKeys.R => Key.R,
        XnaKeys.S => Key.S,
        XnaKeys.W => Key.W,
        _ => null,
    };
}
