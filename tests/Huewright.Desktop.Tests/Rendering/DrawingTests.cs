/*
 * Draws small scenes in the real desktop window and checks single pixels of the captured frames. A
 * test builds its scene in the callback of window.Show, usually through the Camera and Sprite
 * helpers, and gets back a Frame that is read by column and row from the top-left. AssertColor
 * compares one pixel with a small tolerance, while Ink collects the pixels that differ from the
 * background, for text whose exact shape is not known. The expected coordinates hold only for the
 * camera set up here and the 540 x 960 window, so changing either means working out the numbers
 * again.
 */
using Huewright.Engine;
using Microsoft.Xna.Framework;

namespace Huewright.Desktop.Tests.Rendering;

// The window is 540 x 960 and the camera shows 10 world units of height from (0, 0), so one world unit is 96 pixels
// and the world point (x, y) lands on the pixel (270 + 96x, 480 - 96y) counted from the top-left.
[Collection(WindowCollection.Name)]
public class DrawingTests(WindowFixture window)
{
    private static readonly ColorF Background = new(0.2f, 0.2f, 0.3f, 1f);
    /// <summary>
    /// Background in 8-bit channels: 0.2 x 255 = 51 and 0.3 x 255 = 76.5, taken as 77. Change both
    /// together, because Ink and the "nothing drawn here" checks compare with this value.
    /// </summary>
    private static readonly Color BackgroundPixel = new(51, 51, 77);

    /// <summary>
    /// Half the view height is 5 units, which gives the 10 units, and so the 96 pixels a unit, that
    /// the sampled coordinates are worked out from.
    /// </summary>
    private static void Camera(Scene scene)
    {
        Camera2D camera = scene.CreateObject("Camera").AddComponent<Camera2D>();
        camera.IsMain = true;
        camera.OrthographicSize = 5f;
        camera.Background = Background;
        camera.Transform.Position = new Vec3(0f, 0f, -10f);
    }

    /// <summary>
    /// The name serves both as the object's name and as the name of the art to draw, so an unknown
    /// name gives a sprite without art. Size is in world units, and the pivot defaults to the
    /// centre.
    /// </summary>
    private static SpriteRenderer Sprite(Scene scene, string name, ColorF color, float x, float y, int order = 0,
        float size = 1f, Vec2? pivot = null, Transform? parent = null)
    {
        SpriteRenderer renderer = scene.CreateObject(name, parent).AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(name, size, size, pivot ?? new Vec2(0.5f, 0.5f));
        renderer.Color = color;
        renderer.SortingOrder = order;
        // Sets the world position after the parent is attached, so x and y stay world coordinates
        // even under a scaled parent.
        renderer.Transform.Position = new Vec3(x, y, 0f);
        return renderer;
    }

    /// <summary>
    /// Compares red, green and blue separately and ignores alpha. The tolerance absorbs rounding
    /// between float colours and 8-bit channels, and the message names the place, as a bare
    /// coordinate says little.
    /// </summary>
    private static void AssertColor(Color expected, Color actual, string where, int tolerance = 3)
    {
        bool close = Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance
            && Math.Abs(expected.B - actual.B) <= tolerance;
        Assert.True(close, $"{where}: expected {expected}, got {actual}");
    }

    [WindowFact]
    public void Clears_with_the_main_cameras_background_and_draws_a_tinted_sprite_at_its_world_size()
    {
        Frame frame = window.Show(scene =>
        {
            Camera(scene);
            Sprite(scene, "white", new ColorF(1f, 0f, 0f, 1f), -2f, 4f);
        });

        // Checked first because the pixel positions below mean nothing at another window size.
        Assert.Equal((540, 960), (frame.Width, frame.Height));
        AssertColor(BackgroundPixel, frame[5, 5], "corner");
        // The sprite covers the pixels 30..125 and 48..143.
        AssertColor(Color.Red, frame[78, 96], "centre");
        // The centre (-2, 4) lands on pixel (78, 96) and one unit reaches 48 pixels to either
        // side. Samples one pixel inside two opposite corners and a few pixels outside two edges
        // catch a wrong size as well as a wrong position.
        AssertColor(Color.Red, frame[31, 49], "inside its top-left corner");
        AssertColor(Color.Red, frame[124, 142], "inside its bottom-right corner");
        AssertColor(BackgroundPixel, frame[27, 96], "left of it");
        AssertColor(BackgroundPixel, frame[78, 147], "below it");
    }

