using System.Text.Json;

/// <summary>A level map whose own loading takes a long while is still drawn, tiles and all, once it is built.</summary>
// Its picture is read off the shared display, where another test's window must not stand over it.
[Collection(RealWindowCollection.Name)]
public sealed class LongLevelListInRealWindowTests
{
    [RealWindowFact]
    public void The_level_map_of_ten_thousand_levels_draws_its_tiles()
    {
        string program = Directory.CreateTempSubdirectory("huewright-long-list-").FullName;
        try
        {
            // The built game with a level list of 10,000 entries of the shipped files. Its files are copied (the host
            // takes the program's folder from where its assembly really lies), its folders linked.
            foreach (string file in Directory.EnumerateFiles(AppContext.BaseDirectory))
            {
                File.Copy(file, Path.Combine(program, Path.GetFileName(file)));
            }

            foreach (string folder in Directory.EnumerateDirectories(AppContext.BaseDirectory))
            {
                if (Path.GetFileName(folder) != "content")
                {
                    Directory.CreateSymbolicLink(Path.Combine(program, Path.GetFileName(folder)), folder);
                }
            }

            string content = Path.Combine(AppContext.BaseDirectory, "content");
            Directory.CreateDirectory(Path.Combine(program, "content"));
            foreach (string entry in Directory.EnumerateFileSystemEntries(content))
            {
                if (Path.GetFileName(entry) != LevelList.FileName)
                {
                    File.CreateSymbolicLink(Path.Combine(program, "content", Path.GetFileName(entry)), entry);
                }
            }

            string[] shipped = JsonDocument.Parse(File.ReadAllText(Path.Combine(content, LevelList.FileName))).RootElement
                .GetProperty("levels").EnumerateArray().Select(e => e.GetString()!).ToArray();
            string[] levels = [.. Enumerable.Range(0, 10_000).Select(i => shipped[i % shipped.Length])];
            File.WriteAllText(Path.Combine(program, "content", LevelList.FileName), JsonSerializer.Serialize(new { levels }));

            using var game = GameProcess.StartFrom(program, null, null, "--scene", LevelMapScene.Name);
            game.WaitFor(() => game.CountLog(line => line.StartsWith("Level map: 1 of 9999 levels", StringComparison.Ordinal)) == 1, 90, "the level map of 9,999 levels to be built");
            game.FindWindow(10);
            game.WaitFor(() => TilesShown(game), 10, "the map's tiles to be drawn");
        }
        finally
        {
            Directory.Delete(program, recursive: true);
        }
    }

    /// <summary>Whether the window shows the first row of tiles: the current tile's blue face at the top of the grid.</summary>
    private static bool TilesShown(GameProcess game)
    {
        StbImageSharp.ImageResult shot = game.CaptureWindow();
        int blue = 0;
        for (int y = shot.Height / 6; y < shot.Height / 2; y++)
        {
            for (int x = 0; x < shot.Width; x++)
            {
                int at = (y * shot.Width + x) * 4;
                (byte r, byte g, byte b) = (shot.Data[at], shot.Data[at + 1], shot.Data[at + 2]);
                if (Math.Abs(r - 96) < 12 && Math.Abs(g - 150) < 12 && Math.Abs(b - 226) < 12)
                {
                    blue++;
                }
            }
        }

        return blue > 500;
    }
}
