/*
 * Takes a data folder's lock in the test process, starts the built game as a child process on that
 * same folder, and expects it to refuse: exit code 1, a message on standard error, and no file
 * beside the lock.
 */
using System.Diagnostics;
using Huewright.Engine;

[Collection(RealWindowCollection.Name)]
public sealed class OneGamePerFolderTests
{
    [Fact]
    public async Task A_second_game_on_a_held_data_folder_says_so_and_leaves_the_folder_alone()
    {
        string folder = Directory.CreateTempSubdirectory("huewright-held-").FullName;
        try
        {
            using var held = DataFolderLock.TryTake(folder);
            Assert.NotNull(held);

            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                WorkingDirectory = AppContext.BaseDirectory,
            };
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Huewright.dll"));
            start.Environment["HUEWRIGHT_DATA_DIR"] = folder;
            using Process game = Process.Start(start)!;
            // Reading starts before the wait, because a child blocked on a full error pipe would
            // never exit.
            Task<string> error = game.StandardError.ReadToEndAsync();
            bool exited = game.WaitForExit(TimeSpan.FromSeconds(60));
            if (!exited)
            {
                game.Kill(entireProcessTree: true);
            }

            Assert.True(exited, "the second game kept running");
            Assert.Equal(1, game.ExitCode);
            Assert.Contains("already running", await error, StringComparison.Ordinal);
            // The test itself holds this lock file, so any further name would come from the second
            // game.
            Assert.Equal([DataFolderLock.FileName], Directory.GetFiles(folder).Select(Path.GetFileName));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
