/*
 * Checks that a pointer release with no press before it leaves the board alone, after a bottle was
 * lifted and put back through ClickBottle.
 */
using Huewright.Engine;

public sealed class KeyAndPointerTests : IDisposable
{
    private readonly TestContent content = TestContent.WithLevels(TestContent.FourBottles, TestContent.FourBottles);
    private readonly GameTestHost game;

    public KeyAndPointerTests() => game = GameTestHost.Start(contentRoot: content.Root);

    public void Dispose()
    {
        game.Dispose();
        content.Dispose();
    }

    [Fact]
    public void A_pointer_release_after_a_click_by_key_acts_on_nothing()
    {
        MBottle red = game.Bottles[0];
        game.Manager.ClickBottle(red);
        game.StepFor(0.6);
        // The second click puts the bottle back, so nothing is lifted when the release arrives.
        game.Manager.ClickBottle(red);

        // No press of the pointer went before this release.
        game.Host.PointerUp();
        game.StepFor(0.6);

        // The log is searched as well as the position, because an error during the release could
        // leave the bottle in its place.
        Assert.DoesNotContain(game.LogLines, line => line.Contains(" failed: ", StringComparison.Ordinal));
        Assert.True(GameTestHost.IsAt(red, red.defaultPos));
    }
}
