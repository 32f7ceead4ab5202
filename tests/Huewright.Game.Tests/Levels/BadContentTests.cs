/*
 * Feeds broken content files to the game and checks that each fault is logged with its file and
 * field, and how much is still built or loaded. Most tests write files into a temporary content
 * root, start a game on it through Play or Run and read the log and the board. The settings and
 * resolution tests call the loader directly with their own log. The files must be written before
 * the game or loader starts, since they are read from there.
 */
using Huewright.Engine;

public sealed class BadContentTests : IDisposable
{
    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    /// <summary>Plays <paramref name="level"/> as entry 1 of the list and steps a second more of play.</summary>
    private GameTestHost Play(string level, int globalLevel = 3)
    {
        // Entry 0 is a good level, so a report can only come from the level under test in entry 1.
        content.Write("levels/ok.json", TestContent.FourBottles);
        content.Write("levels/level.json", level);
        content.Write(LevelList.FileName, """{ "levels": ["ok.json", "level.json"] }""");
        return Run(globalLevel);
    }

    private GameTestHost Run(int globalLevel = 3)
    {
        var game = GameTestHost.Start(globalLevel: globalLevel, contentRoot: content.Root);
        game.StepFor(1);
        return game;
    }

    /// <summary>Exactly one report, naming the file and the field, and nothing that threw.</summary>
    private static void AssertReported(GameTestHost game, string file, string field)
    {
        // Fails on a second report as well as on none, so one fault must not set off a chain of
        // messages.
        string line = Assert.Single(game.LogLines, l => l.StartsWith("Bad content in ", StringComparison.Ordinal));
        Assert.StartsWith($"Bad content in {file}, field \"{field}\": ", line);
        Assert.DoesNotContain(game.LogLines, l => l.Contains(" failed: "));
    }

    /// <summary>
    /// The field names the innermost value at fault. In [[1, 0, 2]] the 2 is out of range for a
    /// colour part, which gives "colors[0][2]"; in the last case a pour goes to bottle 5 on a board
    /// of one, which gives "solution.pours[0][1]". Text that does not parse, or whose root is not
    /// an object, is reported as "(file)".
    /// </summary>
    [Theory]
    [InlineData("{ \"colors\": [\"#FF0000\"", "(file)")]
    [InlineData("[1, 2]", "(file)")]
    [InlineData("""{ "listOfWaterLevel": ["full"], "mixes": ["#FF0000"] }""", "colors")]
    [InlineData("""{ "colors": "#FF0000", "listOfWaterLevel": ["full"], "mixes": ["#FF0000"] }""", "colors")]
    [InlineData("""{ "colors": ["#FF00"], "listOfWaterLevel": ["full"], "mixes": ["#FF0000"] }""", "colors[0]")]
    [InlineData("""{ "colors": [[1, 0, 2]], "listOfWaterLevel": ["full"], "mixes": ["#FF0000"] }""", "colors[0][2]")]
    [InlineData("""{ "colors": ["#FF0000", "#00FF00"], "listOfWaterLevel": ["full", 1], "mixes": ["#FF0000"] }""", "listOfWaterLevel[1]")]
    [InlineData("""{ "colors": ["#FF0000"], "listOfWaterLevel": ["full"], "mixes": [true] }""", "mixes[0]")]
    [InlineData("""{ "colors": ["#FF0000"], "listOfWaterLevel": ["full"], "mixes": ["#FF0000"], "bottleSet": 2 }""", "bottleSet")]
    [InlineData("""{ "colors": ["#FF0000"], "listOfWaterLevel": ["full"], "mixes": ["#FF0000"], "solution": { "pours": [[0, 5]], "check": 0 } }""", "solution.pours[0][1]")]
    public void AnUnreadableLevelFileBuildsNothing(string level, string field)
    {
        using GameTestHost game = Play(level);

        AssertReported(game, "levels/level.json", field);
        Assert.Empty(game.Bottles);
        // The target keeps its white colour, but the title is still set from the global level.
        Assert.Equal(ColorF.White, game.Manager.srTarget.Color);
        Assert.Equal("Level 3", game.Manager.levelNo.Text);
    }

    [Fact]
    public void AMissingLevelFileBuildsNothing()
    {
        content.Write(LevelList.FileName, """{ "levels": ["ok.json", "gone.json"] }""");
        content.Write("levels/ok.json", TestContent.FourBottles);

        using GameTestHost game = Run();

        AssertReported(game, "levels/gone.json", "(file)");
        Assert.Empty(game.Bottles);
    }

    /// <summary>
    /// An empty list and an explicit null are treated alike. The fault is found before the target
    /// is coloured, so it stays white and no bottle is made.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("null")]
    public void ALevelWithoutMixColoursStopsBeforeTheBottles(string mixes)
    {
        using GameTestHost game = Play($$"""{ "colors": ["#FF0000"], "listOfWaterLevel": ["full", "half"], "mixes": {{mixes}} }""");

        AssertReported(game, "levels/level.json", "mixes");
        Assert.Empty(game.Bottles);
        Assert.Equal(ColorF.White, game.Manager.srTarget.Color);
    }

