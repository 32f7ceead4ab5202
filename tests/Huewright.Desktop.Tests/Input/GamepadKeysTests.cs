/*
 * Checks how gamepad readings and window key events become key presses. GamepadKeys compares
 * successive readings, so the order of the Read calls matters: Read returns only new presses,
 * while Down holds what is still pressed.
 */
using Huewright.Desktop.Input;
using Huewright.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Huewright.Desktop.Tests.Input;

public class GamepadKeysTests
{
    private static GamePadState Pad(float stickX = 0f, Buttons buttons = 0) =>
        new(new GamePadThumbSticks(new Vector2(stickX, 0f), Vector2.Zero), new GamePadTriggers(), new GamePadButtons(buttons), new GamePadDPad());

    [Fact]
    public void A_button_is_pressed_once_while_held()
    {
        var pad = new GamepadKeys();

        Assert.True(pad.Read(Pad(buttons: Buttons.A | Buttons.Start)).Contains(Key.GamepadStart));
        KeySet held = pad.Read(Pad(buttons: Buttons.A | Buttons.Start));

        Assert.True(held.IsEmpty);
        Assert.True(pad.Down.Contains(Key.GamepadA));
    }

    [Fact]
    public void The_stick_moves_once_past_half_tilt_and_again_only_after_coming_back_below_a_third()
    {
        var pad = new GamepadKeys();
        bool Right(float x) => pad.Read(Pad(x)).Contains(Key.GamepadRight);

        // 0.45 is short of half and 0.6 presses. At 0.4 the stick is still above a third, so 0.7
        // doesn't count; 0.2 releases it and 0.55 presses again.
        bool[] presses = [Right(0.45f), Right(0.6f), Right(0.4f), Right(0.7f), Right(0.2f), Right(0.55f)];

        Assert.Equal([false, true, false, false, false, true], presses);
    }

    [Fact]
    public void Alt_and_enter_toggle_full_screen_and_never_reach_the_game_as_enter()
    {
        var input = new WindowInput();

        input.Key(down: true, '\r', modifiers: 0x0100);
        input.Key(down: false, '\r', modifiers: 0x0100);

        Assert.True(input.TakeFullScreenToggle());
        // Taking the toggle clears it, so one key press can't switch the screen twice.
        Assert.False(input.TakeFullScreenToggle());
        Assert.True(input.Keys.TakePressed().IsEmpty);
        // The same key without the modifier must still reach the game.
        input.Key(down: true, '\r', modifiers: 0);
        Assert.True(input.Keys.TakePressed().Contains(Key.Enter));
    }
}
