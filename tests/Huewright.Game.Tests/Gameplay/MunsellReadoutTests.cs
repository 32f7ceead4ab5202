/*
 * Checks the Munsell line on the level-complete panel: its text is ready when the panel opens, but
 * it stays hidden until the score line appears.
 */
using Huewright.Engine;

public sealed class MunsellReadoutTests : IDisposable
{
    private readonly MatchCheckScene game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_panel_compares_target_and_bottle_in_Munsell_notation_with_the_score_line()
    {
        MBottle bottle = game.CheckAndCountUp(0.9);
        game.Host.StepUntil(() => game.Panel != null, 200, "a good score should open the level-complete panel");
        LevelCompletedUI panel = game.Panel!.GetComponent<LevelCompletedUI>()!;
        UiText readout = game.Panel.GetComponent<MunsellReadout>()!.label;

        // Built with MunsellText itself, so this pins the layout and the two colours used, not the
        // notation.
        string expected = "Target " + MunsellText.Format(MunsellText.Of(game.Game.levelManager.toMatch))
            + "\nyours " + MunsellText.Format(MunsellText.Of(bottle.myColor));
        Assert.Equal(expected, readout.Text);

        game.Host.Step();
        Assert.False(readout.Owner.IsShown);
        game.Host.StepUntil(() => panel.textMatchPercentage.Owner.IsShown, 200, "the score line should show");
        // The read-out is given one more frame to follow the score line.
        game.Host.Step();
        Assert.True(readout.Owner.IsShown);
    }
}
