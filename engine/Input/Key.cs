namespace Huewright.Engine;

/// <summary>
/// The keys the game and its hosts read. A gamepad's buttons arrive as keys too (the <c>Gamepad…</c> members; the
/// left stick counts as the d-pad), so a script reads keyboard and gamepad through one <see cref="Keyboard"/>.
/// </summary>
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
    F5,
    F11,
    F12,
    A,
    C,
    D,
    M,
    R,
    S,
    W,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    GamepadA,
    GamepadB,
    GamepadX,
    GamepadY,
    GamepadStart,
    GamepadLeft,
    GamepadRight,
    GamepadUp,
    GamepadDown,
    Z,

    /// <summary>Either Ctrl key.</summary>
    Control,
    PageUp,
    PageDown,
    Home,
    End,
    H,
}
