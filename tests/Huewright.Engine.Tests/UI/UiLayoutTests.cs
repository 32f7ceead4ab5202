/*
 * Checks how anchored rectangles become screen pixels, how the canvas scale follows the screen
 * size, when a button counts a click, and that the image fill is clamped. The layout tests build
 * rectangles through the Rect helper, then read ReferenceRect in canvas units or ScreenRect in
 * pixels. The button test drives the pointer frame by frame through the host.
 */
using Huewright.Engine;

namespace Huewright.Engine.Tests.UI;

public class UiLayoutTests
{
    private static UiRect Rect(World world, string name, Transform? parent, Vec2 anchorMin, Vec2 anchorMax, Vec2 position, Vec2 size, Vec2? pivot = null)
    {
        UiRect rect = world.CreateObject(name, parent).AddComponent<UiRect>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        rect.Pivot = pivot ?? new Vec2(0.5f, 0.5f);
        return rect;
    }

    [Fact]
    public void Rectangles_lay_out_inside_their_parent_in_reference_pixels_scaled_by_the_screen_height()
    {
        using HeadlessHost host = new(new HeadlessOptions { ScreenWidth = 1080, ScreenHeight = 1920 });
        UiRect panel = Rect(host.World, "panel", null, new Vec2(0f, 0f), new Vec2(1f, 1f), Vec2.Zero, new Vec2(-40f, -40f));
        UiRect button = Rect(host.World, "button", panel.Transform, new Vec2(0.5f, 0f), new Vec2(0.5f, 0f), new Vec2(0f, 50f), new Vec2(200f, 80f), new Vec2(0.5f, 0f));

        // The scale is 1920 / 960 = 2. The panel is the 540 by 960 canvas less 40 each way, so 500
        // by 920 with a margin of 20, all doubled.
        Assert.Equal(new Rect(40f, 40f, 1000f, 1840f), panel.ScreenRect);
        // The anchor is the panel's bottom centre at (270, 20), raised by 50 to (270, 70). The
        // pivot is the bottom centre, so the left edge is 270 - 100 = 170; doubling gives 340 and
        // 140.
        Assert.Equal(new Rect(340f, 140f, 400f, 160f), button.ScreenRect);

        host.Step();
        // After a frame the transform holds the pivot point in pixels, 270 × 2 and 70 × 2, not the
        // rectangle's corner.
        Assert.Equal(new Vec3(540f, 140f, 0f), button.Transform.Position);
    }

    [Theory]
    [InlineData(1280, 720, 0.75f, 1706.6667f, 960f)]
    [InlineData(360, 960, 0.6666667f, 540f, 1440f)]
    [InlineData(360, 640, 0.6666667f, 540f, 960f)]
    public void The_canvas_scales_to_the_smaller_of_width_and_height_so_the_reference_canvas_always_fits(int width, int height, float scale, float screenWidth, float screenHeight)
    {
        using HeadlessHost host = new(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        UiRect full = Rect(host.World, "full", null, Vec2.Zero, new Vec2(1f, 1f), Vec2.Zero, Vec2.Zero);
        UiRect reference = Rect(host.World, "reference", null, new Vec2(0.5f, 0.5f), new Vec2(0.5f, 0.5f), Vec2.Zero, new Vec2(540f, 960f));

        // For 1280 by 720 the ratios are 1280 / 540 = 2.37 and 720 / 960 = 0.75; the smaller wins,
        // and the canvas width becomes 1280 / 0.75 = 1706.67.
        Assert.Equal(scale, UiCanvas.Scale(host.World.Screen), 5);
        Assert.Equal(screenWidth, full.ReferenceRect.width, 3);
        Assert.Equal(screenHeight, full.ReferenceRect.height, 3);
        Rect shown = reference.ScreenRect;
        // Allows a hundredth of a pixel for float rounding at the edges.
        Assert.True(shown.x >= -0.01f && shown.y >= -0.01f && shown.xMax <= width + 0.01f && shown.yMax <= height + 0.01f, shown.ToString());
    }

    [Fact]
    public void A_button_clicks_on_a_release_inside_after_a_press_inside_and_never_while_hidden()
    {
        using HeadlessHost host = new();
        UiRect rect = Rect(host.World, "retry", null, new Vec2(0.5f, 0.5f), new Vec2(0.5f, 0.5f), Vec2.Zero, new Vec2(100f, 100f));
        int clicks = 0;
        rect.Owner.AddComponent<UiButton>().OnClick = () => clicks++;
        Vec2 inside = new(270f, 480f), outside = new(400f, 480f);

        host.Tap(inside);
        Assert.Equal(1, clicks);

        // Press inside and release outside, then the reverse: neither half of a click is enough
        // alone, so the count stays at 1.
        host.PointerDown(inside);
        host.Step();
        host.PointerMove(outside);
        host.PointerUp();
        host.Step();
        host.PointerDown(outside);
        host.Step();
        host.PointerMove(inside);
        host.PointerUp();
        host.Step();
        Assert.Equal(1, clicks);

        rect.Owner.Hide();
        host.Tap(inside);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Fill_amount_is_clamped()
    {
        UiImage image = new() { FillAmount = 1.01f };
        Assert.Equal(1f, image.FillAmount);
        image.FillAmount = -3f;
        Assert.Equal(0f, image.FillAmount);
    }
}
