using Huewright.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Huewright.Desktop.Input;

/// <summary>
/// The first gamepad's buttons as the engine's gamepad keys, polled once per frame. The left stick counts as the
/// d-pad: a direction goes down past half tilt and up again below a third, so a resting stick never flickers.
/// </summary>
internal sealed class GamepadKeys
{
    private const float StickDown = 0.5f;
    private const float StickUp = 0.33f;

    private KeySet _down;

    public KeySet Down => _down;

    /// <summary>Reads <paramref name="state"/>; returns the keys that went down since the last read.</summary>
    public KeySet Read(GamePadState state)
    {
        KeySet down = KeySet.Empty;
        if (state.IsConnected)
        {
            down = Button(down, state.Buttons.A, Key.GamepadA);
            down = Button(down, state.Buttons.B, Key.GamepadB);
            down = Button(down, state.Buttons.X, Key.GamepadX);
            down = Button(down, state.Buttons.Y, Key.GamepadY);
            down = Button(down, state.Buttons.Start, Key.GamepadStart);
            Vector2 stick = state.ThumbSticks.Left;
            down = Direction(down, state.DPad.Left, -stick.X, Key.GamepadLeft);
            down = Direction(down, state.DPad.Right, stick.X, Key.GamepadRight);
            down = Direction(down, state.DPad.Up, stick.Y, Key.GamepadUp);
            down = Direction(down, state.DPad.Down, -stick.Y, Key.GamepadDown);
        }
        KeySet pressed = KeySet.Empty;
        foreach (Key key in PadKeys)
        {
            if (down.Contains(key) && !_down.Contains(key))
            {
                pressed = pressed.With(key);
            }
        }
        _down = down;
        return pressed;
    }

    private static readonly Key[] PadKeys =
    [
        Key.GamepadA, Key.GamepadB, Key.GamepadX, Key.GamepadY, Key.GamepadStart,
        Key.GamepadLeft, Key.GamepadRight, Key.GamepadUp, Key.GamepadDown,
    ];

    private static KeySet Button(KeySet down, ButtonState state, Key key) =>
        state == ButtonState.Pressed ? down.With(key) : down;

    private KeySet Direction(KeySet down, ButtonState pad, float tilt, Key key)
    {
        bool held = _down.Contains(key);
        return pad == ButtonState.Pressed || tilt > (held ? StickUp : StickDown) ? down.With(key) : down;
    }
}
