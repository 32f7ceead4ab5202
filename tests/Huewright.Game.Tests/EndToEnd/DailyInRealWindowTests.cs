using System.Diagnostics;
using Huewright.Engine;

/// <summary>The daily puzzle of a pinned date in the built game's window: the tile, the board by mouse, the panel and the clipboard.</summary>
// On an X display of its own: it runs beside the tests on the shared one.
public sealed class DailyInRealWindowTests
{
    private static readonly DateOnly Christmas = new(2026, 12, 25);

    private static int Count(GameProcess game, string start) => game.CountLog(line => line.StartsWith(start, StringComparison.Ordinal));

    [RealWindowFact]
    public void TheDailyTilePlaysThePinnedBoardByMouseAndCopiesItsResultToTheClipboard()
    {
        using var display = OwnXDisplay.Start(1280, 1024);
        using var game = GameProcess.Start(display.Name, prepare: folder =>
        {
            var progress = new FilePreferenceStore(Path.Combine(folder, "prefs.json"), new DebugLog(TextWriter.Null, null));
            progress.SetInt("Level", 5);
            progress.SetInt("GlobalLevel", 5);
        }, arguments: ["--scene", LevelMapScene.Name, "--date", DailyRecords.DateText(Christmas)]);
        game.WaitFor(() => Count(game, "Level map: ") == 1, 40, "the level map to open");
        game.FindWindow(10);

        // Where everything stands in a window of this size, from the game's own code headless, played the same way.
        using var layout = GameTestHost.Start(5, 5, options: new HeadlessOptions
        {
            ScreenWidth = game.WindowWidth,
            ScreenHeight = game.WindowHeight,
            Services = new WorldServices { Calendar = new FixedCalendar(Christmas) },
        });
        layout.World.LoadScene(LevelMapScene.Name);
        layout.Step();
        Vec2 tile = Centre(layout.World.ActiveScene.Find("Daily")!.FindChild("Play")!);
        layout.Host.Tap(tile);
        layout.StepFor(0.5);
        LevelSolution solution = layout.Manager.daily!.Level.solution!;
        Vec2[] bottles = [.. layout.Bottles.Select(layout.ScreenOf)];
        foreach (LevelSolution.Pour pour in solution.pours)
        {
            layout.Pour(layout.Bottles[pour.from], layout.Bottles[pour.to]);
        }

        layout.SwipeUp(layout.Bottles[solution.check]);
        layout.StepFor(6);
        DailyCompletedUI panel = layout.World.ActiveScene.Find(DailyCompletedTemplate.Name)!.GetComponent<DailyCompletedUI>()!;
        Vec2 copy = Centre(panel.buttonCopy);
        string expected = panel.result!.ShareText();

        game.Click(tile.x, tile.y);
        game.WaitFor(() => Count(game, "Daily 2026-12-25: board") == 1, 20, "the daily board to open");
        Thread.Sleep(1000);
        foreach (LevelSolution.Pour pour in solution.pours)
        {
            int mixes = Count(game, "mixed color: ");
            game.Click(bottles[pour.from].x, bottles[pour.from].y);
            Thread.Sleep(500);
            game.Click(bottles[pour.to].x, bottles[pour.to].y);
            var clock = Stopwatch.StartNew();
            game.WaitFor(() => Count(game, "mixed color: ") > mixes, 20, $"the pour {pour.from} → {pour.to}");
            // A loaded machine runs game time slower than the clock: wait for the pourer to come home in proportion.
            double wallPerGameSecond = Math.Max(1, clock.Elapsed.TotalSeconds / 1.3);
            Thread.Sleep(TimeSpan.FromSeconds(1.45 * 1.5 * wallPerGameSecond + 0.3));
        }

        Vec2 check = bottles[solution.check];
        game.WaitFor(() =>
        {
            if (Count(game, "similarity (result): ") > 0)
            {
                return true;
            }

            game.Swipe(check.x, check.y, game.WindowHeight * 0.25f);
            Thread.Sleep(1500);
            return false;
        }, 20, "the swiped bottle to be checked");
        game.WaitFor(() => Count(game, "Daily 2026-12-25 done: ") == 1, 15, "the daily panel to open");
        Assert.Contains(game.LogLines(), line => line.StartsWith("Daily 2026-12-25 done: ", StringComparison.Ordinal) && line.Contains("streak 1", StringComparison.Ordinal));

        // The buttons show once the stars are in.
        game.WaitFor(() =>
        {
            game.Click(copy.x, copy.y);
            Thread.Sleep(700);
            return Count(game, "Daily result copied: ") > 0;
        }, 20, "Copy result");
        Assert.Equal(expected, game.ReadClipboard());
    }

    private static Vec2 Centre(SceneObject ui) => ui.GetComponent<UiRect>()!.ScreenRect.Center;
}
