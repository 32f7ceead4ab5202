using Huewright.Engine;

/// <summary>
/// The last level of every tier, played in the built game's window with the mouse from its recorded solution. Each
/// game runs on an X display of its own, so the tiers are played in two halves side by side.
/// </summary>
public abstract class TierLevelsInRealWindowTests
{
    public static TheoryData<int> EarlierTiers() => Half(0);

    public static TheoryData<int> LaterTiers() => Half(1);

    private static TheoryData<int> Half(int half)
    {
        List<int> all = LastLevelOfEachTier();
        var data = new TheoryData<int>();
        for (int i = half; i < all.Count; i += 2)
        {
            data.Add(all[i]);
        }

        return data;
    }

    private static List<int> LastLevelOfEachTier()
    {
        List<LevelScriptable> levels = LevelList.Load(GameContent.DefaultRoot, new DebugLog());
        var data = new List<int>();
        for (int i = 1; i < levels.Count; i++)
        {
            if (i == levels.Count - 1 || levels[i + 1].tier != levels[i].tier)
            {
                data.Add(i);
            }
        }
        return data;
    }

    private static int Count(GameProcess game, string start) => game.CountLog(line => line.StartsWith(start, StringComparison.Ordinal));

    protected static void PlayTheRecordedSolution(int level)
    {
        // Past the tutorial, straight into the game scene on this level, on a display of its own so the many clicks
        // never meet another window test's pointer.
        using var display = OwnXDisplay.Start(1280, 1024);
        using var game = GameProcess.Start(display.Name, prepare: folder =>
        {
            var progress = new FilePreferenceStore(Path.Combine(folder, "prefs.json"), new DebugLog(TextWriter.Null, null));
            progress.SetInt("Level", level);
            progress.SetInt("GlobalLevel", level + 1);
        }, arguments: ["--scene", GameScene.Name]);
        game.WaitFor(() => Count(game, "L|INF: ") == 1, 40, "the game scene to start");
        game.FindWindow(10);

        // Where the bottles stand on a screen of the window's size, set up by the game's own code headless.
        using var layout = GameTestHost.Start(level, level + 1, options: new HeadlessOptions { ScreenWidth = game.WindowWidth, ScreenHeight = game.WindowHeight });
        LevelSolution solution = layout.LevelManager.levelData.solution!;
        Vec2[] bottles = [.. layout.Bottles.Select(layout.ScreenOf)];

        foreach (LevelSolution.Pour pour in solution.pours)
        {
            int finished = Count(game, "Pour finished");
            game.Click(bottles[pour.from].x, bottles[pour.from].y);
            Thread.Sleep(500);
            game.Click(bottles[pour.to].x, bottles[pour.to].y);

            // Taps are refused while a pour runs, so the next pour waits until the pourer is home, however slowly
            // a loaded machine runs game time.
            game.WaitFor(() => Count(game, "Pour finished") > finished, 30, $"the pour {pour.from} → {pour.to}");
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
        game.WaitFor(() => game.CountLog(line => line.EndsWith("has ended.", StringComparison.Ordinal)) == 1, 15, $"level {level} to end");
    }
}

[Collection(nameof(EarlierTierLevelsInRealWindowTests))]
public sealed class EarlierTierLevelsInRealWindowTests : TierLevelsInRealWindowTests
{
    [RealWindowTheory]
    [MemberData(nameof(EarlierTiers))]
    public void TheRecordedSolutionPlayedWithTheMouseEndsTheLevel(int level) => PlayTheRecordedSolution(level);
}

[Collection(nameof(LaterTierLevelsInRealWindowTests))]
public sealed class LaterTierLevelsInRealWindowTests : TierLevelsInRealWindowTests
{
    [RealWindowTheory]
    [MemberData(nameof(LaterTiers))]
    public void TheRecordedSolutionPlayedWithTheMouseEndsTheLevel(int level) => PlayTheRecordedSolution(level);
}
