/*
 * Covers the JSON level format in both directions: LevelFile.Load turning a file into a
 * LevelScriptable, and a LevelManager in authoring mode writing a hand-built board back. The
 * reading tests put a small file into a temporary content folder, load it and look at the fields
 * or at loadError. The mixing tests go on to the board rules and target colour that the field
 * selects. The authoring test runs a whole game host over the same folder, then compares the
 * file's exact text and loads it again.
 */
using Huewright.Engine;

public sealed class LevelFileTests : IDisposable
{
    /// <summary>
    /// Holds both colour notations, a hex string and an array of numbers, and a "designer" object
    /// that the write-back test expects to survive. The blank last line gives the text a closing
    /// newline, which that exact comparison also covers.
    /// </summary>
    private const string Level = """
        {
          "name": "Sample",
          "colors": ["#F25C54", [0.25, 0.5, 1]],
          "listOfWaterLevel": ["full", "empty"],
          "mixes": ["#F25C5480"],
          "bottleSet": "BottleSet2",
          "solution": { "pours": [[0, 1]], "check": 1 },
          "designer": { "note": "kept as it is" }
        }

        """;

    private readonly TestContent content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void ALevelFileReadsEveryField()
    {
        content.Write("levels/sample.json", Level);

        LevelScriptable level = LevelFile.Load(content.Root, "sample.json");

        Assert.Null(level.loadError);
        Assert.Equal("Sample", level.name);
        // Six hex digits or three numbers leave alpha at 1, while the eight digits in "mixes"
        // carry their own: 0x80 / 255 is about 0.5.
        Assert.Equal([new ColorF(0xF2 / 255f, 0x5C / 255f, 0x54 / 255f, 1f), new ColorF(0.25f, 0.5f, 1f, 1f)], level.colors);
        Assert.Equal([eWaterAmount.full, eWaterAmount.empty], level.listOfWaterLevel);
        Assert.Equal([new ColorF(0xF2 / 255f, 0x5C / 255f, 0x54 / 255f, 0x80 / 255f)], level.mixes!);
        Assert.Equal("BottleSet2", level.bottleSet);
        Assert.Equal([new LevelSolution.Pour(0, 1)], level.solution!.pours);
        Assert.Equal(1, level.solution.check);
        // The load was given only "sample.json", but the level records its path from the content
        // root.
        Assert.Equal("levels/sample.json", level.file);
    }

    [Theory]
    [InlineData("", null)]
    [InlineData(""" "mixing": "paint", """, "paint")]
    public void A_mixing_of_paint_makes_a_paint_level_and_none_the_average(string field, string? mixing)
    {
        // The inserted field brings its own trailing comma, so the empty row still leaves valid
        // JSON.
        content.Write("levels/sample.json", $$"""{ "colors": ["#002185"], "listOfWaterLevel": ["full"], {{field}} "mixes": ["#002185"] }""");

        LevelScriptable level = LevelFile.Load(content.Root, "sample.json");

        Assert.Null(level.loadError);
        Assert.Equal(mixing, level.mixing);
        Assert.Equal(mixing != null, BoardRules.For(level) == BoardRules.Paint);
    }

    /// <summary>
    /// The rows try an unknown word, the right word in the wrong case and a value that is not a
    /// string.
    /// </summary>
    [Theory]
    [InlineData("\"light\"")]
    [InlineData("\"Paint\"")]
    [InlineData("1")]
    public void Any_other_mixing_is_bad_content_naming_the_field(string value)
    {
        content.Write("levels/sample.json", $$"""{ "colors": ["#002185"], "listOfWaterLevel": ["full"], "mixing": {{value}}, "mixes": ["#002185"] }""");

        LevelScriptable level = LevelFile.Load(content.Root, "sample.json");

        // Bad content does not throw: the level comes back with loadError set.
        Assert.Contains("field \"mixing\"", level.loadError!.LogLine);
    }

