/// <summary>
/// Starts the game with an empty file standing where its data folder belongs, and expects the scene
/// to start, one warning in the output and a normal exit on SIGTERM.
/// </summary>
[Collection(RealWindowCollection.Name)]
public sealed class UnmakeableDataFolderTests
{
    [RealWindowFact]
    public void With_a_file_where_the_data_folder_should_be_the_game_says_so_once_and_plays_on()
    {
        string? blocked = null;
        using var game = GameProcess.Start(prepare: folder =>
        {
            // A file in the folder's place: nothing under it can ever be made.
            Directory.Delete(folder);
            File.WriteAllText(folder, "");
            blocked = folder;
        }, arguments: ["--verbose", "--scene", "Game"]);
        try
        {
            game.WaitFor(() => game.Output.Contains("has started.", StringComparison.Ordinal), 40, "the game scene to start");
            game.FindWindow(10);
            // Fails on no matching line as well as on two, so a warning repeated at each save is
            // caught.
            Assert.Single(game.Output.Split('\n'), line => line.StartsWith("Progress cannot be saved: the data folder ", StringComparison.Ordinal));
            Assert.Equal(0, game.SignalAndWait("TERM", 20));
            Assert.True(File.Exists(blocked));
        }
        finally
        {
            File.Delete(blocked!);
        }
    }
}
