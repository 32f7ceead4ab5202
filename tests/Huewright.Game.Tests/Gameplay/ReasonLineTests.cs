/*
 * Checks the line of text that explains a missed colour match: when it appears, what it says and
 * when it goes away. The tests force a similarity for a bottle through the shared MatchCheckScene
 * and compare the text with MissReason for the target and that bottle's colour.
 */
using Huewright.Engine;

public sealed class ReasonLineTests : IDisposable
{
    private readonly MatchCheckScene game = new();

    public void Dispose() => game.Dispose();

    private UiText Reason => game.Game.textReason!;

    private bool ReasonShown => Reason.Owner.IsShown && Reason.Text.Length > 0;

    /// <summary>
    /// The case 0.805 is the edge: it is above 0.8 and still counts as a miss.
    /// </summary>
    [Theory]
    [InlineData(0.805)]
    [InlineData(0.5)]
    [InlineData(0.0)]
    public void A_miss_says_why_under_the_read_out_until_the_players_next_move(double similarity)
    {
        MBottle bottle = game.CheckAndCountUp(similarity);

        Assert.True(ReasonShown);
        Assert.Equal(MissReason.For(game.Game.levelManager.toMatch, bottle.myColor), Reason.Text);

        // The read-out goes with the bottle; the reason stays for as long as the player reads.
        game.Host.StepFor(5.0);
        Assert.False(game.Game.textAccuracyP.IsShown);
        Assert.True(ReasonShown);
        game.Tap(game.Bottles.First(b => b.waterLevel != eWaterAmount.empty));
        Assert.False(ReasonShown);
    }

    [Fact]
    public void A_pass_shows_no_reason_even_after_a_miss()
    {
        game.CheckAndCountUp(0.5);
        game.Host.StepFor(2.7);

        game.SwipeUp(game.BottleScoring(0.9));
        game.StepUntilReadoutShows();
        // The reason from the earlier miss must be gone as soon as the new read-out shows, before
        // its count-up has ended.
        Assert.Equal("", Reason.Text);
        game.RecordCountUp(holdFrames: 1);

        Assert.Equal("%90", game.Readout);
        Assert.False(ReasonShown);
    }

    [Fact]
    public void In_colour_blind_mode_a_pass_says_how_the_bottle_differs_too()
    {
        ColorBlindMode.Set(true);

        MBottle bottle = game.CheckAndCountUp(0.9);

        Assert.True(ReasonShown);
        Assert.Equal(MissReason.For(game.Game.levelManager.toMatch, bottle.myColor), Reason.Text);
    }
}
