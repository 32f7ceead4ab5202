/*
 * Starts each level in each window size and checks screen positions against the window's edges.
 * Bottles live in world space, so their corners go through the camera in AssertOnScreen; the
 * canvas pieces already have a screen rectangle and are compared directly. Each level gets its own
 * game, disposed before the next starts.
 */
using Huewright.Engine;

/// <summary>Every board and the level scene's texts and buttons stay whole in any window shape, portrait or landscape.</summary>
public sealed class WindowShapeTests
{
    /// <summary>
    /// Each pair is a width and a height in pixels; the shapes run from tall and narrow through
    /// square to wide.
    /// </summary>
    public static TheoryData<int, int> Shapes() => new()
    {
        { 540, 960 }, { 360, 640 }, { 360, 960 }, { 389, 691 }, { 1280, 720 }, { 1366, 768 }, { 640, 640 }, { 1920, 1080 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryBottleLiftedOrAtRestAndEveryUiPieceIsInsideTheWindow(int width, int height)
    {
        var options = new HeadlessOptions { ScreenWidth = width, ScreenHeight = height };
        int count = LevelList.Load(GameContent.DefaultRoot, new DebugLog()).Count;
        for (int level = 1; level < count; level++)
        {
            using var game = GameTestHost.Start(level, level == 1 ? 1 : level + 1, options: options);
            Camera2D camera = game.World.MainCamera!;
            foreach (MBottle bottle in game.Bottles)
            {
                Vec3 scale = bottle.Transform.LossyScale;
                // LossyScale includes the scale of the parents, so these are half sizes in world
                // units, as drawn.
                float halfWidth = BottleTemplate.Width / 2f * scale.x, halfHeight = BottleTemplate.Height / 2f * scale.y;
                Vec3 rest = bottle.defaultPos;
                AssertOnScreen(camera, rest + new Vec3(-halfWidth, -halfHeight, 0f), width, height, $"level {level}: {bottle.Owner.Name} bottom");
                // The bottom left corner at rest and the top right corner 8 units higher enclose
                // both positions, so these two points are enough.
                AssertOnScreen(camera, rest + new Vec3(halfWidth, halfHeight + 8f, 0f), width, height, $"level {level}: {bottle.Owner.Name} lifted top");
            }

            foreach (UiRect rect in game.World.ActiveScene.Find("Canvas")!.GetComponentsInChildren<UiRect>())
            {
                Rect shown = rect.ScreenRect;
                // Half a pixel of slack allows for rounding: in a 540 wide window a right edge of
                // 540.4 passes and 540.6 fails. The bottles get no such slack.
                Assert.True(shown.x >= -0.5f && shown.y >= -0.5f && shown.xMax <= width + 0.5f && shown.yMax <= height + 0.5f,
                    $"level {level}: {rect.Owner.Name} at {shown} leaves the {width} x {height} window");
            }
        }
    }

    private static void AssertOnScreen(Camera2D camera, Vec3 world, int width, int height, string what)
    {
        Vec3 screen = camera.WorldToScreenPoint(world);
        Assert.True(screen.x >= 0f && screen.y >= 0f && screen.x <= width && screen.y <= height,
            $"{what} at {screen} leaves the {width} x {height} window");
    }
}
