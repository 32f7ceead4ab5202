/*
 * Checks which analytics events and log lines a match scene sends as levels start, complete and
 * fail, and which level is loaded next. Each test builds its own MatchCheckScene from a stored
 * level, global level and lap, and drives it by taps, scene loads or a forced score. It then
 * compares the whole event list in order, so an extra event fails as surely as a missing one.
 * Progression strings read lap-level: lap 2 with stored level 5 gives "2-5".
 */
using Huewright.Engine;

public sealed class ProgressionEventTests
{
    private static (ProgressionStatus, string) Start(string progression) => (ProgressionStatus.Start, progression);

    private static (ProgressionStatus, string) Complete(string progression) => (ProgressionStatus.Complete, progression);

    [Fact]
    public void EverySceneStartSendsAStartEventWithLapAndStoredLevel()
    {
        using var game = new MatchCheckScene(level: 5, globalLevel: 9, lap: 2);

        Assert.Equal([Start("2-5")], game.Events);
        // The log line leads with the global level (9) and gives the stored level (5) as the
        // unique id, so the two must not be swapped.
        Assert.Contains("L|INF: level 9 with unique level id 5 on lap 2 has started.", game.World.Log.Lines);
    }

    [Fact]
    public void ACompletedLevelEndsJustBeforeThePanelAndContinueStartsTheNextOne()
    {
        using var game = new MatchCheckScene(level: 4, globalLevel: 5, lap: 0);

        game.CheckAndCountUp(0.9);
        game.Host.StepUntil(() => game.Events.Count == 2, 130, "the level should end");
        // The panel must already exist in the step that brings the second event; no further
        // stepping is allowed between them.
        Assert.NotNull(game.Panel);
        Assert.Equal([Start("0-4"), Complete("0-4")], game.Events);
        Assert.Contains("L|INF: level 5 with unique level id 4 on lap 0 has ended.", game.World.Log.Lines);

        LevelCompletedUI panel = game.Panel!.GetComponent<LevelCompletedUI>()!;
        game.Host.StepUntil(() => panel.buttonContinue.IsShown, 200, "the panel should show its buttons");
        game.PressAndReload(panel.buttonContinue);

        Assert.Equal([Start("0-4"), Complete("0-4"), Start("0-5")], game.Events);
        Assert.Contains("L|INF: level 6 with unique level id 5 on lap 0 has started.", game.World.Log.Lines);
        // The stored level is used directly as an index into listOfLevels, so level 5 is entry 5,
        // counted from 0.
        Assert.Same(game.Game.listOfLevels[5], game.Game.levelManager.levelData);
    }

    [Fact]
    public void RoundTripsToTheLevelMapAndARestartStartTheLevelOncePerAttempt()
    {
        using var game = new MatchCheckScene(level: 7, globalLevel: 7, lap: 0);
        for (int trip = 0; trip < 3; trip++)
        {
            game.Host.LoadScene(LevelMapScene.Name);
            game.Host.Step();
            game.Host.World.ActiveScene.Find("Canvas")!.GetComponent<LevelMap>()!.Back();
            // While no GameManager exists the comparison with null is false, so the wait goes on
            // until the reloaded board has bottles.
            game.Host.StepUntil(() => GameManager.instance?.levelManager.listOfBottles.Count > 0, 5, "the board to come back");
        }
        // However the board is opened again before the attempt ends, it is the same attempt.
        game.Host.LoadScene(GameScene.Name);
        game.Host.StepFor(0.4);
        Assert.Equal([Start("0-7")], game.Events);

        // The in-game retry ends the attempt; the board it reloads is a new one.
        game.Host.Tap(GameManager.instance!.buttonRetry.GetComponent<UiRect>()!.ScreenPivot);
        game.Host.StepFor(0.5);
        Assert.Equal([Start("0-7"), (ProgressionStatus.Fail, "0-7"), Start("0-7")], game.Events);
    }

    [Fact]
    public void TryAgainReplaysTheSameLevel()
    {
        using var game = new MatchCheckScene(level: 4, globalLevel: 5, lap: 0);

        game.PressAndReload(game.CompleteLevel().buttonRetry);

        Assert.Equal([Start("0-4"), Complete("0-4"), Start("0-4")], game.Events);
        Assert.Equal(4, GameData.GetLevel());
        Assert.Equal(5, GameData.GetGlobalLevel());
        Assert.Same(game.Game.listOfLevels[4], game.Game.levelManager.levelData);
    }

    [Fact]
    public void ContinueOnTheLastLevelShowsAllLevelsDoneThenWrapsToTheSecondEntryWithTheLapRaised()
    {
        // The index is taken from the shipped list, so the test still hits the last entry when
        // levels are added or removed.
        int last = GameContent.Load(GameContent.DefaultRoot, new DebugLog()).Levels.Count - 1;
        using var game = new MatchCheckScene(level: last, globalLevel: 20, lap: 2);

        // A plain tap, because this continue opens the level map and not a new board.
        game.Host.Tap(game.CompleteLevel().buttonContinue.GetComponent<UiRect>()!.ScreenPivot);
        Assert.Equal(LevelMapScene.Name, game.Host.World.ActiveScene.Name);
        Assert.NotNull(game.Host.World.ActiveScene.Find("AllLevelsDone"));
        // The lap wraps only when play goes on.
        Assert.Equal((last + 1, 2), (GameData.GetLevel(), GameData.GetLap()));
        game.Host.Step();

        game.PressAndReload(game.Host.World.ActiveScene.Find("AllLevelsDone")!.FindChild("Play on")!);

        // Completing the last entry stored last + 1, which is past the end of the list. Playing on
        // turns that into entry 1, not 0, and raises the lap from 2 to 3, while the global level
        // only counts the one completion, from 20 to 21.
        Assert.Equal(1, GameData.GetLevel());
        Assert.Equal(3, GameData.GetLap());
        Assert.Equal(21, GameData.GetGlobalLevel());
        Assert.Same(game.Game.listOfLevels[1], game.Game.levelManager.levelData);
        Assert.Equal([Start("2-" + last), Complete("2-" + last), Start("3-1")], game.Events);
    }

    [Fact]
    public void TheRetryButtonUnderThePanelTakesNoClicks()
    {
        using var game = new MatchCheckScene(level: 4, globalLevel: 5, lap: 0);
        game.CompleteLevel();

        // The tap lands where the retry button is on screen. If it got through the panel, the
        // level would restart and add events.
        game.Host.Tap(game.Game.buttonRetry.GetComponent<UiRect>()!.ScreenPivot);
        game.Host.StepFor(0.5);

        Assert.NotNull(game.Panel);
        Assert.Equal([Start("0-4"), Complete("0-4")], game.Events);
    }
}
