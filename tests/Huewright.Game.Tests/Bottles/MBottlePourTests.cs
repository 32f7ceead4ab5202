/*
 * Plays pours on a board of five bottles and checks their timing, water levels, colour lists,
 * sprites and draw order. The constructor starts a game on levels written to a content folder, and
 * the bottle properties pick fixed places on that board. StartPour leaves a pour under way so that
 * a test can inspect it at a chosen moment, while game.Pour is used where only the outcome
 * matters. Times are measured in game time from the tap on the receiver.
 */
using Huewright.Engine;

public sealed class MBottlePourTests : IDisposable
{
    private const double Frame = 1.0 / 60.0;

    private static readonly ColorF Red = new(1f, 0f, 0f, 1f);
    private static readonly ColorF Blue = new(0f, 0f, 1f, 1f);
    private static readonly ColorF Yellow = new(1f, 1f, 0f, 1f);

    // Red full, blue half, yellow half, an empty one and a green full.
    private const string Board = """
        {
          "colors": ["#FF0000", "#0000FF", "#FFFF00", "#FFFFFF", "#00FF00"],
          "listOfWaterLevel": ["full", "half", "half", "empty", "full"],
          "mixes": ["#FF0000"]
        }
        """;

    /// <summary>
    /// Created before the constructor body runs, because the game needs its root folder to start.
    /// </summary>
    private readonly TestContent content = TestContent.WithLevels(Board, Board);
    private readonly GameTestHost game;

    public MBottlePourTests() => game = GameTestHost.Start(level: 1, contentRoot: content.Root);

    public void Dispose()
    {
        // The game goes first, since it runs on the content folder.
        game.Dispose();
        content.Dispose();
    }

    private MBottle RedFull => game.Bottles[0];
    private MBottle BlueHalf => game.Bottles[1];
    private MBottle YellowHalf => game.Bottles[2];
    private MBottle Empty => game.Bottles[3];

    /// <summary>
    /// The cast holds because the game runs on the headless audio backend, which lists what was
    /// played.
    /// </summary>
    private IReadOnlyList<(string Clip, float Volume, double Time)> Sounds => ((HeadlessAudioBackend)game.World.Audio).Played;

    /// <summary>Lifts <paramref name="from"/>, taps <paramref name="to"/> and returns the game time of that tap.</summary>
    private double StartPour(MBottle from, MBottle to)
    {
        game.Tap(from);
        // Half a second is the full length of a lift, so the pourer is up before the receiver is
        // tapped.
        game.StepFor(0.5);
        game.Tap(to);
        return game.World.TimeExact;
    }

    [Fact]
    public void APourFollowsItsTimeline()
    {
        MBottle pourer = RedFull, receiver = Empty;
        double start = StartPour(pourer, receiver);
        var seen = new Dictionary<string, double>();
        // Stores only the first frame in which a condition holds, as seconds since the receiver
        // was tapped; later calls for the same event change nothing.
        void Mark(string what, bool happened)
        {
            if (happened && !seen.ContainsKey(what))
            {
                seen[what] = game.World.TimeExact - start;
            }
        }

        // Read before the pour; the mask must land on this point exactly to be marked.
        Vec3 maskHalf = receiver.WaterPointHalf.Transform.LocalPosition;
        // The last event is due near 2.8 seconds, so 3.5 leaves room. An event that never happens
        // has no entry, and its lookup below fails.
        while (game.World.TimeExact - start < 3.5)
        {
            game.Step();
            Mark("arrives and pours", pourer.currentFillingTo == receiver);
            Mark("sound", Sounds.Any(s => s.Clip == "pouring"));
            Mark("colour step", receiver.mixedColor.Count > 0);
            Mark("mask at half", receiver.spriteMaskWaterFill.Transform.LocalPosition == maskHalf);
            Mark("water steps", pourer.waterLevel == eWaterAmount.half);
            Mark("input free", !game.Manager.isFilling);
            // The target is null before the pourer arrives as well, so this counts only once the
            // arrival has been seen.
            Mark("back at rest", pourer.currentFillingTo == null && seen.ContainsKey("arrives and pours"));
        }

        // Half a frame of tolerance pins an event to a single frame.
        Assert.Equal(0.5, seen["arrives and pours"], Frame / 2);
        Assert.Equal(0.85, seen["sound"], Frame / 2);
        Assert.Equal(1.3, seen["colour step"], Frame / 2);
        Assert.Equal(2.3, seen["mask at half"], Frame / 2);
        // The pour clip starts with the frame after the trigger and runs 1.75 s.
        Assert.InRange(seen["water steps"], 2.25, 2.25 + 2 * Frame);
        Assert.Equal(seen["water steps"], seen["input free"]);
        // The pourer needs half a second to return once the water levels have changed.
        Assert.Equal(seen["water steps"] + 0.5, seen["back at rest"], Frame / 2);
    }

