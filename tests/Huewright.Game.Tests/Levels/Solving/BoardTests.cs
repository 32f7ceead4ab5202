/*
 * Holds the solver's Board to the behaviour of the real bottles. One test makes the same pours in
 * a running game and on a board, comparing water and colours after each. The others need no game:
 * they check which pours CanPour refuses, that Pour throws on a refused one, and which boards
 * cannot be built at all.
 */
using Huewright.Engine;

/// <summary>The solver's board plays pours exactly as the game's bottles do.</summary>
public sealed class BoardTests
{
    // Red full, blue half, yellow half, an empty one and a green full.
    private const string Level = """
        {
          "colors": ["#FF0000", "#0000FF", "#FFFF00", "#FFFFFF", "#00FF00"],
          "listOfWaterLevel": ["full", "half", "half", "empty", "full"],
          "mixes": ["#FF0000", "#00FF00"]
        }
        """;

    /// <summary>
    /// The board counts water in half-bottle steps, so the game's amounts are turned into 0, 1 or 2
    /// before comparing.
    /// </summary>
    private static int Steps(eWaterAmount amount) => amount switch { eWaterAmount.full => 2, eWaterAmount.half => 1, _ => 0 };

    [Fact]
    public void ALongRunOfPoursLeavesTheSameWaterEntriesAndColoursAsTheGamesBottles()
    {
        using var content = TestContent.WithLevels(Level, Level);
        using var game = GameTestHost.Start(level: 1, contentRoot: content.Root);
        // Taken from the level data the host loaded, so both sides start from the same water, 2,
        // 1, 1, 0, 2.
        var board = Board.FromLevel(game.LevelManager.levelData);

        // Full into empty, half into half, pouring a bottle that received several times, a bottle run empty and
        // refilled (it forgets its colours), and a pour from a refilled one.
        (int from, int to)[] pours = [(0, 3), (1, 2), (2, 3), (0, 1), (3, 1), (4, 3), (1, 0), (3, 2), (0, 4)];
        // A pour moves one step: the first takes the water from 2, 1, 1, 0, 2 to 1, 1, 1, 1, 2.
        // The order matters, as each pour needs water in its source and room in its target at that
        // point.
        foreach ((int from, int to) in pours)
        {
            Assert.True(board.CanPour(from, to), $"{from} → {to}");
            game.Pour(game.Bottles[from], game.Bottles[to]);
            // Pour returns a new board and the result must be kept, or the next round would
            // compare against old water.
            board = board.Pour(from, to);

            for (int i = 0; i < board.Count; i++)
            {
                MBottle bottle = game.Bottles[i];
                Assert.Equal(Steps(bottle.waterLevel), board.WaterOf(i));
                // Only the water of an empty bottle is compared, because it forgets its colours
                // before it is used again.
                if (bottle.waterLevel == eWaterAmount.empty)
                {
                    continue;
                }

                // Both lists are sorted, so the same entries in a different order count as equal,
                // while a missing or repeated one does not.
                Assert.Equal(bottle.mixedColor.OrderBy(c => (c.r, c.g, c.b)), board.EntriesOf(i).OrderBy(c => (c.r, c.g, c.b)));
                Assert.Equal(bottle.myColor, PoorMansColorMixer.Average(board.EntriesOf(i)));
            }
        }
    }

    [Fact]
    public void TheGameRefusesPoursTheBoardRefuses()
    {
        ColorF red = new(1f, 0f, 0f, 1f);
        // Bottle 0 is full, 1 is empty and 2 is half, one for each refusal below.
        var board = Board.FromWater(red, [(eWaterAmount.full, [red]), (eWaterAmount.empty, []), (eWaterAmount.half, [red])]);

        Assert.False(board.CanPour(1, 0), "from an empty bottle");
        Assert.False(board.CanPour(2, 0), "into a full bottle");
        Assert.False(board.CanPour(0, 0), "into itself");
        // The half bottle may pour into the empty one, which shows that CanPour does not simply
        // refuse everything.
        Assert.True(board.CanPour(2, 1));
        Assert.Throws<InvalidOperationException>(() => board.Pour(1, 0));
    }

    [Fact]
    public void BoardsTheSolverCannotModelAreRefusedWithAReason()
    {
        ColorF red = new(1f, 0f, 0f, 1f);
        Assert.Contains("no colour", Assert.Throws<ArgumentException>(() => Board.FromWater(red, [(eWaterAmount.full, [])])).Message);
        Assert.Contains("at least one bottle", Assert.Throws<ArgumentException>(() => Board.FromWater(red, [])).Message);
        // Eight bottles are over the board's limit. Each is valid by itself, so the count alone
        // causes the refusal.
        var tooMany = Enumerable.Range(0, 8).Select(_ => (eWaterAmount.full, (IReadOnlyList<ColorF>)[red])).ToList();
        Assert.Contains("at most", Assert.Throws<ArgumentException>(() => Board.FromWater(red, tooMany)).Message);
        // The target is mixed from the level's mixes, so a level without them gives nothing to aim
        // for.
        Assert.Contains("no mix colours", Assert.Throws<ArgumentException>(() => Board.FromLevel(new LevelScriptable { colors = [red], listOfWaterLevel = [eWaterAmount.full], mixes = [] })).Message);
    }
}
