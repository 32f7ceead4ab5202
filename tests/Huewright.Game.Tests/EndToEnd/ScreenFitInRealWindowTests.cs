using Huewright.Engine;
using StbImageSharp;

// On an X display of its own: it runs beside the tests on the shared one.
public sealed class ScreenFitInRealWindowTests
{
    private const int ScreenWidth = 1366, ScreenHeight = 768;
    // The finale: a six-bottle board, the widest the game ships.
    private static readonly int SixBottleLevel = GameTestHost.ShippedLevel("Moss Agate");

    [RealWindowFact]
    public void OnALaptopScreenTheWindowFitsAndShowsEveryBottleWhole()
    {
        using var display = OwnXDisplay.Start(ScreenWidth, ScreenHeight);
        using var game = GameProcess.Start(display.Name, folder =>
        {
            var saves = new FilePreferenceStore(Path.Combine(folder, "prefs.json"), new DebugLog());
            saves.SetInt("Level", SixBottleLevel);
            saves.SetInt("GlobalLevel", SixBottleLevel + 1);
        });
        game.WaitFor(() => game.CountLog(line => line.EndsWith("has started.", StringComparison.Ordinal)) == 1, 40, "the game scene to start");
        game.FindWindow(10);

        Assert.True(game.WindowX >= 0 && game.WindowY >= 0 && game.WindowX + game.WindowWidth <= ScreenWidth && game.WindowY + game.WindowHeight <= ScreenHeight,
            $"the window at ({game.WindowX}, {game.WindowY}) sized {game.WindowWidth} x {game.WindowHeight} leaves the screen");
        Assert.InRange(game.WindowHeight, 640, (int)(ScreenHeight * 0.9f) + 1);

        ImageResult shot = Screenshot(game);
        Assert.Equal((game.WindowWidth, game.WindowHeight), (shot.Width, shot.Height));

        // The board as the game builds it for this window: each bottle inside the window, its water drawn in its colour.
        using var layout = GameTestHost.Start(SixBottleLevel, SixBottleLevel + 1, options: new HeadlessOptions { ScreenWidth = shot.Width, ScreenHeight = shot.Height });
        Assert.Equal(6, layout.Bottles.Count);
        Camera2D camera = layout.World.MainCamera!;
        foreach (MBottle bottle in layout.Bottles)
        {
            var half = new Vec3(BottleTemplate.Width / 2f, BottleTemplate.Height / 2f, 0f);
            Vec3 scale = bottle.Transform.LossyScale;
            Vec3 low = camera.WorldToScreenPoint(bottle.defaultPos - new Vec3(half.x * scale.x, half.y * scale.y, 0f));
            Vec3 high = camera.WorldToScreenPoint(bottle.defaultPos + new Vec3(half.x * scale.x, half.y * scale.y, 0f));
            Assert.True(low.x >= 0 && low.y >= 0 && high.x <= shot.Width && high.y <= shot.Height, $"{bottle.Owner.Name} from {low} to {high} leaves the window");
            if (bottle.waterLevel == eWaterAmount.empty)
            {
                continue;
            }

            // A fifth of the way up the bottle is under water whether it is half or full.
            int x = (int)((low.x + high.x) / 2f), y = shot.Height - 1 - (int)(low.y + (high.y - low.y) * 0.2f);
            int at = (y * shot.Width + x) * 4;
            ColorF water = bottle.myColor;
            float distance = MathF.Abs(shot.Data[at] / 255f - water.r) + MathF.Abs(shot.Data[at + 1] / 255f - water.g) + MathF.Abs(shot.Data[at + 2] / 255f - water.b);
            Assert.True(distance < 0.3f, $"{bottle.Owner.Name} at ({x}, {y}) shows ({shot.Data[at]}, {shot.Data[at + 1]}, {shot.Data[at + 2]}), not its water {water}");
        }
    }

    /// <summary>What the window drew, from the game's own screenshot key.</summary>
    private static ImageResult Screenshot(GameProcess game)
    {
        string shots = Path.Combine(game.DataFolder, "screenshots");
        int before = Directory.Exists(shots) ? Directory.GetFiles(shots, "*.png").Length : 0;
        game.PointAtWindow();
        game.WaitFor(() =>
        {
            game.Key("F12");
            Thread.Sleep(500);
            return Directory.Exists(shots) && Directory.GetFiles(shots, "*.png").Length > before;
        }, 15, "F12 to save a screenshot");
        using FileStream file = File.OpenRead(Directory.GetFiles(shots, "*.png").Order(StringComparer.Ordinal).Last());
        return ImageResult.FromStream(file, ColorComponents.RedGreenBlueAlpha);
    }
}
