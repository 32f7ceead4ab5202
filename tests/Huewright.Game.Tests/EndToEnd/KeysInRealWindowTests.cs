/*
 * Plays the first level of a fresh save in the built game using only key presses, then checks the
 * analytics events and the saved progress. The test cannot see into the game process, so it
 * follows the log: each key is sent, then a WaitFor on a line count shows that it took effect. The
 * counts cover the whole run, so each step expects a higher total than the one before.
 */
using System.Text.Json;
using Huewright.Engine;

[Collection(RealWindowCollection.Name)]
public sealed class KeysInRealWindowTests
{
    /// <summary>
    /// Turns each JSON line into status and progression, such as "start 0-1".
    /// </summary>
    private static string[] Statuses(GameProcess game) =>
        game.AnalyticsLines().Select(line =>
        {
            using var json = JsonDocument.Parse(line);
            return json.RootElement.GetProperty("status").GetString() + " " + json.RootElement.GetProperty("progression").GetString();
        }).ToArray();

    private static int Count(GameProcess game, string start) => game.CountLog(line => line.StartsWith(start, StringComparison.Ordinal));

    [RealWindowFact]
    public void TheTutorialLevelPlayedWithKeysAloneAdvancesProgressAndReportsBothEvents()
    {
        using var game = GameProcess.Start();
        game.WaitFor(() => game.CountLog(line => line.EndsWith("has started.", StringComparison.Ordinal)) == 1, 40, "the game scene to start");
        game.FindWindow(10);
        game.PointAtWindow();

        // The ring starts on the first bottle: lift it, then pour it into the second.
        game.Key("Return");
        game.WaitFor(() => Count(game, "Target Position: ") == 1, 10, "Enter to lift the first bottle");
        Thread.Sleep(800);
        game.Key("2");
        game.Key("space");
        game.WaitFor(() => Count(game, "Target Position: ") == 2, 10, "Space to pour into the second bottle");
        game.WaitFor(() => Count(game, "mixed color: ") >= 4, 10, "the pour to mix the colours");

        // Up sends the focused bottle to the check; while the pour still finishes it is ignored, so press again.
        game.WaitFor(() =>
        {
            // The key press sits inside the polled condition, so each failed poll presses again,
            // about once a second, until a result is logged or 20 s have passed.
            game.Key("Up");
            Thread.Sleep(1000);
            return Count(game, "similarity (result): ") > 0;
        }, 20, "Up to send the bottle to the check");
        game.WaitFor(() => game.CountLog(line => line.EndsWith("has ended.", StringComparison.Ordinal)) == 1, 15, "the level to end");

        // Enter is Continue once the panel's buttons show.
        game.WaitFor(() =>
        {
            game.Key("Return");
            Thread.Sleep(800);
            // The third event is the next level's start, after the start and completion of the
            // first.
            return Statuses(game).Length >= 3;
        }, 20, "Enter to continue to the next level");

        Assert.Equal(["start 0-1", "complete 0-1", "start 0-2"], Statuses(game));
        // Reads the game's preferences file from disk, so this checks what was really saved.
        var progress = new FilePreferenceStore(game.PreferencesPath, new DebugLog());
        Assert.Equal((2, 2), (progress.GetInt("Level"), progress.GetInt("GlobalLevel")));
    }
}
