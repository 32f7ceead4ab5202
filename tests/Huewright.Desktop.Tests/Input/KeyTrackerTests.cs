/*
 * Checks that KeyTracker counts a press only when a key goes from up to down: repeats while it is
 * held add nothing, and KeyUp makes the next KeyDown count again.
 */
using Huewright.Desktop.Input;
using Huewright.Engine;

namespace Huewright.Desktop.Tests.Input;

public class KeyTrackerTests
{
    [Fact]
    public void Auto_repeat_while_a_key_is_held_is_not_another_press()
    {
        var keys = new KeyTracker();
        keys.KeyDown(Key.F11);
        Assert.True(keys.TakePressed().Contains(Key.F11));

        keys.KeyDown(Key.F11);
        keys.KeyDown(Key.F11);
        Assert.False(keys.TakePressed().Contains(Key.F11));
        Assert.True(keys.Down.Contains(Key.F11));

        keys.KeyUp(Key.F11);
        keys.KeyDown(Key.F11);
        Assert.True(keys.TakePressed().Contains(Key.F11));
    }
}
