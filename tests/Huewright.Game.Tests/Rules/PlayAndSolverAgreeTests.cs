/*
 * Runs each level twice in step: once by gestures in the game scene and once on a Board, which has
 * no scene. After each pour AssertSame compares the two, so a failure names the first pour where
 * they part instead of only a wrong final score. At the end the recorded bottle is handed in, and
 * the score on the panel is held against the one computed from the board.
 */
using Huewright.Engine;

/// <summary>
/// Play and the solver judge a board by the same rules: every shipped level's recorded solution, played through the
/// game scene and on the solver's board, gives the same colours and amounts after every pour and the same score.
/// </summary>
public sealed class PlayAndSolverAgreeTests
{
    /// <summary>
    /// Gives one test row per level, so each is reported by its index. Index 0 is left out.
    /// </summary>
    public static TheoryData<int> PlayedLevels()
    {
        var data = new TheoryData<int>();
        int count = LevelList.Load(GameContent.DefaultRoot, new DebugLog()).Count;
        for (int i = 1; i < count; i++)
        {
            data.Add(i);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(PlayedLevels))]
    public void The_recorded_solution_gives_the_same_board_and_score_in_play_and_in_the_solver(int index)
    {
        using var game = GameTestHost.Start(level: index, globalLevel: index == 1 ? 1 : 3);
        LevelScriptable level = game.LevelManager.levelData;
        // A level without a recorded solution fails here.
        LevelSolution solution = Assert.IsType<LevelSolution>(level.solution);
        BoardRules rules = game.Manager.Rules;
        // Both sides share one rules object, so a difference found later can't come from two
        // differing sets of rules.
        Assert.Same(BoardRules.For(level), rules);
        var board = Board.FromLevel(level, rules);
        Assert.Equal(board.Target, game.LevelManager.toMatch);
        AssertSame(game, board, level.file + " at the start");

        for (int step = 0; step < solution.pours.Count; step++)
        {
            LevelSolution.Pour pour = solution.pours[step];
            game.Pour(game.Bottles[pour.from], game.Bottles[pour.to]);
            // Pour returns the next board, which has to be kept for the following step.
            board = board.Pour(pour.from, pour.to);
            AssertSame(game, board, $"{level.file} after pour {step + 1} ({pour.from} → {pour.to})");
        }

        game.SwipeUp(game.Bottles[solution.check]);
        game.StepUntil(() => game.World.ActiveScene.Find(LevelCompletedTemplate.Name) != null, "the solution should open the level-complete panel");
        // Mixes the entries of the checked bottle, compares them with the target and turns the
        // result into the percentage shown. The game's text puts the sign first, as in "%93".
        int solverScore = PassRule.ShownPercent(BoardRules.Similarity(board.Target, rules.Mix(board.EntriesOf(solution.check))));
        Assert.Equal("%" + solverScore, game.Manager.textAccuracyS.Text);
        Assert.True(rules.Pass.Passes(solverScore), $"{level.file}: {solverScore} does not pass");
    }

    private static void AssertSame(GameTestHost game, Board board, string when)
    {
        Assert.Equal(board.Count, game.Bottles.Count);
        for (int i = 0; i < board.Count; i++)
        {
            MBottle bottle = game.Bottles[i];
            // waterLevel counts down from full while the solver counts the steps held. If Full
            // were 4, a waterLevel of 1 would mean 3 steps.
            Assert.True(Board.Full - (int)bottle.waterLevel == board.WaterOf(i), $"{when}: bottle {i} holds {bottle.waterLevel} in play, {board.WaterOf(i)} steps in the solver");
            // An empty bottle has no mix to compare, so only its amount is checked. Colours must
            // match exactly, with no tolerance.
            if (board.WaterOf(i) > 0)
            {
                ColorF solver = game.Manager.Rules.Mix(board.EntriesOf(i));
                Assert.True(bottle.myColor == solver, $"{when}: bottle {i} is {bottle.myColor} in play, {solver} in the solver");
            }
        }
    }
}
