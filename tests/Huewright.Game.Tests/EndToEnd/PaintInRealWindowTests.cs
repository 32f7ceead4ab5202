using System.Diagnostics;
using Huewright.Engine;

/// <summary>The first paint level, played in the built game's window with the mouse, as a new player meets it.</summary>
public sealed class PaintInRealWindowTests
{
    private static int Count(GameProcess game, string start) => game.CountLog(line => line.StartsWith(start, StringComparison.Ordinal));

    [RealWindowFact]
    public void The_first_paint_level_played_with_the_mouse_mixes_green_and_moves_only_paint_progress()
    {
        using var display = OwnXDisplay.Start(1280, 1024);
        using var game = GameProcess.Start(display.Name, prepare: folder =>
        {
            var progress = new FilePreferenceStore(Path.Combine(folder, "prefs.json"), new DebugLog(TextWriter.Null, null));
            Campaign.Choose(progress, Campaign.Paint);
        }, arguments: ["--scene", GameScene.Name]);
        game.WaitFor(() => Count(game, "L|INF: ") == 1, 40, "the game scene to start");
        game.FindWindow(10);

        using var layout = GameTestHost.Start(1, 1, options: new HeadlessOptions { ScreenWidth = game.WindowWidth, ScreenHeight = game.WindowHeight }, campaign: Campaign.Paint);
        Assert.Equal("Blue and Yellow", layout.LevelManager.levelData.name);
        Vec2[] bottles = [.. layout.Bottles.Select(layout.ScreenOf)];

        // The tutorial's own steps: lift the blue, pour it into the yellow, swipe the green up.
        game.Click(bottles[0].x, bottles[0].y);
        Thread.Sleep(500);
        game.Click(bottles[1].x, bottles[1].y);
        var clock = Stopwatch.StartNew();
        game.WaitFor(() => Count(game, "mixed paint: ") > 0, 20, "the pour of blue into yellow");
        double wallPerGameSecond = Math.Max(1, clock.Elapsed.TotalSeconds / 1.3);
        Thread.Sleep(TimeSpan.FromSeconds(1.45 * 1.5 * wallPerGameSecond + 0.3));

        game.WaitFor(() =>
        {
            if (Count(game, "similarity (result): ") > 0)
            {
                return true;
            }

            game.Swipe(bottles[1].x, bottles[1].y, game.WindowHeight * 0.25f);
            Thread.Sleep(1500);
            return false;
        }, 20, "the swiped jar to be checked");
        game.WaitFor(() => game.CountLog(line => line.EndsWith("has ended.", StringComparison.Ordinal)) == 1, 15, "the first paint level to end");

        // The saved advance can land after the end event's log line, later still on a loaded machine.
        game.WaitFor(() => File.ReadAllText(game.PreferencesPath).Contains("\"PaintLevel\"", StringComparison.Ordinal), 10, "paint progress to be saved");
        string saves = File.ReadAllText(game.PreferencesPath);
        Assert.DoesNotContain("\"Level\"", saves, StringComparison.Ordinal);
        Assert.Contains("\"paint-0-1\"", File.ReadAllText(game.AnalyticsPath), StringComparison.Ordinal);
    }
}
