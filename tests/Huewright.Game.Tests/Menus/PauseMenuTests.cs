/*
 * Checks the pause menu in a running headless game: that it freezes the board and blocks its
 * input, and that its buttons, slider and keys change the sound, volume and window. Each test
 * starts its own game, opens the menu by key or button, and reads the result from the manager, the
 * stored preferences or the recording audio and window backends. Board turns the bottles' visible
 * state into text so that two moments can be compared as strings. PauseMenu.IsOpen and
 * World.Paused are checked separately.
 */
using System.Globalization;
using Huewright.Engine;

public sealed class PauseMenuTests
{
    /// <summary>
    /// Two equal strings mean that each bottle has the same position, amount, colours, fill offset,
    /// animation state and tilt. The invariant culture keeps number formats independent of the
    /// machine. A bottle without a Tilt child adds an empty value instead of failing.
    /// </summary>
    private static string Board(GameTestHost game) => string.Join(" | ", game.Bottles.Select(b =>
        string.Create(CultureInfo.InvariantCulture, $"{b.Transform.Position} {b.waterLevel} {b.myColor} [{string.Join(",", b.mixedColor)}] " +
            $"{b.spriteMaskWaterFill.Transform.LocalPosition} {b.anim.CurrentState} {b.Owner.FindChild("Tilt")?.Transform.LocalRotation}")));

    private static bool MenuOpen(GameTestHost game) => PauseMenu.IsOpen(game.World);

    /// <summary>
    /// Plays the same pour twice, once with a pause in the middle and once without, and compares
    /// the board at the pause point, the board at rest and the number of frames between. Both runs
    /// must use up the same number of running frames, or the comparison is off by a frame.
    /// </summary>
    [Fact]
    public void PausingMidPourFreezesItToTheFrameAndResumingFinishesItAtTheSamePoint()
    {
        (string AtPause, string Later, int FramesToRest) Run(bool pause)
        {
            // The Empty Glass: bottle 0 full, bottle 2 empty.
            using var game = GameTestHost.Start(level: GameTestHost.ShippedLevel("The Empty Glass"));
            game.Tap(game.Bottles[0]);
            game.StepFor(0.5);
            game.Tap(game.Bottles[2]);
            game.StepFor(0.7);
            string atPause = Board(game);
            if (pause)
            {
                game.Host.PressKey(Key.Escape);
                Assert.True(MenuOpen(game));
                // Taken after the key press, because the frame that opens the menu still runs.
                // From here two seconds must change nothing.
                string frozen = Board(game);
                game.StepFor(2);
                Assert.Equal(frozen, Board(game));
                game.Host.PressKey(Key.Escape);
                Assert.False(MenuOpen(game));
                atPause = frozen;
            }
            else
            {
                // Of the four frames the two key presses take, two run: the one that opens the menu and the one after it closed.
                game.Step();
                // Taken between the two steps to match the frozen snapshot, which comes after the
                // opening frame and before the first frame after closing.
                atPause = Board(game);
                game.Step();
            }
            // Equal frame counts show that the pause neither used up nor skipped any of the pour's
            // time.
            int frames = game.StepUntil(game.IsIdle, "the pour never ended");
            return (atPause, Board(game), frames);
        }

        (string AtPause, string Later, int FramesToRest) plain = Run(pause: false);
        (string AtPause, string Later, int FramesToRest) paused = Run(pause: true);
        Assert.Equal(plain.AtPause, paused.AtPause);
        Assert.Equal(plain.Later, paused.Later);
        Assert.Equal(plain.FramesToRest, paused.FramesToRest);
    }

