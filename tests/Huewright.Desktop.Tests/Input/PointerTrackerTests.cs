/*
 * Checks how PointerTracker folds the presses, moves and releases since the last frame into one
 * PointerFrame. Events count y from the top, and TakeFrame subtracts it from the screen height. It
 * also clears the Pressed and Released flags, while positions carry over to the next frame.
 */
using Huewright.Desktop.Input;

namespace Huewright.Desktop.Tests.Input;

public class PointerTrackerTests
{
    private const int ScreenHeight = 960;

    [Fact]
    public void A_press_and_release_between_two_frames_are_both_reported_once()
    {
        var tracker = new PointerTracker();
        tracker.Press(PointerTracker.MouseId, 100, 200);
        tracker.Release(PointerTracker.MouseId, 104, 210);

        // A quick tap has already ended but must still show its press. Y is 960 - 210 = 750.
        Assert.Equal(new PointerFrame(IsDown: false, Pressed: true, Released: true, X: 104, Y: 750, ReleaseX: 104, ReleaseY: 750), tracker.TakeFrame(ScreenHeight));
        Assert.Equal(new PointerFrame(IsDown: false, Pressed: false, Released: false, X: 104, Y: 750, ReleaseX: 104, ReleaseY: 750), tracker.TakeFrame(ScreenHeight));
    }

    [Fact]
    public void A_held_press_stays_down_and_follows_its_moves_with_y_counted_from_the_bottom()
    {
        var tracker = new PointerTracker();
        tracker.Press(3, 10, 0);
        Assert.Equal(new PointerFrame(true, true, false, 10, 960, 10, 960), tracker.TakeFrame(ScreenHeight));

        tracker.Move(3, 20, 960);
        Assert.Equal(new PointerFrame(true, false, false, 20, 0, 20, 0), tracker.TakeFrame(ScreenHeight));
    }

    [Fact]
    public void Only_the_first_finger_or_button_down_drives_the_pointer()
    {
        var tracker = new PointerTracker();
        tracker.Press(7, 50, 50);
        tracker.Press(8, 300, 300);
        tracker.Press(PointerTracker.MouseId, 400, 400);
        tracker.Move(8, 310, 310);
        tracker.Release(8, 310, 310);
        tracker.Move(PointerTracker.MouseId, 410, 410);

        // Pointer 7 pressed first, so the events of 8 and the mouse change nothing: y stays at 960
        // - 50 = 910.
        Assert.Equal(new PointerFrame(true, true, false, 50, 910, 50, 910), tracker.TakeFrame(ScreenHeight));

        tracker.Release(7, 60, 60);
        tracker.Press(8, 320, 320);
        // Once 7 lifts, a new press by 8 takes over within the same frame. Both flags are set, and
        // the release point (60, 900) stays apart from the new position (320, 640).
        Assert.Equal(new PointerFrame(true, true, true, 320, 640, 60, 900), tracker.TakeFrame(ScreenHeight));
    }

    [Fact]
    public void The_mouse_moves_the_pointer_while_no_button_is_down_but_a_lifted_finger_does_not()
    {
        var tracker = new PointerTracker();
        tracker.Move(PointerTracker.MouseId, 30, 40);
        // Pointer 5 isn't down, so its move is ignored.
        tracker.Move(5, 99, 99);

        Assert.Equal(new PointerFrame(false, false, false, 30, 920, 30, 920), tracker.TakeFrame(ScreenHeight));
    }

    [Fact]
    public void A_release_keeps_the_point_it_happened_at_while_the_mouse_moves_on()
    {
        var tracker = new PointerTracker();
        tracker.Press(PointerTracker.MouseId, 100, 500);
        // Uses up the press, so the next frame reports only the release.
        tracker.TakeFrame(ScreenHeight);
        tracker.Release(PointerTracker.MouseId, 100, 300);
        tracker.Move(PointerTracker.MouseId, 100, 200);

        // The release stays at 960 - 300 = 660 although the mouse has gone on to 960 - 200 = 760.
        Assert.Equal(new PointerFrame(false, false, true, 100, 760, 100, 660), tracker.TakeFrame(ScreenHeight));
    }
}
