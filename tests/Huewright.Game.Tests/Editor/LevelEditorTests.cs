/*
 * Drives the level editor as a designer would, by clicks, typing and keys in a headless host over
 * a temporary content folder. A colour typed into the hex field goes to the bottle or mix selected
 * before it, and after a change the editor works out a verdict that decides whether Save may
 * write. The tests follow that path to the level file and the play order, and check the cases
 * where nothing may be written. HeldWork stands in for the background worker where the timing of
 * verdicts matters; elsewhere they are ready within the frame.
 */
using Huewright.Engine;

public sealed class LevelEditorTests
{
    private static readonly ColorF Red = new(1f, 0f, 0f, 1f);
    private static readonly ColorF Blue = new(0f, 0f, 1f, 1f);

    [Fact]
    public void The_mixing_caption_turns_the_board_to_paint_with_jars_a_paint_target_and_a_paint_verdict_that_saves()
    {
        using var editor = EditorTestHost.Start();
        editor.ClickBottle(0);
        editor.TypeInto("HexField", "#002185");
        editor.ClickBottle(1);
        editor.TypeInto("HexField", "#FCD200");
        editor.Click("Half");
        editor.Click("Mix0");
        editor.TypeInto("HexField", "#002185");
        editor.Click("AddMix");
        editor.TypeInto("HexField", "#FCD200");
        // Kept to show that the same mixes give another colour as paint, and that switching back
        // restores exactly this one.
        ColorF waterTarget = editor.Editor.target.Color;

        editor.Click("Mixing");

        Assert.True(editor.Draft.IsPaint);
        Assert.Equal("Mix: paint", editor.Editor.mixingLabel.Text);
        Assert.All(editor.Editor.Bottles, bottle => Assert.True(bottle.paint));
        Assert.NotEqual(waterTarget, editor.Editor.target.Color);
        // The verdict has to be worked out again for paint, since a board that can be solved as
        // water need not be solvable as paint.
        Assert.StartsWith("Solvable as paint · par 1", editor.Editor.Verdict.text);
        editor.Click("Save");
        // The second word of the message is the saved path, such as "levels/02-name.json". Cutting
        // the folder and its slash leaves the file name that Load expects, so the test need not
        // know which name the editor chose.
        LevelScriptable saved = LevelFile.Load(editor.Content.Root, editor.Editor.Message.Split(' ')[1][(LevelFile.Folder.Length + 1)..]);
        Assert.True(saved.IsPaint);
        Assert.True(LevelChecker.Check(saved).Passed);

        // The same button switches back, and the target must return to the exact water colour
        // without the mixes being typed again.
        editor.Click("Mixing");
        Assert.False(editor.Draft.IsPaint);
        Assert.Equal(waterTarget, editor.Editor.target.Color);
    }

