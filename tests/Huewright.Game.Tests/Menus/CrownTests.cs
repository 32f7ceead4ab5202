/*
 * Checks when a level earns a crown and how the level map shows crowns and tiers. Finish plays a
 * recorded solution through the real game up to the completed panel, with or without a wasted
 * detour. Other tests save results directly through GameData, which reaches cases such as a hinted
 * pass without playing them. The map tests open the map from the pause menu and read its tiles,
 * headers and keyboard focus.
 */
using Huewright.Engine;

/// <summary>A level finished in par pours or fewer earns a crown: on the panel, saved per level, on the map.</summary>
public sealed class CrownTests
{
    private static LevelCompletedUI Finish(GameTestHost game, bool detour)
    {
        // The level must have a recorded solution, whose bottle numbers are indexes into the
        // game's bottles.
        LevelSolution solution = game.LevelManager.levelData.solution!;
        // One pour there and back first: two pours over par, the same board.
        if (detour)
        {
            // Bottle 3 has to be empty at the start; otherwise its colour would come back with the
            // pour and the recorded solution would no longer fit.
            game.Pour(game.Bottles[0], game.Bottles[3]);
            game.Pour(game.Bottles[3], game.Bottles[0]);
        }
        foreach (LevelSolution.Pour pour in solution.pours)
        {
            game.Pour(game.Bottles[pour.from], game.Bottles[pour.to]);
        }

        game.SwipeUp(game.Bottles[solution.check]);
        game.StepUntil(() => game.World.ActiveScene.Find(LevelCompletedTemplate.Name) != null, "the solution should open the panel");
        LevelCompletedUI panel = game.World.ActiveScene.Find(LevelCompletedTemplate.Name)!.GetComponent<LevelCompletedUI>()!;
        // The panel exists before its buttons can be seen, so callers get it only once Continue is
        // shown.
        game.StepUntil(() => panel.buttonContinue.IsShown, "the panel's buttons should show", 300);
        return panel;
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ParPoursOrFewerEarnTheCrownOnThePanelAndInSavedProgress(bool detour, bool crowned)
    {
        int level = GameTestHost.ShippedLevel("Candy Shop");
        using var game = GameTestHost.Start(level, level + 1);

        LevelCompletedUI panel = Finish(game, detour);

        Assert.Equal(crowned, panel.Crowned);
        Assert.Equal(crowned, panel.crown.IsShown);
        Assert.Equal(crowned, GameData.HasCrown(level));
        // Stars stay the match rule's: the recorded solution earns three either way.
        Assert.Equal(3, GameData.GetBestStars(level));
    }

    [Fact]
    public void AHintedPassEarnsNoCrownAndAnEarnedCrownIsKept()
    {
        using var game = new MatchCheckScene(level: 4, globalLevel: 5);
        // In par but hinted, so no crown. The replay in par then earns one, and the later replay
        // over par must not take it away.
        GameData.CompleteLevel(4, 100, replay: false, hinted: true, inPar: true);
        Assert.False(GameData.HasCrown(4));

        GameData.CompleteLevel(4, 100, replay: true, inPar: true);
        GameData.CompleteLevel(4, 100, replay: true, inPar: false);
        Assert.True(GameData.HasCrown(4));
        Assert.False(GameData.HasCrown(5));
    }

    [Fact]
    public void TheMapCrownsTheTilesAndCountsCrownsOfTheLevelsPlayed()
    {
        using var game = GameTestHost.Start(level: 6, globalLevel: 6);
        GameData.CompleteLevel(2, 97, replay: true, inPar: true);
        // Played without a crown, so it counts among the 3 levels played but not among the 2
        // crowns.
        GameData.CompleteLevel(3, 90, replay: true, inPar: false);
        GameData.CompleteLevel(5, 99, replay: true, inPar: true);
        game.Host.PressKey(Key.Escape);
        game.Click(PauseMenu.TemplateName, "Card/Levels");
        game.Step();

        LevelMap map = game.World.ActiveScene.Find("Canvas")!.GetComponent<LevelMap>()!;
        Assert.Equal([2, 5], map.tiles.Where(t => t.crown!.ActiveSelf).Select(t => t.level));
        Assert.Equal("2 crowns of 3 levels played", game.World.ActiveScene.Find("Crowns")!.GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void EachTierOpensARowOfItsOwnUnderItsHeader()
    {
        static string Level(string tier) => "{ \"tier\": \"" + tier + "\", \"colors\": [\"#FF0000\", \"#0000FF\"], \"listOfWaterLevel\": [\"full\", \"half\"], \"mixes\": [\"#FF0000\", \"#0000FF\"] }";
        // The Sample level at index 0 gets neither tile nor header, so tile 0 is level 1. Pours
        // has tiles 0 and 1, Room 2 and 3, and Chains tile 4, hence the first tiles 0, 2 and 4.
        using var content = TestContent.WithLevels([Level("Sample"), .. Enumerable.Repeat(Level("Pours"), 2), .. Enumerable.Repeat(Level("Room"), 2), Level("Chains")]);
        using var game = GameTestHost.Start(level: 1, globalLevel: 1, contentRoot: content.Root);
        game.Host.PressKey(Key.Escape);
        game.Click(PauseMenu.TemplateName, "Card/Levels");
        game.Step();

        LevelMap map = game.World.ActiveScene.Find("Canvas")!.GetComponent<LevelMap>()!;
        Assert.Equal([0, 2, 4], map.tierHeaders.Select(h => h.firstTile));
        Assert.Equal(["1 · Pours", "2 · Room", "3 · Chains"], map.tierHeaders.Select(h => h.rect.Owner.FindChild("Name")!.GetComponent<UiText>()!.Text));
        float left = map.tiles[0].rect.AnchoredPosition.x;
        foreach (LevelMap.TierHeader header in map.tierHeaders)
        {
            UiRect first = map.tiles[header.firstTile].rect;
            // The tier's first level starts a row, just under the header.
            Assert.Equal(left, first.AnchoredPosition.x, 3);
            // A larger y is higher up: the header sits above its own first tile and, from the
            // second tier on, below the last tile of the tier before.
            Assert.True(header.rect.AnchoredPosition.y > first.AnchoredPosition.y);
            if (header.firstTile > 0)
            {
                Assert.True(map.tiles[header.firstTile - 1].rect.AnchoredPosition.y > header.rect.AnchoredPosition.y);
            }
        }

        // Keys go a row at a time, and a row is a tier's: down from the first tier's second level is the second
        // tier's second, then the third tier's only one; up again, the way it came.
        game.Host.PressKey(Key.Down);
        // Set after the first key press, so the walk starts from the second Pours tile wherever
        // that press put the focus.
        map.focus = 1;
        game.Host.PressKey(Key.Down);
        Assert.Equal(3, map.focus);
        game.Host.PressKey(Key.Down);
        Assert.Equal(4, map.focus);
        game.Host.PressKey(Key.Up);
        // The only Chains tile is in the first column, so going up from it leads to the first Room
        // tile, 2, and not to tile 3, where the way down passed.
        Assert.Equal(2, map.focus);
        game.Host.PressKey(Key.Up);
        Assert.Equal(0, map.focus);
    }
}