    [WindowFact]
    public void Higher_sorting_orders_draw_on_top_and_ties_go_in_hierarchy_order()
    {
        Frame frame = window.Show(scene =>
        {
            Camera(scene);
            // Created first, so earlier in the hierarchy, but sorted higher.
            Sprite(scene, "white", new ColorF(0f, 0f, 1f, 1f), 0.25f, 4f, order: 2);
            // Blue spans columns 246..341 and green 222..317, so column 282 lies in both and
            // column 230 only in green.
            Sprite(scene, "white", new ColorF(0f, 1f, 0f, 1f), 0f, 4f, order: 1);
            // The tied pair spans columns 30..125 and 54..149. Column 90 lies in both and must
            // show cyan, which was created later; column 40 is yellow alone.
            Sprite(scene, "white", new ColorF(1f, 1f, 0f, 1f), -2f, 2f, order: 0);
            Sprite(scene, "white", new ColorF(0f, 1f, 1f, 1f), -1.75f, 2f, order: 0);
        });

        AssertColor(Color.Blue, frame[282, 96], "overlap of the sorted pair");
        AssertColor(Color.Lime, frame[230, 96], "the lower sprite where it is alone");
        AssertColor(Color.Cyan, frame[90, 288], "overlap of the tied pair");
        AssertColor(Color.Yellow, frame[40, 288], "the earlier tied sprite where it is alone");
    }

    [WindowFact]
    public void Images_are_drawn_upright_and_turn_counter_clockwise()
    {
        Frame frame = window.Show(scene =>
        {
            Camera(scene);
            Sprite(scene, "red-over-blue", ColorF.White, -1f, 2f);
            // A quarter turn counter-clockwise carries the red top to the left. A clockwise turn
            // would put red on the right, and the samples 30 pixels either side of the centre
            // would swap colours.
            Sprite(scene, "red-over-blue", ColorF.White, 1f, 2f).Transform.LocalRotation = 90f;
        });

        AssertColor(Color.Red, frame[174, 288 - 30], "upper half of the upright image");
        AssertColor(Color.Blue, frame[174, 288 + 30], "lower half of the upright image");
        AssertColor(Color.Red, frame[366 - 30, 288], "left half of the turned image");
        AssertColor(Color.Blue, frame[366 + 30, 288], "right half of the turned image");
    }

    [WindowFact]
    public void A_sprite_hangs_from_its_pivot_and_takes_its_parents_scale()
    {
        Frame frame = window.Show(scene =>
        {
            Camera(scene);
            SceneObject parent = scene.CreateObject("Squeezed");
            parent.Transform.LocalScale = new Vec3(0.5f, 1f, 1f);
            // Pivot at the bottom-left corner at (1.5, 1.5): covers x 1.5..2 and y 1.5..2.5 after the parent's squeeze.
            Sprite(scene, "white", new ColorF(1f, 0.5f, 0f, 1f), 1.5f, 1.5f, pivot: new Vec2(0f, 0f), parent: parent.Transform);
        });

        var orange = new Color(255, 128, 0);
        // The pivot lands on pixel (414, 336), so the sprite covers columns 414..461 and rows
        // 240..335. Samples sit about three pixels either side of the edges.
        AssertColor(orange, frame[417, 333], "just inside the bottom-left corner");
        AssertColor(orange, frame[459, 243], "just inside the top-right corner");
        AssertColor(BackgroundPixel, frame[411, 300], "left of the pivot");
        // Without the parent's scale of 0.5 the sprite would reach column 509 and cover this
        // pixel.
        AssertColor(BackgroundPixel, frame[465, 300], "right of the squeezed width");
        AssertColor(BackgroundPixel, frame[430, 339], "below the pivot");
    }

    [WindowFact]
    public void Translucent_art_blends_with_its_alpha_once()
    {
        Frame frame = window.Show(scene =>
        {
            Camera(scene);
            // Half of 255 plus half of the background gives 153, 153 and 166. Applying the alpha
            // to the art twice would give about 89 in red, far outside the tolerance.
            Sprite(scene, "half-white", ColorF.White, -2f, 0f);
        });

        // 50 % white over the background; art that was not premultiplied would come out white.
        AssertColor(new Color(153, 153, 166), frame[78, 480], "half-white over the background", tolerance: 4);
    }

