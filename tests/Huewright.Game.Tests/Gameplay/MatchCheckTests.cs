/*
 * Follows a bottle through the match check in the real game scene: the count-up, then either the
 * celebration and panel or the flight back, and cancelling by a press. MatchCheckScene supplies
 * bottles coloured to score an exact similarity and steps the host to known moments.
 * CheckAndCountUp stops one frame after the final score first shows, and the two-second timings
 * below are counted from there.
 */
using Huewright.Engine;

public sealed class MatchCheckTests : IDisposable
{
    private readonly MatchCheckScene game = new();

    public void Dispose() => game.Dispose();

    private GameManager Game => game.Game;

    /// <summary>
    /// Builds the expected sequence: even numbers from %0 to lastEven, then the final score unless
    /// it equals lastEven. For (84, 87) that is %0, %2 and so on to %84, then %87, with no %86.
    /// </summary>
    private static List<string> Readouts(int lastEven, int final)
    {
        var shown = new List<string>();
        for (int value = 0; value <= lastEven; value += 2)
        {
            shown.Add("%" + value);
        }

        if (final != lastEven)
        {
            shown.Add("%" + final);
        }

        return shown;
    }

    private bool ConfettiSoundPlays() =>
        SoundManager.instance!.listOfAudioSourceForSounds.Any(source => source.IsPlaying && source.Clip?.Name == "confitee");

    // Per frame the read-out moves on by 2; the frame that passes the score already shows the rounded score.
    [Theory]
    [InlineData(0.873, 84, 87)]
    [InlineData(0.88, 88, 88)]
    [InlineData(0.805, 80, 80)]
    [InlineData(0.815, 78, 82)]
    [InlineData(0.845, 84, 84)]
    [InlineData(1.0, 100, 100)]
    [InlineData(0.0, 0, 0)]
    public void TheReadOutCountsUpInTwosEachFrameToTheRoundedScore(double similarity, int lastEven, int final)
    {
        // Halves round to the even number: 80.5 reads 80 and 84.5 reads 84, but 81.5 reads 82.
        // That last case jumps from %78 to %82.
        MBottle bottle = game.BottleScoring(similarity);

        game.SwipeUp(bottle);
        game.StepUntilReadoutShows();

        Assert.Equal(Readouts(lastEven, final), game.RecordCountUp());
    }

    [Theory]
    [InlineData(0.873, 87.3f)]
    [InlineData(0.805, 80.5f)]
    [InlineData(0.0, 0f)]
    public void AccuracyIsTheSimilarityAsAPercentage(double similarity, float percent)
    {
        ColorF color = game.ColorScoring(similarity);

        Assert.Equal(percent, Game.GetAccuracyOf(Game.levelManager.toMatch, color));
    }

    [Fact]
    public void AScoreAboveEightyCelebratesAtOnceAndOpensThePanelTwoSecondsLater()
    {
        MBottle bottle = game.CheckAndCountUp(0.873);

        Assert.Equal("%87", game.Readout);
        Assert.True(Game.effectMatched.IsShown);
        Assert.True(ConfettiSoundPlays());
        Vec3 checkPoint = bottle.Transform.Position;
        Assert.True(Vec3.Distance(checkPoint, Game.effectMatched.Transform.Position) < 0.01f);

        // One frame has already passed since the final score showed. Waiting two seconds less two
        // frames therefore ends one frame short, and the single step after it lands exactly on two
        // seconds.
        game.Host.StepFor(2.0 - 2 * game.Host.FixedStep);
        Assert.Null(game.Panel);
        game.Host.Step();
        Assert.NotNull(game.Panel);
        Assert.Equal("%87 MATCH!", game.Panel!.GetComponent<LevelCompletedUI>()!.textMatchPercentage.Text);

        // The board stays frozen under the panel: bottle, read-out and effect where they were.
        game.Host.StepFor(1.0);
        Assert.True(Game.isCheckingMatch);
        Assert.True(Game.textAccuracyP.IsShown);
        Assert.True(Game.effectMatched.IsShown);
        Assert.Equal(checkPoint, bottle.Transform.Position);
    }

