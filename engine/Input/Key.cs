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
    F5,
    F11,
    A,
    D,
    M,
    R,
    S,
    W,
}