    [Fact]
    public void ABoardBuiltInTheEditorIsSavedAsALevelTheGameLoadsAndAddedToThePlayOrder()
    {
        using var editor = EditorTestHost.Start();
        string listBefore = editor.Content.Read(LevelList.FileName);

        editor.TypeInto("NameField", "Violet Hour");
        editor.ClickBottle(0);
        editor.TypeInto("HexField", "#ff0000");
        editor.ClickBottle(1);
        // This code has no hash and the one before is in small letters; both forms must be read as
        // colours.
        editor.TypeInto("HexField", "0000ff");
        editor.Click("Half");
        editor.Click("Mix1");
        editor.TypeInto("HexField", "#0000FF");
        editor.Press(Key.Enter);
        editor.Click("Save");

        // The content already lists two levels, entry 0 and level 1, so the new file gets number
        // 02. The rest of its name comes from the title, in small letters with a hyphen for the
        // space.
        Assert.Equal("Saved levels/02-violet-hour.json and added it to levels.json", editor.Editor.Message);
        LevelScriptable saved = LevelFile.Load(editor.Content.Root, "02-violet-hour.json");
        Assert.Null(saved.loadError);
        Assert.Equal("Violet Hour", saved.name);
        Assert.Equal("BottleSet3", saved.bottleSet);
        Assert.Equal([Red, Blue, ColorF.White], saved.colors);
        Assert.Equal([eWaterAmount.full, eWaterAmount.half, eWaterAmount.empty], saved.listOfWaterLevel);
        // Only the second mix was typed; the red one was already in the new draft.
        Assert.Equal([Red, Blue], saved.mixes!);
        Assert.Equal("Solvable · par 1 · 1 of 3 first pours pass", editor.Find("Verdict").GetComponent<UiText>()!.Text);
        // Pouring the full red bottle into the half of blue gives equal parts, which is the
        // target. That single pour is the par of 1 and is stored with the level as its solution.
        Assert.Equal([new LevelSolution.Pour(0, 1)], saved.solution!.pours);
        // The saved file is checked on its own, so a level the editor accepts is also one the
        // level checker accepts.
        LevelCheck check = LevelChecker.Check(saved);
        Assert.True(check.Passed, string.Join("; ", check.Problems));
        // No temporary file may stay beside the level once the save is done.
        Assert.False(File.Exists(editor.Content.PathOf("levels/02-violet-hour.json.tmp")));

        List<LevelScriptable> list = LevelList.Load(editor.Content.Root, new DebugLog());
        Assert.Equal(3, list.Count);
        Assert.Equal("levels/02-violet-hour.json", list[2].file);
        Assert.NotEqual(listBefore, editor.Content.Read(LevelList.FileName));

        // A second save rewrites the same file, keeping what a designer added by hand, and leaves the list alone.
        string file = "levels/02-violet-hour.json";
        // Only the outer closing brace stands at the start of a line, so the replacement adds the
        // note as the file's last property, one the editor knows nothing about.
        editor.Content.Write(file, editor.Content.Read(file).Replace("\n}", ",\n  \"note\": \"red and blue, one to one\"\n}", StringComparison.Ordinal));
        editor.ClickBottle(2);
        editor.Click("Half");
        editor.Click("Save");
        // The message no longer speaks of levels.json, because the level is already in the play
        // order. Adding it again would make the game play it twice.
        Assert.Equal("Saved levels/02-violet-hour.json", editor.Editor.Message);
        Assert.Equal(3, LevelList.Load(editor.Content.Root, new DebugLog()).Count);
        Assert.Equal(eWaterAmount.half, LevelFile.Load(editor.Content.Root, "02-violet-hour.json").listOfWaterLevel[2]);
        Assert.EndsWith("  \"note\": \"red and blue, one to one\"\n}\n", editor.Content.Read(file));
    }

    /// <summary>
    /// The rows are a letter that is no hex digit, one digit too few, one too many, and none at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("#12G456")]
    [InlineData("#12345")]
    [InlineData("#F25C54A")]
    [InlineData("#")]
    public void ABadHexCodeShowsAMessageAndSavingWritesNothing(string code)
    {
        using var editor = EditorTestHost.Start();
        ColorF before = editor.Draft.colors[0];
        string listBefore = editor.Content.Read(LevelList.FileName);
        string[] filesBefore = Directory.GetFiles(editor.Content.PathOf(LevelFile.Folder));

        editor.TypeInto("HexField", code);
        editor.Press(Key.Enter);
        Assert.Contains("is not a colour code", editor.Editor.Message);
        // A bad code leaves the draft with its last good colour, so the board never holds a
        // half-read one.
        Assert.Equal(before, editor.Draft.colors[0]);

        // The draft itself is still sound here, yet Save must refuse while the field shows a bad
        // code. Otherwise the designer would save a colour other than the one on screen.
        editor.Click("Save");
        Assert.Contains("is not a colour code", editor.Editor.Message);
        Assert.Equal(listBefore, editor.Content.Read(LevelList.FileName));
        Assert.Equal(filesBefore, Directory.GetFiles(editor.Content.PathOf(LevelFile.Folder)));
    }