    [Fact]
    public void TheBoardTakesNoInputWhilePaused()
    {
        // Level 8: its lower row of bottles stands below the menu card.
        using var game = GameTestHost.Start(level: GameTestHost.ShippedLevel("Peach Cream"));
        game.Click(game.World.ActiveScene.Find("ButtonPause")!);
        Assert.True(game.World.Paused);

        // On the bottles' feet, below the menu's card, so no menu button takes the presses.
        Rect card = game.World.ActiveScene.Find(PauseMenu.TemplateName)!.FindChild("Card")!.GetComponent<UiRect>()!.ScreenRect;
        Vec2 Foot(MBottle bottle)
        {
            // The point lies on the bottle's axis, four tenths of the collider's height below its
            // origin, so it is near the foot but not on the edge. TransformPoint then applies the
            // bottle's position and scale.
            Vec3 world = bottle.Transform.TransformPoint(new Vec3(0f, -0.4f * bottle.Owner.GetComponent<BoxCollider>()!.Size.y, 0f));
            Vec3 screen = game.World.MainCamera!.WorldToScreenPoint(world);
            // Guards the test's own premise: if the card covered the foot, the menu would take the
            // press and the test would prove nothing about the board.
            Assert.True(screen.y < card.y, "the bottle's foot should show below the menu");
            return new Vec2(screen.x, screen.y);
        }
        // A tap would normally lift a bottle, and the press dragged up by SwipeLength below would
        // normally start a match check. Neither may leave a trace in the manager.
        game.Host.Tap(Foot(game.Bottles[3]));
        game.Host.PointerDown(Foot(game.Bottles[4]));
        game.Step();
        game.Host.PointerUp(Foot(game.Bottles[4]) + new Vec2(0f, GameTestHost.SwipeLength));
        game.Step();
        // The scene's own Retry button is blocked as well; the menu must still be open a second
        // later.
        game.Click(game.World.ActiveScene.Find("ButtonRetry")!);
        game.StepFor(1);
        Assert.Null(game.Manager.currentClickBottle);
        Assert.False(game.Manager.isCheckingMatch);
        Assert.True(MenuOpen(game));

        game.Click(PauseMenu.TemplateName, "Card/Resume");
        Assert.False(game.World.Paused);
        game.StepFor(0.6);
        // The presses made during the pause must not be carried out late, so each bottle has to be
        // in its place after resuming.
        Assert.All(game.Bottles, bottle => Assert.True(GameTestHost.IsAt(bottle, bottle.defaultPos)));
        // The same kind of tap works again, which shows that the earlier ones failed because of
        // the pause.
        game.Tap(game.Bottles[0]);
        Assert.Same(game.Bottles[0], game.Manager.currentClickBottle);
    }

    [Fact]
    public void EscapePutsALiftedBottleBackBeforeItOpensTheMenuAndStartDoesTheSame()
    {
        using var game = GameTestHost.Start(level: 3);
        game.Tap(game.Bottles[0]);
        // With a bottle lifted, the first Escape only puts it back; the menu takes another press.
        game.Host.PressKey(Key.Escape);
        Assert.Null(game.Manager.currentClickBottle);
        Assert.False(MenuOpen(game));

        // Gives the bottle time to come down before the next key.
        game.StepFor(0.6);
        game.Host.PressKey(Key.GamepadStart);
        Assert.True(MenuOpen(game));
        game.Host.PressKey(Key.GamepadStart);
        Assert.False(MenuOpen(game));
        Assert.False(game.World.Paused);
    }

    [Fact]
    public void TheSoundSwitchWritesMusicAndSilencesEveryClip()
    {
        using var game = GameTestHost.Start(level: 3);
        // This list grows as clips are played, so the tests compare its count before and after or
        // read its last entry.
        IReadOnlyList<(string Clip, float Volume, double Time)> played = ((HeadlessAudioBackend)game.World.Audio).Played;
        game.Host.PressKey(Key.Escape);

        game.Click(PauseMenu.TemplateName, "Card/Sound");
        Assert.Equal("false", game.World.Preferences.GetString("Music"));
        // Counted after the click, so a sound made by the click itself doesn't matter.
        int before = played.Count;
        // Goes through the enum's values, so a clip type added later is covered without changing
        // the test.
        foreach (eSoundClipType type in Enum.GetValues<eSoundClipType>())
        {
            SoundManager.instance!.PlayClip(type);
        }

        Assert.Equal(before, played.Count);

        game.Click(PauseMenu.TemplateName, "Card/Sound");
        Assert.Equal("true", game.World.Preferences.GetString("Music"));
        SoundManager.instance!.PlayClip(eSoundClipType.pouring);
        Assert.Equal(before + 1, played.Count);
    }

    [Fact]
    public void TheVolumeSliderScalesEverySoundAtOnce()
    {
        using var game = GameTestHost.Start(level: 3);
        IReadOnlyList<(string Clip, float Volume, double Time)> played = ((HeadlessAudioBackend)game.World.Audio).Played;
        // Played before the menu opens, as the reference at full volume. The same clip is used
        // again at the end so that only the setting differs.
        SoundManager.instance!.PlayClip(eSoundClipType.confitee);
        float full = played[^1].Volume;
        game.Host.PressKey(Key.Escape);

        Rect track = game.World.ActiveScene.Find(PauseMenu.TemplateName)!.FindChild("Card/Volume/Track")!.GetComponent<UiRect>()!.ScreenRect;
        // Pressed at the left end and dragged to two fifths of the track.
        game.Host.PointerDown(new Vec2(track.x, track.Center.y));
        game.Step();
        // The fallback of -1 tells a stored 0 from a preference that was never written. The value
        // is already stored on the press, before the drag ends.
        Assert.Equal(0, game.World.Preferences.GetInt("Volume", -1));
        // On a track that starts at 100 and is 200 wide, the pointer would go to 100 + 200 * 0.4 =
        // 180, which is 40 percent.
        game.Host.PointerMove(new Vec2(track.x + track.width * 0.4f, track.Center.y));
        game.Step();
        game.Host.PointerUp();
        game.Step();
        Assert.Equal(40, game.World.Preferences.GetInt("Volume", -1));

        SoundManager.instance!.PlayClip(eSoundClipType.confitee);
        Assert.Equal(full * 0.4f, played[^1].Volume, 5);
    }

