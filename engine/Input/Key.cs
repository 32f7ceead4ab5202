namespace Huewright.Engine;

/// <summary>The keyboard keys the game and its hosts read.</summary>
public enum Key
{
    Space,
    Enter,
    Escape,
    Backspace,
    Tab,
    Left,
    Right,
    Up,
    Down,
    F11,
    F12,
    A,
    D,
    M,
    R,
    S,
    W,
    Z,

    /// <summary>Either Ctrl key.</summary>
    Control,
    PageUp,
    PageDown,
    Home,
    End,

    /// <summary>A gamepad's Start button; gamepad buttons come in as keys so headless tests replay them alike.</summary>
    GamepadStart,
}
