/*
 * Checks the line that compares the pours a player used with the level's par, first as plain text
 * and then on the panel after a real game.
 */
using Huewright.Engine;

public sealed class ParReadoutTests
{
    /// <summary>
    /// Only a count of one takes the singular, and a level without a known par leaves that half
    /// out.
    /// </summary>
    [Theory]
    [InlineData(2, 2, "2 pours · par 2")]
    [InlineData(1, 1, "1 pour · par 1")]
    [InlineData(0, 0, "0 pours · par 0")]
    [InlineData(4, null, "4 pours")]
    public void TheLineCountsPoursAgainstPar(int pours, int? par, string line) => Assert.Equal(line, ParReadout.Line(pours, par));

    [Fact]
    public void ThePanelShowsThePoursPlayedAndTheSolversPar()
    {
        // Candy Shop: par 2. One pour back and forth first makes four.
        using var game = GameTestHost.Start(level: GameTestHost.ShippedLevel("Candy Shop"));
        LevelSolution solution = game.LevelManager.levelData.solution!;
        game.Pour(game.Bottles[0], game.Bottles[3]);
        game.Pour(game.Bottles[3], game.Bottles[0]);
        foreach (LevelSolution.Pour pour in solution.pours)
        {
            game.Pour(game.Bottles[pour.from], game.Bottles[pour.to]);
        }

        game.SwipeUp(game.Bottles[solution.check]);

        // The object may be missing or still blank at first. A null length compares as false, so
        // the wait simply goes on until there is text.
        game.StepUntil(() => game.World.ActiveScene.Find("Pours")?.GetComponent<UiText>()?.Text.Length > 0, "the panel never showed the pours", 600);

        Assert.Equal("4 pours · par 2", game.World.ActiveScene.Find("Pours")!.GetComponent<UiText>()!.Text);
    }
}
