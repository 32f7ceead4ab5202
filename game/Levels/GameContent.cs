using Huewright.Engine;

/// <summary>The authored content the game scene is built from, read once from the content folder and shared by every load of the scene.</summary>
public sealed class GameContent
{
    public required string Root { get; init; }

    public required List<LevelScriptable> Levels { get; init; }

    /// <summary>False when levels.json was missing, malformed, empty or cut short: the stored level cannot be judged against it.</summary>
    public bool LevelListWhole { get; init; } = true;

    /// <summary>The paint campaign's play order, paint-levels.json; empty when the content has none.</summary>
    public List<LevelScriptable> PaintLevels { get; init; } = [];

    /// <summary>As <see cref="LevelListWhole"/> for paint-levels.json; false when there is none, so nothing offers paint.</summary>
    public bool PaintLevelListWhole { get; init; }

    /// <summary>The play order of <paramref name="campaign"/>.</summary>
    public List<LevelScriptable> LevelsOf(Campaign campaign) => campaign == Campaign.Paint ? PaintLevels : Levels;

    /// <summary>Whether <paramref name="campaign"/>'s play order read whole.</summary>
    public bool ListWhole(Campaign campaign) => campaign == Campaign.Paint ? PaintLevelListWhole : LevelListWhole;

    /// <summary>
    /// The campaign the player chose on the level map. A paint choice whose list is now missing or broken goes back
    /// to water, logged, so progress is never read against a list that is not there; paint progress stays as it was.
    /// </summary>
    public Campaign Playing(World world)
    {
        var chosen = Campaign.Chosen(world);
        if (chosen == Campaign.Paint && !PaintLevelListWhole)
        {
            world.Log.Log("The paint levels could not be read; playing the water levels");
            Campaign.Choose(world, Campaign.Water);
            return Campaign.Water;
        }
        return chosen;
    }

    public required GameSettingsScriptable Settings { get; init; }

    public required List<CustomResolutionData> ResolutionData { get; init; }

    public required List<SoundClipData> Sounds { get; init; }

    /// <summary>The daily puzzle's palette and target pool; null when daily.json could not be read (the map then shows no daily tile).</summary>
    public DailyContent? Daily { get; init; }

    /// <summary>The content folder shipped beside the game.</summary>
    public static string DefaultRoot => Huewright.Desktop.Content.ContentFolder.OfProgram;

    public static GameContent Load(string root, DebugLog log)
    {
        // Content made for a test or a mod may have no paint campaign at all.
        bool paint = File.Exists(Path.Combine(root, LevelList.PaintFileName));
        bool paintWhole = false;
        List<LevelScriptable> paintLevels = paint ? LevelList.Load(root, LevelList.PaintFileName, log, out paintWhole) : [];
        return Load(root, log, paintLevels, paintWhole);
    }

    private static GameContent Load(string root, DebugLog log, List<LevelScriptable> paintLevels, bool paintWhole) => new()
    {
        Root = root,
        Levels = LevelList.Load(root, log, out bool whole),
        LevelListWhole = whole,
        PaintLevels = paintLevels,
        PaintLevelListWhole = paintWhole,
        Settings = GameSettingsScriptable.Load(root, log),
        ResolutionData = ResolutionTable.Load(root, log),
        Sounds = SoundTable.Load(root, log),
        Daily = LoadDaily(root, log),
    };

    private static DailyContent? LoadDaily(string root, DebugLog log)
    {
        // Content made for a test or a mod may have no daily puzzle at all.
        if (!File.Exists(Path.Combine(root, DailyContent.FileName)))
        {
            return null;
        }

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