    /// <summary>
    /// 0.805 is 80.5 percent, above eighty before rounding, yet it must fail like 0.5 does: its
    /// read-out is %80.
    /// </summary>
    [Theory]
    [InlineData(0.805)]
    [InlineData(0.5)]
    public void AScoreOfEightyOrLessSendsTheBottleBackAfterTwoSeconds(double similarity)
    {
        MBottle bottle = game.CheckAndCountUp(similarity);

        Assert.False(Game.effectMatched.IsShown);
        game.Host.StepFor(2.0 - 2 * game.Host.FixedStep);
        Assert.True(Game.textAccuracyP.IsShown);
        game.Host.Step();

        // The check's state is cleared in the same frame that hides the read-out, before the
        // bottle is home. The 0.6 seconds below cover the flight.
        Assert.False(Game.textAccuracyP.IsShown);
        Assert.False(Game.isCheckingMatch);
        Assert.Null(Game.currentClickBottle);
        Assert.Null(Game.lastMatchCheckingBottle);
        Assert.Null(Game.SwipeUpRoutine);

        game.Host.StepFor(0.6);
        Assert.Equal(bottle.defaultPos, bottle.Transform.Position);
        Assert.Null(game.Panel);
        Assert.False(Game.effectMatched.IsShown);
    }

    [Fact]
    public void InputIsTakenAgainWhileTheBottleFliesBackFromALowScore()
    {
        MBottle bottle = game.CheckAndCountUp(0.5);
        // The limit of 130 frames leaves a little room beyond the two-second pause, which is 120
        // frames.
        game.Host.StepUntil(() => !Game.textAccuracyP.IsShown, 130, "the low score should send the bottle back");

        MBottle other = game.Bottles.First(b => b != bottle && b.waterLevel != eWaterAmount.empty);
        game.Tap(other);

        Assert.Same(other, Game.currentClickBottle);
        // Proves the first bottle was still in the air when the tap was accepted.
        Assert.NotEqual(bottle.defaultPos, bottle.Transform.Position);
    }

    /// <summary>
    /// At two percent a frame, 87 takes about 0.7 seconds, so 0.2 falls inside the count-up. 50
    /// takes about 0.4 seconds, so 1.0 falls inside the two-second pause.
    /// </summary>
    public static TheoryData<string, double, double> CancelMoments => new()
    {
        { "during the count-up", 0.873, 0.2 },
        { "during the pause after a low score", 0.5, 1.0 },
    };

    [Theory]
    [MemberData(nameof(CancelMoments))]
    public void APressCancelsTheCheckAndSendsTheBottleBack(string moment, double similarity, double pressAfter)
    {
        // The text only labels the case in the test results.
        _ = moment;
        MBottle bottle = game.BottleScoring(similarity);
        game.SwipeUp(bottle);
        game.StepUntilReadoutShows();
        game.Host.StepFor(pressAfter);

        game.PressBackground();
        Assert.False(Game.textAccuracyP.IsShown);
        Assert.Null(Game.lastMatchCheckingBottle);

        // Three seconds outlast the rest of the count-up plus the pause, so a check that had
        // survived the press would have opened the panel by now.
        game.Host.StepFor(3.0);
        Assert.Equal(bottle.defaultPos, bottle.Transform.Position);
        Assert.False(Game.isCheckingMatch);
        Assert.False(Game.effectMatched.IsShown);
        Assert.Null(game.Panel);
        Assert.DoesNotContain(game.Events, e => e.Status == ProgressionStatus.Complete);
    }

    /// <summary>
    /// Once a good score is celebrated, the level is won: the press must neither move the bottle
    /// nor stop the panel from opening.
    /// </summary>
    [Fact]
    public void APressOnceTheEffectShowsDoesNotCancel()
    {
        MBottle bottle = game.CheckAndCountUp(0.9);
        Vec3 checkPoint = bottle.Transform.Position;

        game.PressBackground();
        game.Host.StepFor(2.0);

        Assert.NotNull(game.Panel);
        Assert.True(Game.textAccuracyP.IsShown);
        Assert.Equal(checkPoint, bottle.Transform.Position);
    }
}
