using System.Text.Json.Nodes;
using Huewright.Engine;

/// <summary>
/// The player's own levels, made in the level editor: a folder in the data folder laid out as a content folder (its
/// levels/ and levels.json). A mode of its own: a section of the level map, every level playable at once, each with
/// its best result under keys of its own, never part of the campaign's progress.
/// </summary>
public sealed class OwnLevels(string? folder)
{
    /// <summary>The folder's name in the data folder.</summary>
    public const string FolderName = "my-levels";

    /// <summary>The tier the editor writes into an own level.</summary>
    public const string Tier = "My levels";

    // The mode's keys: the level being played, and each level's best result after its file name.
    public const string PlayingKey = "OwnLevel";
    public const string BestScoreKey = "OwnBestScore:";
    public const string BestStarsKey = "OwnBestStars:";

    /// <summary>Where the levels are kept; null when this run keeps none.</summary>
    public string? Folder => folder;

    /// <summary>
    /// The levels in the order they were saved, every one of them played (the list has no placeholder first entry).
    /// Temporary files a cut-short save left behind go first. A list that cannot be read is logged and gives none.
    /// </summary>
    public List<LevelScriptable> Load(DebugLog log)
    {
        var levels = new List<LevelScriptable>();
        if (folder == null || !File.Exists(Path.Combine(folder, LevelList.FileName)))
        {
            return levels;
        }

        RemoveStaleTemps(folder);
        try
        {
            LevelList.ReadEntries(folder, out JsonArray entries);
            foreach (JsonNode? entry in entries)
            {
                string file = entry!.GetValue<string>();
                if (file.Length > 0 && file == Path.GetFileName(file) && !file.StartsWith('.'))
                {
                    levels.Add(LevelFile.Load(folder, file));
                }
            }
        }
        catch (ContentException e)
        {
            log.Log(e.LogLine);
        }
        return levels;
    }

    /// <summary>Makes the folder and an empty list, so the editor's first save has a list to join.</summary>
    public static void Prepare(string folder)
    {
        Directory.CreateDirectory(Path.Combine(folder, LevelFile.Folder));
        string list = Path.Combine(folder, LevelList.FileName);
        if (!File.Exists(list))
        {
            AtomicFile.Write(list, "{\n  \"levels\": []\n}\n");
        }
    }

    /// <summary>A level's name in levels/, as its keys and the map know it.</summary>
    public static string FileOf(LevelScriptable level) => Path.GetFileName(level.file);

    /// <summary>The own level picked on the level map to play, or null in the other modes.</summary>
    public static string? Playing(World world) => world.Preferences.GetString(PlayingKey, "") is { Length: > 0 } file ? file : null;

    public static void Play(World world, string file) => world.Preferences.SetString(PlayingKey, file);

    public static void Close(World world)
    {
        if (world.Preferences.HasKey(PlayingKey))
        {
            world.Preferences.SetString(PlayingKey, "");
        }
    }

    public static int BestScore(World world, string file) => CheckedPreferences.ReadInt(world, BestScoreKey + file, 0, 0, 100);

    public static int BestStars(World world, string file) => CheckedPreferences.ReadInt(world, BestStarsKey + file, 0, 0, BoardRules.MostStars);

    /// <summary>A pass of an own level: its best result where this one beats it, in one write; nothing else.</summary>
    public static void Complete(World world, string file, int score, int stars)
    {
        var entries = new List<(string, PreferenceValue)>(2);
        if (score > BestScore(world, file))
        {
            entries.Add((BestScoreKey + file, score));
        }

        if (stars > BestStars(world, file))
        {
            entries.Add((BestStarsKey + file, stars));
        }

        if (entries.Count > 0)
        {
            world.Preferences.SetMany(entries.ToArray());
        }
    }

    private static void RemoveStaleTemps(string root)
    {
        foreach (string dir in new[] { root, Path.Combine(root, LevelFile.Folder) })
        {
            if (!Directory.Exists(dir))
            {
                continue;
            }

            foreach (string temp in Directory.EnumerateFiles(dir, "*.tmp"))
            {
                try
                {
                    File.Delete(temp);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                }
            }
        }
    }
}