    [Fact]
    public void FullIntoEmptyRisesTheHalfSpriteFromTheEmptyLine()
    {
        double start = StartPour(RedFull, Empty);
        // Stops one frame after the colour step at 1.3 seconds, when the water has just left its
        // starting line.
        game.StepFor(1.3 + Frame - (game.World.TimeExact - start));

        Assert.Same(Empty.halfTexture, Empty.waterFilling.Sprite);
        Assert.True(Empty.waterFilling.Owner.IsShown);
        Assert.True(Empty.waterWave.IsShown);
        Assert.True(Empty.spriteMaskWaterFill.Transform.LocalPosition.y > Empty.waterPointEmpty.Transform.LocalPosition.y);
        // While pouring, the receiver draws one order above the pourer, 7 and 6 against 6 and 5;
        // at rest it returns to 1 and 0.
        Assert.Equal([7, 6], Empty.sortingRen.Take(2).Select(r => r.SortingOrder));
        Assert.Equal([6, 5], RedFull.sortingRen.Take(2).Select(r => r.SortingOrder));

        game.StepUntilIdle();
        Assert.Equal((eWaterAmount.half, eWaterAmount.half), (RedFull.waterLevel, Empty.waterLevel));
        Assert.Equal([Red], Empty.mixedColor);
        Assert.Equal(Red, Empty.myColor);
        Assert.Equal("Half", Empty.anim.CurrentState);
        Assert.Equal("Half", RedFull.anim.CurrentState);
        Assert.False(Empty.waterFilling.Owner.IsShown);
        Assert.False(Empty.waterWave.IsShown);
        // The rising water is only an effect for the pour: it is hidden and its mask put back,
        // ready for the next one.
        Assert.Equal(Empty.waterPointEmpty.Transform.LocalPosition, Empty.spriteMaskWaterFill.Transform.LocalPosition);
        Assert.Equal([1, 0], Empty.sortingRen.Take(2).Select(r => r.SortingOrder));
    }

    [Fact]
    public void HalfIntoHalfFillsUpFromTheHalfLine()
    {
        double start = StartPour(BlueHalf, YellowHalf);
        game.StepFor(1.3 + Frame - (game.World.TimeExact - start));

        Assert.Same(YellowHalf.fullTexture, YellowHalf.waterFilling.Sprite);
        Assert.True(YellowHalf.spriteMaskWaterFill.Transform.LocalPosition.y > YellowHalf.WaterPointHalf.Transform.LocalPosition.y);

        game.StepUntilIdle();
        Assert.Equal((eWaterAmount.empty, eWaterAmount.full), (BlueHalf.waterLevel, YellowHalf.waterLevel));
        Assert.Equal([Yellow, Blue], YellowHalf.mixedColor);
        // Yellow (1, 1, 0) and blue (0, 0, 1) average to one half in each channel.
        Assert.Equal(new ColorF(0.5f, 0.5f, 0.5f, 1f), YellowHalf.myColor);
        Assert.Equal("Empty", BlueHalf.anim.CurrentState);
        // The emptied bottle keeps its colour list; only its water level says that it is empty.
        Assert.Equal([Blue], BlueHalf.mixedColor);
    }

    [Theory]
    [InlineData(1, -1)]   // the centre bottle is poured into from its left: the pourer tilts clockwise, to the right
    [InlineData(3, 1)]    // a bottle left of centre is poured into from its right: the pourer tilts to the left
    public void ThePourerStandsBesideItsReceiverAndTiltsTowardIt(int receiver, int tiltSign)
    {
        double start = StartPour(RedFull, game.Bottles[receiver]);
        // At 1.2 seconds the pourer has arrived and the clip is still running, so tilt and stream
        // are both visible.
        game.StepFor(1.2 - (game.World.TimeExact - start));

        Transform tilt = RedFull.Owner.FindChild("Tilt")!.Transform;
        SceneObject stream = RedFull.Owner.FindChild("Stream")!;
        Assert.Equal(tiltSign, MathF.Sign(RedFull.Transform.Position.x - game.Bottles[receiver].Transform.Position.x));
        Assert.Equal(tiltSign * Math.Abs(BottleAnimations.PourTilt), tilt.LocalRotation);
        Assert.True(stream.IsShown);
        // The stream is on the receiver's side: a pourer standing to the right has it at negative
        // x.
        Assert.Equal(-tiltSign, MathF.Sign(stream.Transform.LocalPosition.x));
    }

    [Fact]
    public void ColoursWeighByEntriesNotByVolume()
    {
        game.Pour(RedFull, BlueHalf);
        Assert.Equal([Blue, Red], BlueHalf.mixedColor);

        game.Pour(BlueHalf, YellowHalf);

        Assert.Equal([Yellow, Blue, Red], YellowHalf.mixedColor);
        // Each of the three entries weighs a third, so red is (1 + 0 + 1) / 3. By volume, yellow
        // would weigh a half and red would come to 0.75.
        Assert.Equal(new ColorF(2f / 3f, 1f / 3f, 1f / 3f, 1f), YellowHalf.myColor);
    }

    [Fact]
    public void ABottleRefilledAfterRunningEmptyTakesOnlyTheNewColours()
    {
        game.Pour(BlueHalf, Empty);
        Assert.Equal(eWaterAmount.empty, BlueHalf.waterLevel);

        game.Pour(RedFull, BlueHalf);

        // Blue was still listed after the first pour, so the refill has to replace the list rather
        // than add to it.
        Assert.Equal([Red], BlueHalf.mixedColor);
        Assert.Equal(Red, BlueHalf.myColor);
    }

    [Fact]
    public void AnEmptyBottleIsTintedAtSetUpButHoldsNoColours()
    {
        Assert.Equal(ColorF.White, Empty.myColor);
        Assert.Empty(Empty.mixedColor);
        // The tint alone does not show what a bottle holds: white here goes with an empty list.
        Assert.All(Empty.listOfColorRen, renderer => Assert.Equal(ColorF.White, renderer.Color));
        Assert.Equal([Red], RedFull.mixedColor);
        Assert.All(RedFull.listOfColorRen, renderer => Assert.Equal(Red, renderer.Color));
    }

    [Fact]
    public void ALiftRisesEightUnitsInHalfASecond()
    {
        game.Tap(RedFull);
        // Stops one frame short, so the next step must be the one that completes the lift.
        game.StepFor(0.5 - Frame);

        Assert.False(GameTestHost.IsLifted(RedFull));
        game.Step();
        Assert.True(GameTestHost.IsLifted(RedFull));
        Assert.Equal([6, 5], RedFull.sortingRen.Take(2).Select(r => r.SortingOrder));
    }
}