    [WindowFact]
    public void A_masked_sprite_shows_exactly_the_pixels_inside_the_mask()
    {
        Frame frame = window.Show(scene =>
        {
            Camera(scene);
            SpriteMask mask = scene.CreateObject("Mask").AddComponent<SpriteMask>();
            mask.Transform.Position = new Vec3(0f, -0.25f, 0f);
            // World x 0..1.0125 and y -0.5..0: pixels 270..367.2 and 480..528.
            mask.Size = new Vec2(1.0125f, 0.5f);
            // The offset is half the mask's width, which puts its left edge at world x 0. The
            // right edge is at 270 + 97.2 = 367.2, between two pixel centres, so the test shows
            // which way a partly covered column goes.
            mask.Offset = new Vec2(0.50625f, 0f);
            // Three units across, the sprite covers columns 126..413 and rows 336..623. All the
            // sampled pixels lie within it, so only the mask can make one show the background.
            Sprite(scene, "white", new ColorF(0f, 1f, 0f, 1f), 0f, 0f, size: 3f).Mask = mask;
        });

        AssertColor(Color.Lime, frame[270, 480], "top-left pixel of the mask");
        AssertColor(Color.Lime, frame[366, 527], "bottom-right pixel of the mask (centre 366.5 < 367.2)");
        AssertColor(BackgroundPixel, frame[269, 500], "left of the mask");
        AssertColor(BackgroundPixel, frame[367, 500], "right of the mask (centre 367.5 > 367.2)");
        AssertColor(BackgroundPixel, frame[300, 479], "above the mask");
        AssertColor(BackgroundPixel, frame[300, 528], "below the mask");
        AssertColor(BackgroundPixel, frame[200, 440], "the sprite away from the mask");
    }

    [WindowFact]
    public void Missing_art_draws_magenta_and_is_logged_once()
    {
        Frame frame = window.Show(scene =>
        {
            Camera(scene);
            Sprite(scene, "no-such-sprite", ColorF.White, 2f, 0f, size: 0.5f);
        });
        // Draws the missing sprite again, so a message written on every frame would appear more
        // than once in the log. The pixel below comes from the frame captured before.
        window.RunFrames(2);

        AssertColor(Color.Magenta, frame[462, 480], "placeholder");
        Assert.Single(window.Log.Lines, line => line.Contains("\"no-such-sprite\""));
    }

    [WindowFact]
    public void A_ui_image_fills_from_the_left_over_the_world()
    {
        Frame frame = window.Show(scene =>
        {
            Camera(scene);
            // Covers columns 30..221 and the rows of the bar, so the unfilled half has something
            // other than the background to show through it.
            Sprite(scene, "white", new ColorF(0f, 0f, 1f, 1f), -1.5f, -4.5f, size: 2f);
            SceneObject bar = scene.CreateObject("Bar");
            UiRect rect = bar.AddComponent<UiRect>();
            // With both anchors and the pivot at the bottom-left corner, SizeDelta is the whole
            // size and AnchoredPosition is the offset of the bar's own corner from the window's.
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vec2(0f, 0f);
            rect.AnchoredPosition = new Vec2(20f, 20f);
            rect.SizeDelta = new Vec2(200f, 40f);
            UiImage image = bar.AddComponent<UiImage>();
            image.Color = new ColorF(1f, 1f, 0f, 1f);
            image.FillAmount = 0.5f;
        });

        // The bar spans x 20..220 and y 900..940 from the top; half of it is filled.
        AssertColor(Color.Yellow, frame[20, 920], "left end of the bar");
        // Half of 200 pixels fills columns 20..119, so this pair of neighbouring samples pins the
        // fill edge to the exact column.
        AssertColor(Color.Yellow, frame[119, 920], "last filled column");
        AssertColor(Color.Blue, frame[120, 920], "first unfilled column, over the sprite");
        AssertColor(BackgroundPixel, frame[19, 920], "left of the bar");
    }

