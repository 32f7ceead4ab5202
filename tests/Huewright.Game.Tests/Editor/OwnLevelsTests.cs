/*
 * Checks where the level editor's save puts a level and what the map and the game then make of it.
 * One test saves into the own-levels folder and plays the level through from the map, one gives
 * the save a level list it cannot read, and one starts the host on content levels without an own
 * folder. BuildVioletHour only fills in the editor, so each test clicks Save itself. xUnit creates
 * the class anew for each test, so each has its own temporary folder, which Dispose deletes.
 */
using Huewright.Engine;

/// <summary>The player's own levels: saved by the editor into the data folder, played from "My levels" on the map at once.</summary>
public sealed class OwnLevelsTests : IDisposable
{
    private readonly string own = Directory.CreateTempSubdirectory("huewright-own-").FullName;

    public void Dispose() => Directory.Delete(own, recursive: true);

    /// <summary>Red and blue half, one to one: a pour of the red into the blue passes.</summary>
    private static void BuildVioletHour(EditorTestHost editor)
    {
        editor.TypeInto("NameField", "Violet Hour");
        editor.ClickBottle(0);
        editor.TypeInto("HexField", "#ff0000");
        editor.ClickBottle(1);
        // The three hex entries differ in the leading # and in letter case, so the build passes
        // only if the field takes each form.
        editor.TypeInto("HexField", "0000ff");
        editor.Click("Half");
        editor.Click("Mix1");
        editor.TypeInto("HexField", "#0000FF");
        editor.Press(Key.Enter);
    }

    [Fact]
    public void A_saved_level_lands_in_the_data_folder_and_plays_from_My_levels_at_once_apart_from_the_campaign()
    {
        using var editor = EditorTestHost.Start(ownLevels: own);
        // Read before the save, so that the comparison below can show the shipped list unchanged.
        string shippedList = editor.Content.Read(LevelList.FileName);
        // Stored campaign progress, which must still be 1 after the own level has been won.
        editor.World.Preferences.SetInt("Level", 1);
        BuildVioletHour(editor);
        editor.Click("Save");

        Assert.Equal(EditorSave.SavedMessage, editor.Editor.Message);
        Assert.Equal(shippedList, editor.Content.Read(LevelList.FileName));
        Assert.Equal(["level0.json", "level1.json"], Directory.GetFiles(editor.Content.PathOf(LevelFile.Folder)).Select(Path.GetFileName).Order());
        LevelScriptable saved = LevelFile.Load(own, "01-violet-hour.json");
        Assert.Null(saved.loadError);
        Assert.Equal(("Violet Hour", OwnLevels.Tier), (saved.name, saved.tier));

        // On the map at once, under its own title, and played from there.
        editor.Click("Levels");
        editor.Host.Step();
        Assert.True(editor.World.ActiveScene.Find("My levels")!.IsShown);
        editor.Click("My level 1");
        editor.Host.StepFor(0.5);
        GameManager manager = GameManager.instance!;
        Assert.Equal(("01-violet-hour.json", "Violet Hour"), (manager.ownLevel, manager.levelManager.levelData.name));
        Assert.Equal("Violet Hour", manager.levelNo.Text);
        Assert.Same(OwnLevelsMode.Instance, manager.context!.Mode);

        List<MBottle> bottles = manager.levelManager.listOfBottles;
        manager.ClickBottle(bottles[0]);
        editor.Host.StepFor(0.6);
        manager.ClickBottle(bottles[1]);
        editor.Host.StepUntil(() => !manager.isFilling, 400, "the pour should end");
        editor.Host.StepFor(0.6);
        // The solution's check is an index into the bottle list, naming the bottle that has to be
        // swiped up for the result.
        manager.SwipeBottleUp(bottles[saved.solution!.check]);
        editor.Host.StepUntil(() => editor.World.ActiveScene.Find(LevelCompletedTemplate.Name) != null, 600, "the level should end");
        LevelCompletedUI panel = editor.World.ActiveScene.Find(LevelCompletedTemplate.Name)!.GetComponent<LevelCompletedUI>()!;
        // The panel exists before its buttons show, so the tap on Continue has to wait for them.
        editor.Host.StepUntil(() => panel.buttonContinue.IsShown, 300, "the panel's buttons");

        // Its own best result; the campaign's progress, results and events are untouched.
        Assert.InRange(OwnLevels.BestStars(editor.World, "01-violet-hour.json"), 2, 3);
        Assert.Equal((1, false, false), (GameData.GetLevel(), editor.World.Preferences.HasKey("BestStars1"), editor.World.Preferences.HasKey("GlobalLevel")));
        Assert.Empty(((RecordingAnalytics)editor.World.Analytics).Events);

        editor.Host.Tap(panel.buttonContinue.GetComponent<UiRect>()!.ScreenPivot);
        editor.Host.Step();
        Assert.Equal(LevelMapScene.Name, editor.World.ActiveScene.Name);
        Assert.Null(OwnLevels.Playing(editor.World));
        Assert.Equal("star", editor.World.ActiveScene.Find("My level 1")!.FindChild("Star 2")!.GetComponent<UiImage>()!.Sprite!.Name);
    }

