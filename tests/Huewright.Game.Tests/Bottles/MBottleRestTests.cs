/*
 * Checks that a bottle moved very early in a level still returns to its place in the set. The game
 * starts without settling time, so each test can act before the bottles read their rest position a
 * second time. If that read took a position from mid-move, defaultPos would differ from the place
 * noted at the start.
 */
using Huewright.Engine;

public sealed class MBottleRestTests : IDisposable
{
    private readonly TestContent content = TestContent.WithLevels(TestContent.FourBottles, TestContent.FourBottles);
    private readonly GameTestHost game;

    public MBottleRestTests()
    {
        game = GameTestHost.Start(contentRoot: content.Root, settleSeconds: 0);
        // The board is built, then its bottles start and record their rest; the delayed re-read is still to come.
        game.StepUntil(() => game.Bottles.Count > 0, "the board was never built");
        game.Step();
    }

    public void Dispose()
    {
        game.Dispose();
        content.Dispose();
    }

    [Fact]
    public void ABottleLiftedBeforeTheRestReReadStillReturnsToItsPlaceInTheSet()
    {
        MBottle bottle = game.Bottles[0];
        // Noted before any input, while the bottle still stands in its place.
        Vec3 rest = bottle.Transform.Position;

        game.Tap(bottle);
        // Proves that the tap fell before the re-read; a later one would test nothing.
        Assert.True(game.World.Time < 0.1f);
        game.StepFor(0.6);
        Assert.True(GameTestHost.IsAt(bottle, rest + new Vec3(0f, 8f, 0f)));

        game.Tap(bottle);
        game.StepUntilIdle();

        Assert.Equal(rest, bottle.defaultPos);
        Assert.True(GameTestHost.IsAt(bottle, rest));
    }

    [Fact]
    public void ABottleSwipedToTheCheckBeforeTheRestReReadComesBackToItsPlaceInTheSet()
    {
        MBottle bottle = game.Bottles[1];
        Vec3 rest = bottle.Transform.Position;

        game.SwipeUp(bottle);
        Assert.True(game.World.Time < 0.1f);
        game.StepUntilIdle();

        Assert.Equal(rest, bottle.defaultPos);
        Assert.True(GameTestHost.IsAt(bottle, rest));
    }
}