    [Fact]
    public void AGamepadAloneWorksTheMenu()
    {
        using var game = GameTestHost.Start(level: 3);
        game.Host.PressKey(Key.GamepadStart);
        PauseMenu menu = game.World.ActiveScene.Find(PauseMenu.TemplateName)!.GetComponent<PauseMenu>()!;
        // The focus mark stays hidden until a direction is pressed, so the first press shows it at
        // index 0 without moving it.
        Assert.False(menu.focusMark.Owner.ActiveSelf);

        // The first press shows the focus on Resume; then down to Sound, flip it, down to Volume, lower it.
        game.Host.PressKey(Key.GamepadDown);
        Assert.True(menu.focusMark.Owner.ActiveSelf);
        Assert.Equal(0, menu.focus);
        game.Host.PressKey(Key.GamepadDown);
        game.Host.PressKey(Key.GamepadA);
        Assert.Equal("false", game.World.Preferences.GetString("Music"));
        game.Host.PressKey(Key.GamepadDown);
        game.Host.PressKey(Key.GamepadLeft);
        // One press to the left leaves the volume at 90, ten below full.
        Assert.Equal(90, PlayerSettings.Volume);

        // Up from the top wraps round to Quit.
        game.Host.PressKey(Key.GamepadUp);
        // The focus is on Volume, index 2. Three presses up go to 1, then 0, then round to the
        // last entry, Quit.
        game.Host.PressKey(Key.GamepadUp);
        game.Host.PressKey(Key.GamepadUp);
        game.Host.PressKey(Key.GamepadA);
        // The recording window only counts the request, so the game runs on and B can still close
        // the menu.
        Assert.Equal(1, ((RecordingAppWindow)game.World.AppWindow).QuitRequests);

        game.Host.PressKey(Key.GamepadB);
        Assert.False(MenuOpen(game));
        Assert.False(game.World.Paused);
    }

    [Fact]
    public void FullScreenAndQuitGoToTheWindow()
    {
        using var game = GameTestHost.Start(level: 3);
        var window = (RecordingAppWindow)game.World.AppWindow;
        game.Host.PressKey(Key.Escape);

        // The same button turns full screen on and off again, so the second click must undo the
        // first.
        game.Click(PauseMenu.TemplateName, "Card/Full screen");
        Assert.True(window.IsFullScreen);
        game.Click(PauseMenu.TemplateName, "Card/Full screen");
        Assert.False(window.IsFullScreen);
        Assert.Equal(0, window.QuitRequests);

        game.Click(PauseMenu.TemplateName, "Card/Quit");
        Assert.Equal(1, window.QuitRequests);
    }

    /// <summary>
    /// The stored value is an object because the rows mix text and numbers, and its type picks the
    /// preference setter below. Text that is no number reads as 100; numbers are held within 0 to
    /// 100, so -5 gives 0 and 250 gives 100.
    /// </summary>
    [Theory]
    [InlineData("loud", 100)]
    [InlineData("", 100)]
    [InlineData(-5, 0)]
    [InlineData(250, 100)]
    [InlineData(int.MinValue, 0)]
    public void AVolumeOutOfRangeIsBroughtIntoItAndATextReadsAsFullWithOneLogLine(object stored, int read)
    {
        using var game = GameTestHost.Start(level: 3);
        if (stored is string text)
        {
            game.World.Preferences.SetString("Volume", text);
        }
        else
        {
            game.World.Preferences.SetInt("Volume", (int)stored);
        }

        Assert.Equal(read, PlayerSettings.Volume);
        // The second read must give the same value without a second log line, which the Single
        // check below counts. That holds for numbers out of range as well as for text.
        Assert.Equal(read, PlayerSettings.Volume);
        Assert.Single(game.LogLines, line => line.StartsWith("Preference \"Volume\"", StringComparison.Ordinal));
    }
}