    [Fact]
    public void ALevelListThatCannotBeReadStopsTheSaveBeforeAnyFileIsWritten()
    {
        using var editor = EditorTestHost.Start();
        // The list is cut off in the middle of its array after the editor has opened, so the
        // trouble is first met while saving.
        editor.Content.Write(LevelList.FileName, "{ \"levels\": [\"level0.json\", ");

        editor.Click("Save");

        Assert.StartsWith("Not saved: levels.json", editor.Editor.Message);
        // Two files are what the content started with. A level written before the list was read
        // would be a third, and no play order would name it.
        Assert.Equal(2, Directory.GetFiles(editor.Content.PathOf(LevelFile.Folder)).Length);
        // The broken text must stay as it was, so that whoever edits the list by hand can still
        // repair it.
        Assert.Equal("{ \"levels\": [\"level0.json\", ", editor.Content.Read(LevelList.FileName));
    }

    [Fact]
    public void TheShippedGameRegisteredWithoutASaveFolderSavesNothing()
    {
        // As tests and the soak register it: random clicks that reach the editor must not write levels anywhere.
        using var host = new HeadlessHost();
        // Only the world is passed, with neither a content folder to save into nor a folder for
        // the player's own levels.
        GameSetup.Register(host.World);
        host.LoadScene(EditorScene.Name);
        host.StepFor(0.1);
        LevelEditor editor = host.World.ActiveScene.Find("LevelEditor")!.GetComponent<LevelEditor>()!;
        string listBefore = File.ReadAllText(Path.Combine(GameContent.DefaultRoot, LevelList.FileName));

        editor.Save();

        // The board itself may be saved, which proves that the refusal below comes from the
        // missing folder and not from the verdict.
        Assert.True(editor.Verdict.canSave);
        Assert.Equal("Not saved: this run of the game has no folder to save levels in", editor.Message);
        Assert.Equal(listBefore, File.ReadAllText(Path.Combine(GameContent.DefaultRoot, LevelList.FileName)));
    }

    [Fact]
    public void AnImpossibleBoardIsNamedOnScreenAndNotSaved()
    {
        using var editor = EditorTestHost.Start();
        // All bottles of the set are emptied one after another, since a single one with water
        // would leave something to pour.
        for (int i = 0; i < editor.Editor.Bottles.Count; i++)
        {
            editor.ClickBottle(i);
            editor.Click("Empty");
        }
        string listBefore = editor.Content.Read(LevelList.FileName);

        editor.Click("Save");

        Assert.Equal("Every bottle is empty: there is nothing to pour", editor.Find("Verdict").GetComponent<UiText>()!.Text);
        // The reason on screen is repeated in the save message, so the designer learns why the
        // click did nothing.
        Assert.StartsWith("Not saved: Every bottle is empty", editor.Editor.Message);
        Assert.Equal(listBefore, editor.Content.Read(LevelList.FileName));
        Assert.Equal(2, Directory.GetFiles(editor.Content.PathOf(LevelFile.Folder)).Length);
    }

    [Fact]
    public void ABoardSolvedBeforeAPourOrRepeatingAShippedOneIsPlayableButNotSaved()
    {
        using var editor = EditorTestHost.Start();
        string listBefore = editor.Content.Read(LevelList.FileName);
        editor.Click("Mix1");
        // Removing the second mix leaves a single colour as the target. The first bottle is then
        // given that same colour, so it matches before a pour.
        editor.Click("RemoveMix");
        editor.Click("Mix0");
        editor.TypeInto("HexField", "#123456");
        editor.ClickBottle(0);
        editor.TypeInto("HexField", "#123456");

        editor.Click("Save");

        // The screen counts bottles from 1, so bottle 1 is the one at index 0.
        Assert.Equal("Solved before a pour: bottle 1 already passes", editor.Find("Verdict").GetComponent<UiText>()!.Text);
        Assert.Equal("Not saved: Solved before a pour: bottle 1 already passes", editor.Editor.Message);
        // Playable and saveable are separate answers: a board that may not join the levels can
        // still be tried out.
        Assert.True(editor.Editor.Verdict.playable);

        // The test content's four-bottle board, rebuilt by hand.
        editor.Click("NextSet");
        // The third bottle gets its colour although it is empty, so the draft repeats the test
        // board in full.
        string[] colours = ["#FF0000", "#0000FF", "#FFFF00", "#00FF00"];
        string[] amounts = ["Full", "Half", "Empty", "Full"];
        for (int i = 0; i < 4; i++)
        {
            editor.ClickBottle(i);
            editor.TypeInto("HexField", colours[i]);
            editor.Click(amounts[i]);
        }
        editor.Click("Mix0");
        editor.TypeInto("HexField", "#FF0000");

        // Both levels in the test content hold this board; the verdict names the first one in the
        // list.
        Assert.Equal("The same board as levels/level0.json (Test board)", editor.Find("Verdict").GetComponent<UiText>()!.Text);
        Assert.Equal(listBefore, editor.Content.Read(LevelList.FileName));
    }

