/*
 * Checks how a level's colours, amounts and bottle set become bottles in the scene, and how the
 * set is scaled to the screen. Most tests write a small content folder, start a game host on it
 * and inspect the bottles it built. Special bottle sets or a resolution table must be written
 * before the host starts. The aspect lookup is also tested on a bare LevelManager, without a host.
 */
using Huewright.Engine;

public sealed class LevelManagerTests : IDisposable
{
    private static readonly ColorF Red = new(1f, 0f, 0f, 1f);
    private static readonly ColorF Blue = new(0f, 0f, 1f, 1f);

    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    /// <summary>
    /// Lists the same level at indexes 0 and 1, so the host finds the given board at either. The
    /// caller owns the returned host and must dispose of it before the content folder goes.
    /// </summary>
    private GameTestHost StartWith(string level, HeadlessOptions? options = null)
    {
        content.Write("levels/level.json", level);
        content.Write(LevelList.FileName, """{ "levels": ["level.json", "level.json"] }""");
        return GameTestHost.Start(contentRoot: content.Root, options: options);
    }

    [Fact]
    public void BottlesBeyondTheColoursAndAmountsKeepWhatTheTemplateGaveThem()
    {
        // Three places against one colour and two amounts, so the second bottle lacks a colour and
        // the third lacks both.
        content.Write("bottlesets/Three.json", """{ "bottles": [ { "position": [-16, 0] }, { "position": [0, 0] }, { "position": [16, 0] } ] }""");

        using GameTestHost game = StartWith("""{ "colors": ["#FF0000"], "listOfWaterLevel": ["half", "empty"], "mixes": ["#FF0000"], "bottleSet": "Three" }""");

        Assert.Equal(3, game.Bottles.Count);
        // The third bottle has no amount in the level, so it stays full as the template made it,
        // and its animation state agrees.
        Assert.Equal([eWaterAmount.half, eWaterAmount.empty, eWaterAmount.full], game.Bottles.Select(b => b.waterLevel));
        Assert.Equal([Red], game.Bottles[0].mixedColor);
        Assert.Equal(default, game.Bottles[2].myColor);
        Assert.Equal("Full", game.Bottles[2].anim.CurrentState);
    }

    [Fact]
    public void ColoursAndAmountsBeyondTheBottlesAreIgnored()
    {
        using GameTestHost game = StartWith("""
            { "colors": ["#FF0000", "#0000FF", "#00FF00"], "listOfWaterLevel": ["full", "full", "half"], "mixes": ["#FF0000"], "bottleSet": "BottleSet2" }
            """);

        // Bottles set the limit: with two of them, the third colour and amount are dropped without
        // an error.
        Assert.Equal([Red, Blue], game.Bottles.Select(b => b.myColor));
    }

    [Fact]
    public void AnInactiveBottleOfTheTemplateTakesNoIndex()
    {
        content.Write("bottlesets/Gap.json", """{ "bottles": [ { "position": [-16, 0] }, { "position": [0, 0], "active": false }, { "position": [16, 0] } ] }""");

        using GameTestHost game = StartWith("""{ "colors": ["#FF0000", "#0000FF"], "listOfWaterLevel": ["full", "half"], "mixes": ["#FF0000"], "bottleSet": "Gap" }""");

        // Names keep the place in the template while the list closes the gap. The level's second
        // entry therefore goes to Bottle2, which gets "half".
        Assert.Equal(["Bottle0", "Bottle2"], game.Bottles.Select(b => b.Owner.Name));
        Assert.Equal(eWaterAmount.half, game.Bottles[1].waterLevel);
    }

    [Fact]
    public void WithoutATemplateTheBottleCountNamesTheSet()
    {
        using GameTestHost game = StartWith("""
            { "colors": [], "listOfWaterLevel": ["full", "full", "full", "full", "full", "full"], "mixes": ["#FF0000"] }
            """);

        // The colours are empty and the amounts are six, so the number in the set's name follows
        // the amounts.
        Assert.Equal("BottleSet6", game.Bottles[0].Transform.Parent!.Owner.Name);
        Assert.Equal(6, game.Bottles.Count);
    }

    /// <summary>
    /// Both ends of a row count as inside and rows are tried in order. An aspect of 0.5 fits both
    /// rows and takes 0.8 from the first, while 0.7 fits neither and gets 0.95.
    /// </summary>
    [Theory]
    [InlineData(0.45f, 0.8f)]    // inside the first row
    [InlineData(0.5f, 0.8f)]     // the first row's upper bound, though the second row starts there too
    [InlineData(0.6f, 1.1f)]     // the second row's upper bound
    [InlineData(0.3f, 0.8f)]     // the first row's lower bound
    [InlineData(0.7f, 0.95f)]    // no row
    public void TheFirstAspectRowThatHoldsTheAspectGivesTheScale(float aspect, float expected)
    {
        var manager = new LevelManager
        {
            resolutionData =
            [
                new CustomResolutionData { aspectRange = new Vec2(0.3f, 0.5f), bottleSize = 0.8f },
                new CustomResolutionData { aspectRange = new Vec2(0.5f, 0.6f), bottleSize = 1.1f },
            ],
        };

        Assert.Equal(expected, manager.BottleSizeFor(aspect));
        // An empty table gives the same 0.95 as a table with no matching row.
        Assert.Equal(0.95f, new LevelManager().BottleSizeFor(aspect));
    }

    [Fact]
    public void TheBottleSetIsScaledForTheScreensAspect()
    {
        // The screen below is 450 by 1000, an aspect of 0.45, which falls inside this row.
        content.Write(ResolutionTable.FileName, """{ "resolutionData": [ { "aspectRange": [0.4, 0.5], "bottleSize": 0.7 } ] }""");

        using GameTestHost game = StartWith(TestContent.FourBottles, new HeadlessOptions { ScreenWidth = 450, ScreenHeight = 1000 });

        // The scale sits on the set's root object, so all its bottles shrink together.
        Assert.Equal(new Vec3(0.7f, 0.7f, 0.7f), game.Bottles[0].Transform.Parent!.LocalScale);
        Assert.Contains("Camera Aspect 0.45", game.LogLines);
    }

    [Fact]
    public void TheTutorialBottlesAreSetOnlyOnTheFirstGlobalLevel()
    {
        content.Write("levels/level.json", TestContent.FourBottles);
        content.Write(LevelList.FileName, """{ "levels": ["level.json", "level.json"] }""");

        // The block disposes of the first host before the second starts on the same folder, so the
        // two games never run side by side.
        using (var first = GameTestHost.Start(globalLevel: 1, contentRoot: content.Root))
        {
            // The help references are the scene objects of the first two bottles, in list order.
            Assert.Equal((first.Bottles[0].Owner, first.Bottles[1].Owner), (first.Manager.bottleHelp1, first.Manager.bottleHelp2));
        }

        using var later = GameTestHost.Start(globalLevel: 2, contentRoot: content.Root);
        Assert.Null(later.Manager.bottleHelp1);
        Assert.Null(later.Manager.bottleHelp2);
    }
}
