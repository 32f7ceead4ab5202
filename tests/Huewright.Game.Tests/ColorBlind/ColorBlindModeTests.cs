/*
 * Checks the marks and the target caption that stand in for colours when the colour-blind mode is
 * on. The tests switch the mode directly, with the C key or from the pause menu, run a frame and
 * ask which marks each bottle shows. They also cover the stored preference, the caption's text and
 * the room the marks take inside a bottle. Most play a shipped level chosen by its title.
 */
using Huewright.Engine;

public sealed class ColorBlindModeTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the restart test swaps in new games; Dispose closes whichever is
    /// current.
    /// </summary>
    private GameTestHost game = GameTestHost.Start(level: GameTestHost.ShippedLevel("The Empty Glass"));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up on each use, so it belongs to the current game even after a restart.
    /// </summary>
    private BottleMarks Marks => game.World.ActiveScene.Find("ColorBlindMode")!.GetComponent<BottleMarks>()!;

    private SceneObject Caption => game.World.ActiveScene.Find("TargetCaption")!;

    private void PressC()
    {
        game.Host.KeyDown(Key.C);
        game.Step();
        // The key is released and another frame run, so that a second call counts as a new press.
        game.Host.KeyUp(Key.C);
        game.Step();
    }

    // Level 3: red and blue full, an empty glass; red carries the first glyph, blue the second.
    [Fact]
    public void Marks_follow_the_colours_through_pours()
    {
        ColorBlindMode.Set(true);
        game.Step();
        MBottle red = game.Bottles[0], blue = game.Bottles[1], glass = game.Bottles[2];
        Assert.Equal(["mark-circle"], Marks.ShownOn(red));
        Assert.Equal(["mark-square"], Marks.ShownOn(blue));
        Assert.Empty(Marks.ShownOn(glass));

        game.Pour(red, glass);
        Assert.Equal(["mark-circle"], Marks.ShownOn(glass));

        game.Pour(blue, glass);
        Assert.Equal(["mark-circle", "mark-square"], Marks.ShownOn(glass));

        // Emptied, the bottle shows nothing, though its old colours are still on its list until it is refilled.
        game.Pour(red, blue);
        Assert.Equal(eWaterAmount.empty, red.waterLevel);
        Assert.Empty(Marks.ShownOn(red));
        // Marks come in glyph order, not in pouring order: blue was here first, yet the circle for
        // red leads.
        Assert.Equal(["mark-circle", "mark-square"], Marks.ShownOn(blue));
    }

    [Fact]
    public void The_key_C_switches_marks_and_caption_and_the_choice_is_stored()
    {
        Assert.False(ColorBlindMode.IsOn);
        Assert.Empty(Marks.ShownOn(game.Bottles[0]));
        Assert.False(Caption.IsShown);

        PressC();
        // The choice is stored as 1 or 0 as soon as the key has been handled.
        Assert.Equal(1, game.World.Preferences.GetInt(ColorBlindMode.PrefsKey));
        Assert.Equal(["mark-circle"], Marks.ShownOn(game.Bottles[0]));
        Assert.True(Caption.IsShown);
        Assert.Equal(TargetCaption.Describe(game.LevelManager.toMatch), Caption.GetComponent<UiText>()!.Text);

        PressC();
        Assert.Equal(0, game.World.Preferences.GetInt(ColorBlindMode.PrefsKey));
        Assert.Empty(Marks.ShownOn(game.Bottles[0]));
        Assert.False(Caption.IsShown);
    }

    [Fact]
    public void The_pause_menu_switches_the_mode_too()
    {
        game.Host.PressKey(Key.Escape);

        game.Click(PauseMenu.TemplateName, "Card/Colour-blind");
        Assert.True(ColorBlindMode.IsOn);
        // Escape closes the menu again, and the marks are read after one more frame of play.
        game.Host.PressKey(Key.Escape);
        game.Step();
        Assert.Equal(["mark-circle"], Marks.ShownOn(game.Bottles[0]));

        game.Host.PressKey(Key.Escape);
        game.Click(PauseMenu.TemplateName, "Card/Colour-blind");
        Assert.False(ColorBlindMode.IsOn);
    }

    [Fact]
    public void The_mode_survives_a_restart()
    {
        string folder = Directory.CreateTempSubdirectory("huewright-colour-blind").FullName;
        try
        {
            // Each call builds new services on the same file, so only what was written to disk
            // passes from one game to the next.
            HeadlessOptions WithStore() => new() { Services = new WorldServices { Preferences = new FilePreferenceStore(Path.Combine(folder, "prefs.json"), new DebugLog()) } };

            // Each game is disposed before the next one starts, since a headless world is bound to
            // its thread and the game manager is one per thread.
            game.Dispose();
            game = GameTestHost.Start(level: GameTestHost.ShippedLevel("The Empty Glass"), options: WithStore());
            PressC();
            game.Dispose();

            game = GameTestHost.Start(level: GameTestHost.ShippedLevel("The Empty Glass"), options: WithStore());
            // The key was not pressed in this game, so the marks can only come from the stored
            // choice.
            Assert.Equal(["mark-circle"], Marks.ShownOn(game.Bottles[0]));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Caption_names_the_target_and_gives_its_notation()
    {
        string caption = TargetCaption.Describe(new ColorF(139 / 255f, 0f, 0f, 1f));

        Assert.Equal("dark red\n" + MunsellText.Format(MunsellText.Of(new ColorF(139 / 255f, 0f, 0f, 1f))), caption);
        // A long colour name is broken over two lines; the notation after it is left out of this
        // comparison.
        Assert.Equal(["light greyish", "yellowish brown"], TargetCaption.Describe(new ColorF(0.72f, 0.66f, 0.58f, 1f)).Split('\n')[..2]);
    }

    // However many colours a bottle holds, its marks stay inside the glass and below the half line.
    [Fact]
    public void Marks_never_reach_the_water_surface()
    {
        // Tries each count up to one mark per glyph, the fullest a bottle can be marked.
        for (int count = 1; count <= BottleMarks.Glyphs.Length; count++)
        {
            Assert.True(BottleMarks.TopOf(count) < BottleTemplate.HalfLine, $"{count} marks reach {BottleMarks.TopOf(count)}");
            for (int i = 0; i < count; i++)
            {
                // Keeps each mark's x at least 1.5 units from either side of the bottle.
                Assert.InRange(BottleMarks.Place(i, count).x, -BottleTemplate.Width / 2 + 1.5f, BottleTemplate.Width / 2 - 1.5f);
            }
        }
    }
}
