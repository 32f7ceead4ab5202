using Huewright.Engine;
using StbImageSharp;

[Collection(RealWindowCollection.Name)]
public sealed class MenusInRealWindowTests
{
    /// <summary>Where the menu's entries, the map's first tile and its stars, the tutorial's bottles and the panel's continue button are.</summary>
    private sealed record Layout(Vec2 Sound, Vec2 Levels, Vec2 FirstTile, Vec2[] FirstTileStars, Vec2 FirstBottle, Vec2 SecondBottle, Vec2 Continue);

    private static Vec2 Centre(SceneObject ui) => ui.GetComponent<UiRect>()!.ScreenRect.Center;

    /// <summary>The same scenes set up by the game's own code in a headless world with the window's screen size.</summary>
    private static Layout LayoutFor(int width, int height)
    {
        using var game = GameTestHost.Start(level: 1, globalLevel: 1, options: new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        Vec2 first = game.ScreenOf(game.Bottles[0]), second = game.ScreenOf(game.Bottles[1]);
        SceneObject panel = game.World.Instantiate(game.World.Resources.Load(LevelCompletedTemplate.Name));
        game.Step();
        Vec2 continueAt = Centre(panel.GetComponent<LevelCompletedUI>()!.buttonContinue);
        game.World.Destroy(panel);

        game.Host.PressKey(Key.Escape);
        SceneObject card = game.World.ActiveScene.Find(PauseMenu.TemplateName)!.FindChild("Card")!;
        Vec2 sound = Centre(card.FindChild("Sound")!), levels = Centre(card.FindChild("Levels")!);

        game.Host.LoadScene(LevelMapScene.Name);
        game.Step();
        SceneObject tile = game.World.ActiveScene.Find("Tile 1")!;
        Vec2[] stars = [.. Enumerable.Range(1, 3).Select(i => Centre(tile.FindChild("Star " + i)!))];
        return new Layout(sound, levels, Centre(tile), stars, first, second, continueAt);
    }

    private static int Starts(GameProcess game) => game.CountLog(line => line.EndsWith("has started.", StringComparison.Ordinal));

    private static int Count(GameProcess game, string start) => game.CountLog(line => line.StartsWith(start, StringComparison.Ordinal));

    /// <summary>Opens the pause menu and then the level map, each time waiting until the game shows it.</summary>
    private static void OpenMap(GameProcess game, Layout layout)
    {
        int menus = Count(game, "Pause menu opened"), maps = Count(game, "Level map: ");
        game.Key("Escape");
        game.WaitFor(() => Count(game, "Pause menu opened") > menus, 10, "the pause menu to open");
        Thread.Sleep(100);
        game.Click(layout.Levels.x, layout.Levels.y);
        game.WaitFor(() => Count(game, "Level map: ") > maps, 10, "the level map to open");
        // A frame or two for the tiles to be drawn where the layout put them.
        Thread.Sleep(300);
    }

    [RealWindowFact]
    public void SoundOffInTheMenuThenLevelOneFromTheMapPlayedWithTheMouseShowsItsStarsOnTheMap()
    {
        using var game = GameProcess.Start();
        game.WaitFor(() => Starts(game) == 1, 40, "the game scene to start");
        game.FindWindow(10);
        Layout layout = LayoutFor(game.WindowWidth, game.WindowHeight);
        FilePreferenceStore Prefs() => new(game.PreferencesPath, new DebugLog());
        game.PointAtWindow();

        game.Key("Escape");
        game.WaitFor(() => Count(game, "Pause menu opened") == 1, 10, "the pause menu to open");
        Thread.Sleep(100);
        game.Click(layout.Sound.x, layout.Sound.y);
        game.WaitFor(() => File.Exists(game.PreferencesPath) && Prefs().GetString("Music") == "false", 10, "the sound switch to write \"Music\"");

        game.Click(layout.Levels.x, layout.Levels.y);
        game.WaitFor(() => Count(game, "Level map: 1 of ") == 1, 10, "the level map to open with level 1 alone open");
        Thread.Sleep(300);
        // The same attempt at level 1 goes on: its board is built again, with no second start event.
        int boards = Count(game, "Camera Aspect ");
        game.Click(layout.FirstTile.x, layout.FirstTile.y);
        game.WaitFor(() => Count(game, "Camera Aspect ") > boards, 10, "level 1 to open from the map");
        Assert.Equal(1, Starts(game));

        // The tutorial level, played with the mouse: lift, pour, then swipe until the check scores it.
        game.Click(layout.FirstBottle.x, layout.FirstBottle.y);
        Thread.Sleep(800);
        game.Click(layout.SecondBottle.x, layout.SecondBottle.y);
        game.WaitFor(() =>
        {
            Thread.Sleep(1500);
            if (game.CountLog(line => line.StartsWith("similarity (result): ", StringComparison.Ordinal)) > 0)
            {
                return true;
            }

            game.Swipe(layout.SecondBottle.x, layout.SecondBottle.y, game.WindowHeight * 0.25f);
            return false;
        }, 25, "the swiped bottle to be checked");
        game.WaitFor(() => game.CountLog(line => line.EndsWith("has ended.", StringComparison.Ordinal)) == 1, 15, "the level to end");
        game.WaitFor(() =>
        {
            game.Click(layout.Continue.x, layout.Continue.y);
            Thread.Sleep(1000);
            return Starts(game) == 2;
        }, 20, "continue to start the next level");
        int stars = Prefs().GetInt("BestStars1");
        Assert.InRange(stars, 2, 3);
        Assert.Equal(2, Prefs().GetInt("Level"));

        // Back on the map, tile 1 shows its stars: gold where earned, grey where not.
        Thread.Sleep(500);
        OpenMap(game, layout);
        game.Key("F12");
        string? saved = null;
        game.WaitFor(() => (saved = game.LogLines().LastOrDefault(line => line.StartsWith("Screenshot saved to ", StringComparison.Ordinal))) != null, 10, "the screenshot");
        var shot = ImageResult.FromMemory(File.ReadAllBytes(saved!["Screenshot saved to ".Length..]), ColorComponents.RedGreenBlueAlpha);
        for (int i = 0; i < 3; i++)
        {
            int x = (int)layout.FirstTileStars[i].x, y = shot.Height - 1 - (int)layout.FirstTileStars[i].y;
            int at = (y * shot.Width + x) * 4;
            (byte r, byte b) = (shot.Data[at], shot.Data[at + 2]);
            bool gold = r > 200 && b < 140;
            Assert.True(gold == i < stars, $"star {i + 1} of tile 1 should be {(i < stars ? "gold" : "grey")}: RGB {r},{shot.Data[at + 1]},{b}");
        }
    }
}