    [Fact]
    public void A_list_that_cannot_take_the_level_leaves_no_file_behind_and_stale_temporary_files_go_at_start()
    {
        using (var editor = EditorTestHost.Start(ownLevels: own))
        {
            // Made by hand so that the later listing of this folder cannot throw if the failed
            // save never created it.
            Directory.CreateDirectory(Path.Combine(own, LevelFile.Folder));
            // Cut-off JSON cannot be parsed, so the save has to fail at the list.
            File.WriteAllText(Path.Combine(own, LevelList.FileName), "{ torn");
            BuildVioletHour(editor);
            editor.Click("Save");
            Assert.StartsWith("Not saved: ", editor.Editor.Message, StringComparison.Ordinal);
            Assert.Empty(Directory.GetFiles(Path.Combine(own, LevelFile.Folder)));
        }

        // With a readable, empty list in place, the only leftovers are the two .tmp files, one
        // beside the list and one among the levels.
        File.WriteAllText(Path.Combine(own, LevelList.FileName), "{ \"levels\": [] }");
        File.WriteAllText(Path.Combine(own, LevelList.FileName + ".tmp"), "cut short");
        File.WriteAllText(Path.Combine(own, LevelFile.Folder, "01-x.json.tmp"), "cut short");
        // Loading does the clean-up: the list itself must survive it, while both .tmp files must
        // be gone.
        Assert.Empty(new OwnLevels(own).Load(new DebugLog()));
        Assert.Equal([LevelList.FileName], Directory.GetFiles(own).Select(Path.GetFileName));
        Assert.Empty(Directory.GetFiles(Path.Combine(own, LevelFile.Folder)));
    }

    [Fact]
    public void A_designer_saving_into_a_content_folder_gives_the_level_the_tier_of_the_lists_last_level()
    {
        // Puts a tier in front of the name, so "name": becomes "tier": "Firsts", "name":.
        string tiered = TestContent.FourBottles.Replace("\"name\":", "\"tier\": \"Firsts\", \"name\":", StringComparison.Ordinal);
        using var editor = EditorTestHost.Start(levels: [tiered, tiered]);
        BuildVioletHour(editor);
        editor.Click("Save");

        // Two listed levels give the number 02, where the empty own folder of the first test gave
        // 01.
        Assert.Equal("Saved levels/02-violet-hour.json and added it to levels.json", editor.Editor.Message);
        Assert.Equal("Firsts", LevelFile.Load(editor.Content.Root, "02-violet-hour.json").tier);
        Assert.Empty(Directory.GetFiles(own));
    }
}