    [Fact]
    public void TwoBottlesThatLookAlikeToAColourBlindPlayerAreAWarning()
    {
        using var editor = EditorTestHost.Start();
        // Red and a green of about its lightness: far apart to most eyes, close without red-green cones.
        editor.ClickBottle(0);
        editor.TypeInto("HexField", "#C04040");
        editor.ClickBottle(1);
        editor.TypeInto("HexField", "#6E8A2C");
        // The target is mixed from the two bottles' own colours, so the board stays solvable and
        // the likeness is the only thing left to report.
        editor.Click("Mix0");
        editor.TypeInto("HexField", "#C04040");
        editor.Click("Mix1");
        editor.TypeInto("HexField", "#6E8A2C");
        string verdict = editor.Find("Verdict").GetComponent<UiText>()!.Text;
        Assert.Contains("bottles 1 and 2 look alike under", verdict);
        // The likeness is a warning only and must not block saving. The verdict text is passed
        // along so that a failure shows what was reported.
        Assert.True(editor.Editor.Verdict.canSave, verdict);
    }

    [Fact]
    public void TheBottlesAndTheTargetFollowEveryChangeAtOnce()
    {
        using var editor = EditorTestHost.Start();

        editor.ClickBottle(1);
        editor.TypeInto("HexField", "#0000FF");
        // The bottle in the scene changes with the draft, without a save or a reload.
        Assert.Equal(Blue, editor.Editor.Bottles[1].myColor);

        editor.Click("Mix0");
        editor.TypeInto("HexField", "#0000FF");
        editor.Click("Mix1");
        editor.TypeInto("HexField", "#FF0000");
        // Equal parts of blue and red average each channel: (0 + 1) / 2 = 0.5 for red and for
        // blue, and 0 for green.
        Assert.Equal(new ColorF(0.5f, 0f, 0.5f, 1f), editor.Find("Target").GetComponent<UiImage>()!.Color);

        editor.Click("NextSet");
        Assert.Equal("BottleSet4", editor.Draft.bottleSet);
        Assert.Equal(4, editor.Editor.Bottles.Count);
        Assert.Equal(4, editor.Draft.colors.Count);
        // A change of bottle set gives the draft a fourth colour but keeps those already chosen
        // for the bottles that stay.
        Assert.Equal(Blue, editor.Editor.Bottles[1].myColor);
    }

    [Fact]
    public void APlayTestPlaysTheDraftWithoutTouchingSavedProgressAndComesBackToIt()
    {
        using var editor = EditorTestHost.Start();
        // The values 7 and 9 differ from each other and from what a play test uses, so a lost or
        // swapped one would show up at the end.
        editor.World.Preferences.SetInt("Level", 7);
        editor.World.Preferences.SetInt("GlobalLevel", 9);
        editor.ClickBottle(1);
        editor.Click("Half");

        editor.Press(Key.F5);
        Assert.Equal(PlayTestScene.Name, editor.World.ActiveScene.Name);
        // The board needs some frames before the manager and its bottles can be read.
        editor.Host.StepFor(0.4);
        LevelManager board = GameManager.instance!.levelManager;
        Assert.Equal(eWaterAmount.half, board.listOfBottles[1].waterLevel);
        Assert.Equal("Play test", GameManager.instance.levelNo.Text);
        // While the play test runs, Level reads 1 and not the 7 set above, so the game under test
        // cannot see or overwrite real progress.
        Assert.Equal(1, editor.World.Preferences.GetInt("Level", 0));

        editor.Press(Key.F5);
        Assert.Equal(EditorScene.Name, editor.World.ActiveScene.Name);
        // Once the editor is back, the player's own numbers must read as they did before.
        Assert.Equal(7, editor.World.Preferences.GetInt("Level", 0));
        Assert.Equal(9, editor.World.Preferences.GetInt("GlobalLevel", 0));
        Assert.Equal(eWaterAmount.half, editor.Draft.amounts[1]);
        // Trying out a draft is not real play, so it must not have sent an analytics event.
        Assert.Empty(((RecordingAnalytics)editor.World.Analytics).Events);
    }