    /// <summary>
    /// With a bottleSet given, that name is at fault. Without one the set is chosen by the number
    /// of water levels, and seven has no set, so listOfWaterLevel is reported instead.
    /// </summary>
    [Theory]
    [InlineData("""{ "colors": [], "listOfWaterLevel": ["full"], "mixes": ["#FF0000"], "bottleSet": "NoSuchSet" }""", "bottleSet")]
    [InlineData("""{ "colors": [], "listOfWaterLevel": ["full", "full", "full", "full", "full", "full", "full"], "mixes": ["#FF0000"] }""", "listOfWaterLevel")]
    public void AnUnknownTemplateLeavesTheTargetShownAndNoBottles(string level, string field)
    {
        using GameTestHost game = Play(level);

        AssertReported(game, "levels/level.json", field);
        Assert.Empty(game.Bottles);
        // The target is coloured before the bottle set is looked up, so the red of the mix is
        // already on show.
        Assert.Equal(new ColorF(1f, 0f, 0f, 1f), game.Manager.srTarget.Color);
    }

    [Fact]
    public void AFirstLevelWithOneBottleKeepsItsBoardButNoTutorialBottles()
    {
        // Global level 1 runs the tutorial, which needs two bottles to point at. With one, the
        // fault is reported and both help bottles stay null, but the board itself is kept.
        content.Write("bottlesets/One.json", """{ "bottles": [ { "position": [0, 0] } ] }""");

        using GameTestHost game = Play("""{ "colors": ["#FF0000"], "listOfWaterLevel": ["full"], "mixes": ["#FF0000"], "bottleSet": "One" }""", globalLevel: 1);

        AssertReported(game, "levels/level.json", "bottleSet");
        Assert.Single(game.Bottles);
        Assert.Null(game.Manager.bottleHelp1);
        Assert.Null(game.Manager.bottleHelp2);
    }

    /// <summary>
    /// A null list means that no list file is written at all. In the last case the entry is a path
    /// leading out of the levels folder, which is refused under its index even though the first
    /// entry is good.
    /// </summary>
    [Theory]
    [InlineData(null, "(file)")]
    [InlineData("{ \"levels\": ", "(file)")]
    [InlineData("""{ "levels": "level.json" }""", "levels")]
    [InlineData("""{ "levels": ["ok.json", "../ok.json"] }""", "levels[1]")]
    public void ABadLevelListLeavesNoLevelToPlay(string? list, string field)
    {
        content.Write("levels/ok.json", TestContent.FourBottles);
        if (list != null)
        {
            content.Write(LevelList.FileName, list);
        }

        using GameTestHost game = Run();

        // Looks only at the first report, unlike AssertReported, which allows just one.
        Assert.StartsWith($"Bad content in levels.json, field \"{field}\": ", game.LogLines.First(l => l.StartsWith("Bad content", StringComparison.Ordinal)));
        Assert.Empty(game.Bottles);
        Assert.DoesNotContain(game.LogLines, l => l.Contains(" failed: "));
    }

    [Fact]
    public void ABadSettingsFieldKeepsTheDefaultsFromThereOn()
    {
        // The fields are read in a fixed order and reading stops at the first bad one. The retry
        // setting comes before the bad background and is kept; the valid black colour comes after
        // it and is not applied.
        content.Write(GameSettingsScriptable.FileName, """{ "disableRetryButton": true, "background": 7, "backgroundColor": "#000000" }""");
        var log = new DebugLog();

        var settings = GameSettingsScriptable.Load(content.Root, log);

        Assert.True(settings.disableRetryButton);
        Assert.Equal("background", settings.background);
        Assert.NotEqual(ColorF.Black, settings.backgroundColor);
        Assert.StartsWith("Bad content in settings.json, field \"background\": ", Assert.Single(log.Lines));
    }

    [Fact]
    public void ABadAspectRowEndsTheTableAfterTheRowsBeforeIt()
    {
        // The second row has one number where a range needs two. Reading ends there, so the third
        // row is lost although it is valid, and only 0.8 remains.
        content.Write(ResolutionTable.FileName, """
            { "resolutionData": [ { "aspectRange": [0.4, 0.5], "bottleSize": 0.8 }, { "aspectRange": [0.5], "bottleSize": 0.9 }, { "aspectRange": [0.6, 0.7], "bottleSize": 1 } ] }
            """);
        var log = new DebugLog();

        List<CustomResolutionData> rows = ResolutionTable.Load(content.Root, log);

        Assert.Equal([0.8f], rows.Select(r => r.bottleSize));
        Assert.StartsWith("Bad content in resolutions.json, field \"resolutionData[1].aspectRange\": ", Assert.Single(log.Lines));
    }

    [Fact]
    public void AnUnreadableBottleSetIsLeftOutAndTheLevelThatNamesItReportsThat()
    {
        content.Write("bottlesets/Broken.json", """{ "bottles": [ { "position": [0, "up"] } ] }""");

        using GameTestHost game = Play("""{ "colors": ["#FF0000"], "listOfWaterLevel": ["full"], "mixes": ["#FF0000"], "bottleSet": "Broken" }""");

        // Two reports are expected, in this order: the set fails when the sets are loaded, then
        // the level fails to find it by name.
        string[] reports = game.LogLines.Where(l => l.StartsWith("Bad content", StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, reports.Length);
        Assert.StartsWith("Bad content in bottlesets/Broken.json, field \"bottles[0].position[1]\": ", reports[0]);
        Assert.StartsWith("Bad content in levels/level.json, field \"bottleSet\": ", reports[1]);
        Assert.Empty(game.Bottles);
    }
}
