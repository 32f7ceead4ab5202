using System.Text.Json;
using Huewright.Engine;

[Collection(RealWindowCollection.Name)]
public sealed class TutorialInRealWindowTests
{
    /// <summary>Where the tutorial's bottles and the panel's continue button are on a screen of this size.</summary>
    private sealed record Layout(Vec2 FirstBottle, Vec2 SecondBottle, Vec3 SecondBottleWorld, Vec2 Continue);

    /// <summary>The same level set up by the game's own code in a headless world with the window's screen size.</summary>
    private static Layout LayoutFor(int width, int height)
    {
        using var game = GameTestHost.Start(level: 1, globalLevel: 1, options: new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        MBottle first = game.Bottles[0], second = game.Bottles[1];
        SceneObject panel = game.World.Instantiate(game.World.Resources.Load(LevelCompletedTemplate.Name));
        game.Step();
        Vec2 continueAt = panel.GetComponent<LevelCompletedUI>()!.buttonContinue.GetComponent<UiRect>()!.ScreenPivot;
        return new Layout(game.ScreenOf(first), game.ScreenOf(second), second.Transform.Position, continueAt);
    }

    private static (string Status, string Progression)[] Events(GameProcess game) =>
        game.AnalyticsLines().Select(line =>
        {
            using var json = JsonDocument.Parse(line);
            return (json.RootElement.GetProperty("status").GetString()!, json.RootElement.GetProperty("progression").GetString()!);
        }).ToArray();

    private static bool IsTargetPosition(string line) => line.StartsWith("Target Position: ", StringComparison.Ordinal);

    [RealWindowFact]
    public void TheTutorialLevelPlayedWithTheMouseAdvancesProgressAndReportsBothEvents()
    {
        using var game = GameProcess.Start();
        game.WaitFor(() => game.CountLog(line => line.EndsWith("has started.", StringComparison.Ordinal)) == 1, 40, "the game scene to start");
        game.FindWindow(10);
        Layout layout = LayoutFor(game.WindowWidth, game.WindowHeight);

        // Lift the first bottle and pour it into the second.
        game.Click(layout.FirstBottle.x, layout.FirstBottle.y);
        game.WaitFor(() => game.CountLog(IsTargetPosition) == 1, 10, "the press on the first bottle");
        Thread.Sleep(800);
        int mixesBefore = game.CountLog(line => line.StartsWith("mixed color: ", StringComparison.Ordinal));
        game.Click(layout.SecondBottle.x, layout.SecondBottle.y);
        game.WaitFor(() => game.CountLog(IsTargetPosition) == 2, 10, "the press on the second bottle");
        Assert.Equal("Target Position: " + layout.SecondBottleWorld, game.LogLines().Last(IsTargetPosition));
        game.WaitFor(() => game.CountLog(line => line.StartsWith("mixed color: ", StringComparison.Ordinal)) > mixesBefore, 10, "the pour to mix the colours");

        // Swipe it up; while the pour is still finishing the swipe is ignored, so try again until the check scores it.
        game.WaitFor(() =>
        {
            Thread.Sleep(1500);
            if (game.CountLog(line => line.StartsWith("similarity (result): ", StringComparison.Ordinal)) > 0)
            {
                return true;
            }

            game.Swipe(layout.SecondBottle.x, layout.SecondBottle.y, game.WindowHeight * 0.25f);
            return false;
        }, 20, "the swiped bottle to be checked");

        game.WaitFor(() => game.CountLog(line => line.EndsWith("has ended.", StringComparison.Ordinal)) == 1, 15, "the level to end");
        // The buttons show a few seconds after the panel opens; a click before then does nothing.
        game.WaitFor(() =>
        {
            game.Click(layout.Continue.x, layout.Continue.y);
            Thread.Sleep(1000);
            return Events(game).Length >= 3;
        }, 20, "continue to start the next level");

        Assert.Equal([("start", "0-1"), ("complete", "0-1"), ("start", "0-2")], Events(game));
        var progress = new FilePreferenceStore(game.PreferencesPath, new DebugLog());
        Assert.Equal(2, progress.GetInt("Level"));
        Assert.Equal(2, progress.GetInt("GlobalLevel"));
    }
}