    [WindowFact]
    public void A_ui_text_is_drawn_inside_its_rectangle_in_its_colour_and_alignment()
    {
        Frame frame = window.Show(scene =>
        {
            Camera(scene);
            SceneObject label = scene.CreateObject("Label");
            UiRect rect = label.AddComponent<UiRect>();
            // Anchored at the middle of the bottom edge: 400 wide about column 270 gives 70..470,
            // and 80..160 up from the bottom gives rows 800..880.
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vec2(0.5f, 0f);
            rect.AnchoredPosition = new Vec2(0f, 80f);
            rect.SizeDelta = new Vec2(400f, 80f);
            UiText text = label.AddComponent<UiText>();
            text.Text = "Huewright 42%";
            text.Color = new ColorF(1f, 1f, 1f, 1f);
            text.FontSize = 40f;
            SceneObject right = scene.CreateObject("RightLabel");
            UiRect rightRect = right.AddComponent<UiRect>();
            // Anchored at the top-left corner, where a negative y moves the rectangle down into
            // the window.
            rightRect.AnchorMin = rightRect.AnchorMax = rightRect.Pivot = new Vec2(0f, 1f);
            rightRect.AnchoredPosition = new Vec2(20f, -20f);
            rightRect.SizeDelta = new Vec2(500f, 60f);
            UiText rightText = right.AddComponent<UiText>();
            rightText.Text = "12";
            rightText.Color = new ColorF(1f, 1f, 0f, 1f);
            rightText.Align = TextAlign.Right;
        });

        // The centred label's rectangle spans x 70..470 and y 800..880 from the top.
        List<Point> ink = Ink(frame, 60, 790, 480, 890);
        Assert.True(ink.Count > 500, $"only {ink.Count} text pixels");
        // The searched area reaches 10 pixels beyond the rectangle on each side, so text that
        // spills over is found here instead of being cut off by the search.
        Assert.All(ink, p => Assert.True(p.X is >= 70 and < 470 && p.Y is >= 800 and < 880, $"text pixel at {p} outside its rectangle"));
        // Glyph edges may blend with the background, so one pixel of pure white is enough to prove
        // the colour.
        Assert.Contains(ink, p => frame[p.X, p.Y] == Color.White);
        // The rectangle's middle is column 270. The range leaves room because the glyphs do not
        // spread their ink evenly.
        Assert.InRange(ink.Average(p => p.X), 250, 290);

        // The right-aligned number ends at the right edge of x 20..520, y 20..80.
        List<Point> number = Ink(frame, 0, 10, 540, 90);
        Assert.NotEmpty(number);
        // Column 519 is the last one inside the rectangle; the slack to its left allows for the
        // blank space beside the last digit.
        Assert.InRange(number.Max(p => p.X), 505, 519);
        Assert.True(number.Min(p => p.X) > 400, "a short right-aligned text starts near the right edge");
    }

    [WindowFact]
    public void Hiding_an_object_takes_its_sprites_and_ui_off_the_next_frame()
    {
        // Kept outside the callback so that the group can be hidden after the first frame is
        // captured.
        SceneObject? group = null;
        Frame shown = window.Show(scene =>
        {
            Camera(scene);
            group = scene.CreateObject("Group");
            Sprite(scene, "white", new ColorF(1f, 0f, 0f, 1f), -2f, 4f, parent: group.Transform);
            SceneObject label = scene.CreateObject("Label", group.Transform);
            UiRect rect = label.AddComponent<UiRect>();
            rect.SizeDelta = new Vec2(300f, 80f);
            label.AddComponent<UiText>().Text = "Hidden soon";
        });
        // Proves that the text was there to begin with; otherwise the empty result after hiding
        // would show nothing. The area is 300 x 80 pixels around the window's centre.
        Assert.NotEmpty(Ink(shown, 120, 440, 420, 520));

        // Only the parent is hidden, so the sprite and the label must go because of their
        // ancestor.
        group!.Hide();
        Frame hidden = window.Capture();

        AssertColor(BackgroundPixel, hidden[78, 96], "where the sprite was");
        Assert.Empty(Ink(hidden, 120, 440, 420, 520));
    }

    /// <summary>
    /// Left and top are included, right and bottom are not. A pixel counts when its three channel
    /// differences add up to more than 30, which passes over rounding in the background; ink close
    /// to the background colour would be missed too.
    /// </summary>
    private static List<Point> Ink(Frame frame, int left, int top, int right, int bottom)
    {
        var ink = new List<Point>();
        for (int y = top; y < bottom; y++)
        {
            for (int x = left; x < right; x++)
            {
                Color c = frame[x, y];
                if (Math.Abs(c.R - BackgroundPixel.R) + Math.Abs(c.G - BackgroundPixel.G) + Math.Abs(c.B - BackgroundPixel.B) > 30)
                {
                    ink.Add(new Point(x, y));
                }
            }
        }
        return ink;
    }
}