    [Fact]
    public void TheLevelMapOpensTheEditorAndTheEditorGoesBackToIt()
    {
        using var editor = EditorTestHost.Start();
        editor.ClickBottle(1);
        editor.Click("Half");
        editor.Click("Levels");
        Assert.Equal(LevelMapScene.Name, editor.World.ActiveScene.Name);

        editor.Click("Editor");
        editor.Host.Step();

        Assert.Equal(EditorScene.Name, editor.World.ActiveScene.Name);
        // The draft was never saved, so the half bottle shows that it outlives the change of scene
        // to the map and back.
        Assert.Equal(eWaterAmount.half, editor.Editor.Bottles[1].waterLevel);
    }

    /// <summary>Background work that runs only when the test lets it, in the order asked.</summary>
    private sealed class HeldWork : IBackgroundWork
    {
        private readonly List<Action> waiting = [];

        /// <summary>
        /// Counts all work asked for so far, finished or not, because entries are never removed.
        /// That also keeps an index valid: 0 stays the first request.
        /// </summary>
        public int Waiting => waiting.Count;

        public Task<T> Run<T>(Func<T> work)
        {
            // The caller gets an unfinished task at once. The work runs only when its stored
            // action is called, on the thread that calls Finish, and its result then completes the
            // task.
            var done = new TaskCompletionSource<T>();
            waiting.Add(() => done.SetResult(work()));
            return done.Task;
        }

        /// <summary>
        /// May be called once for an index, since a task that already has its result cannot be
        /// given another.
        /// </summary>
        public void Finish(int index)
        {
            waiting[index]();
        }
    }

    [Fact]
    public void TheVerdictIsWorkedOutAwayFromTheFrameAndOnlyTheLatestBoardsVerdictIsShown()
    {
        var work = new HeldWork();
        using var editor = EditorTestHost.Start(work);
        UiText verdict = editor.Find("Verdict").GetComponent<UiText>()!;
        Assert.Equal("checking…", verdict.Text);
        work.Finish(0);
        // Finishing the work does not change the screen by itself; the editor picks up the result
        // in its next frame.
        editor.Host.Step();
        string first = verdict.Text;
        Assert.StartsWith("Solvable", first, StringComparison.Ordinal);

        // Two changes in a row: one solver runs at a time, the answer for the first board is let go, and the board
        // as it now stands is judged next.
        editor.ClickBottle(0);
        editor.Click("Empty");
        editor.ClickBottle(1);
        editor.Click("Empty");
        // Of the two requests one is for the opening board and one for the first change. The
        // second change asks for nothing yet, because a solver is still busy.
        Assert.Equal(("checking…", 2), (verdict.Text, work.Waiting));
        editor.Click("Save");
        // Saving is refused while the verdict is open, since the only answer known belongs to an
        // older board.
        Assert.Equal(LevelEditor.CheckingMessage, editor.Editor.Message);
        Assert.False(File.Exists(editor.Content.PathOf("levels/02-untitled.json")));

        work.Finish(1);
        editor.Host.Step();
        // The finished answer was for the board with one bottle emptied, so it is not shown. It
        // only frees the solver, and the third request, for the present board, goes out.
        Assert.Equal(("checking…", 3), (verdict.Text, work.Waiting));
        work.Finish(2);
        editor.Host.Step();
        string latest = verdict.Text;
        Assert.NotEqual("checking…", latest);
        // Judging the same draft directly gives the expected text, so the verdict shown must
        // belong to the board as it now stands.
        Assert.Equal(EditorVerdict.Judge(editor.Draft, GameContent.Load(editor.Content.Root, new DebugLog()).Levels, null).text, latest);
    }
}
