using Huewright.Engine;

/// <summary>The authored content the game scene is built from, read once from the content folder and shared by every load of the scene.</summary>
public sealed class GameContent
{
    public required string Root { get; init; }

    public required List<LevelScriptable> Levels { get; init; }

    /// <summary>False when levels.json was missing, malformed, empty or cut short: the stored level cannot be judged against it.</summary>
    public bool LevelListWhole { get; init; } = true;

    public required GameSettingsScriptable Settings { get; init; }

    public required List<CustomResolutionData> ResolutionData { get; init; }

    public required List<SoundClipData> Sounds { get; init; }

    /// <summary>The daily puzzle's palette and target pool; null when daily.json could not be read (the map then shows no daily tile).</summary>
    public DailyContent? Daily { get; init; }

    /// <summary>The content folder shipped beside the game.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public static GameContent Load(string root, DebugLog log) => new()
    {
        Root = root,
        Levels = LevelList.Load(root, log, out bool whole),
        LevelListWhole = whole,
        Settings = GameSettingsScriptable.Load(root, log),
        ResolutionData = ResolutionTable.Load(root, log),
        Sounds = SoundTable.Load(root, log),
        Daily = LoadDaily(root, log),
    };

    static DailyContent? LoadDaily(string root, DebugLog log)
    {
        // Content made for a test or a mod may have no daily puzzle at all.
        if (!File.Exists(Path.Combine(root, DailyContent.FileName)))
            return null;
        try
        {
            return DailyContent.Load(root);
        }
        catch (ContentException e)
        {
            log.Log(e.LogLine);
            return null;
        }
    }
}