    [Fact]
    public void Blue_and_yellow_make_green_on_a_paint_board_and_grey_on_a_water_one()
    {
        var level = new LevelScriptable { colors = [Hex("#002185"), Hex("#FCD200")], listOfWaterLevel = [eWaterAmount.full, eWaterAmount.half], mixes = [Hex("#002185"), Hex("#FCD200")] };
        // The water target must be taken before mixing is set, because both boards are built from
        // the same level object.
        ColorF water = Board.FromLevel(level).Target;
        level.mixing = LevelScriptable.PaintMixing;
        ColorF paint = Board.FromLevel(level).Target;

        // The range check goes by the order of the HueBase values, so it accepts hues from GY to
        // G.
        Assert.InRange(Targets.Munsell(paint).Family, Huewright.ColorSpaces.HueBase.GY, Huewright.ColorSpaces.HueBase.G);
        Assert.NotEqual(Huewright.ColorSpaces.HueBase.G, Targets.Munsell(water).Family);
        // Colours, amounts and mixes are the same on both sides, so only the mixing can make the
        // keys differ.
        Assert.NotEqual(LevelChecker.BoardKey(level), LevelChecker.BoardKey(new LevelScriptable { colors = level.colors, listOfWaterLevel = level.listOfWaterLevel, mixes = level.mixes }));
    }

    /// <summary>
    /// A malformed code should fail the test at once, so the missing value is not handled.
    /// </summary>
    private static ColorF Hex(string code) => ContentColor.FromHex(code)!.Value;

    [Fact]
    public void AuthoringModeWritesTheHandBuiltBoardBackInTheFilesOwnLayout()
    {
        content.Write("levels/sample.json", Level);
        // The file is listed twice so that index 1, which the authoring board takes as its level
        // data, exists.
        content.Write(LevelList.FileName, """{ "levels": ["sample.json", "sample.json"] }""");
        using var game = GameTestHost.Start(contentRoot: content.Root);
        LevelManager builder = BuildAuthoringBoard(game, [eWaterAmount.half, eWaterAmount.full]);
        builder.colors = [new ColorF(1f, 0f, 0f, 1f), new ColorF(0.1f, 0.2f, 0.3f, 1f)];
        builder.mixes = [new ColorF(0f, 0f, 1f, 1f)];

        // The manager starts on the next frame, so the board has to be complete before this step,
        // which is when the file is written.
        game.StepFor(0.1);

        // Only colours, amounts and mixes change, while the other fields keep their place and
        // content. Red fits whole bytes and becomes hex, but 0.1 × 255 = 25.5 does not, so that
        // colour stays an array and loses nothing.
        Assert.Equal("""
            {
              "name": "Sample",
              "colors": ["#FF0000", [0.1, 0.2, 0.3, 1]],
              "listOfWaterLevel": ["half", "full"],
              "mixes": ["#0000FF"],
              "bottleSet": "BottleSet2",
              "solution": { "pours": [[0, 1]], "check": 1 },
              "designer": { "note": "kept as it is" }
            }

            """, content.Read("levels/sample.json"));
        // No temporary file may be left beside the level once the write is done.
        Assert.False(File.Exists(content.PathOf("levels/sample.json.tmp")));
        // The hand-placed bottles are still the only children, so no bottle set was added to the
        // board.
        Assert.Equal(["Hand0", "Hand1"], builder.Owner.Transform.Children.Select(c => c.Owner.Name));
        Assert.Equal(2, builder.listOfBottles.Count);

        LevelScriptable reread = LevelFile.Load(content.Root, "sample.json");
        Assert.Equal(builder.colors, reread.colors);
        Assert.Equal([eWaterAmount.half, eWaterAmount.full], reread.listOfWaterLevel);
    }

    /// <summary>A level manager in authoring mode over two hand-placed bottles, started next frame.</summary>
    private static LevelManager BuildAuthoringBoard(GameTestHost game, eWaterAmount[] amounts)
    {
        SceneObject root = game.World.CreateObject("Authoring");
        var bottles = new List<MBottle>();
        for (int i = 0; i < amounts.Length; i++)
        {
            MBottle bottle = BottleTemplate.Create(game.World.ActiveScene, root.Transform, $"Hand{i}", pourFromRight: false);
            // The amount is set on the bottle and not in a list on the manager, so the "half" and
            // "full" in the written file come from the bottles themselves.
            bottle.waterLevel = amounts[i];
            bottles.Add(bottle);
        }
        LevelManager builder = root.AddComponent<LevelManager>();
        builder.addToEditor = true;
        builder.levelData = game.Manager.listOfLevels[1];
        builder.listOfBottles = bottles;
        return builder;
    }
}
