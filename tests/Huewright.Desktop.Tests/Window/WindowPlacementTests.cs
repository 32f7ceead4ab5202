using Huewright.Desktop.Window;
using Huewright.Engine;
using Microsoft.Xna.Framework;

namespace Huewright.Desktop.Tests.Window;

public class WindowPlacementTests
{
    private static readonly DisplayArea Laptop = new(new Rectangle(0, 0, 1366, 768), new Rectangle(0, 0, 1366, 768));
    private static readonly DisplayArea WithPanel = new(new Rectangle(0, 0, 1920, 1080), new Rectangle(0, 32, 1920, 1048));
    private static readonly DisplayArea Second = new(new Rectangle(1920, 0, 1280, 1024), new Rectangle(1920, 0, 1280, 1024));

    [Fact]
    public void The_first_window_is_the_portrait_shape_at_most_nine_tenths_of_the_display_high_centred_in_the_free_area()
    {
        Assert.Equal(new Rectangle(488, 38, 389, 691), WindowPlacement.Fit(Laptop));
        // 90 % of 1080 is 972, which fits below the panel with room for a title bar.
        Assert.Equal(new Rectangle(686, 70, 547, 972), WindowPlacement.Fit(WithPanel));
        // A display too small for the minimum gets the minimum it can hold.
        var tiny = new DisplayArea(new Rectangle(0, 0, 800, 600), new Rectangle(0, 0, 800, 600));
        Assert.Equal(new Point(360, 600), WindowPlacement.MinimumFor(tiny));
    }

    [Theory]
    [InlineData(100, 50, 400, 700, 100, 50, 400, 700)]
    // Dragged partly off the right edge: moved back inside.
    [InlineData(1100, 50, 400, 700, 966, 50, 400, 700)]
    // Grown beyond the display (saved on a larger one): shrunk to its free area.
    [InlineData(0, 0, 1500, 900, 0, 0, 1366, 768)]
    // Below the minimum (edited by hand): the minimum.
    [InlineData(10, 10, 100, 100, 10, 10, 360, 640)]
    public void A_remembered_window_is_kept_whole_on_the_display_that_holds_its_centre(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        Assert.Equal(new Rectangle(ex, ey, ew, eh), WindowPlacement.Restore(new Rectangle(x, y, w, h), [Laptop]));
    }

    [Fact]
    public void A_window_remembered_on_a_display_that_is_gone_is_fitted_again()
    {
        var onSecond = new Rectangle(2100, 100, 500, 800);

        Assert.Equal(onSecond, WindowPlacement.Restore(onSecond, [WithPanel, Second]));
        Assert.Null(WindowPlacement.Restore(onSecond, [WithPanel]));
    }

    [Fact]
    public void The_window_memory_gives_back_what_it_saved_and_nothing_before_the_first_save()
    {
        var memory = new WindowMemory(new MemoryPreferenceStore());
        Assert.Null(memory.Load());

        memory.Save(new Rectangle(40, 60, 420, 746), fullScreen: true);

        Assert.Equal((new Rectangle(40, 60, 420, 746), true), memory.Load());
    }
}
