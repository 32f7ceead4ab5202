using Huewright.Engine;

/// <summary>
/// A campaign: a play order of levels (each level names its own mixing) and saved progress under keys of its own.
/// The water campaign keeps the game's original keys ("Level", "GlobalLevel", "Lap", ...); the paint campaign's
/// are the same names after "Paint", so neither ever writes the other's. The level map's choice between them is
/// saved under "Campaign".
/// </summary>
public sealed class Campaign
{
    private const string ChoiceKey = "Campaign";

    private Campaign(string id, string title, string listFile, string keyPrefix)
    {
        Id = id;
        Title = title;
        ListFile = listFile;
        KeyPrefix = keyPrefix;
    }

    /// <summary>The game's levels, mixed as coloured water.</summary>
    public static Campaign Water { get; } = new("water", "Water", LevelList.FileName, "");

    /// <summary>Levels that say "mixing": "paint", mixed as paint and stood in jars.</summary>
    public static Campaign Paint { get; } = new("paint", "Paint", LevelList.PaintFileName, "Paint");

    public static IReadOnlyList<Campaign> All { get; } = [Water, Paint];

    /// <summary>The campaign's name in saved progress: "water" or "paint".</summary>
    public string Id { get; }

    /// <summary>Its name on the level map.</summary>
    public string Title { get; }

    /// <summary>Its play order in the content folder.</summary>
    public string ListFile { get; }

    /// <summary>What the campaign's keys start with: nothing for water, "Paint" for paint.</summary>
    public string KeyPrefix { get; }

    /// <summary>The key of one piece of the campaign's progress, such as "Level" or "BestScore7".</summary>
    public string Key(string name) => KeyPrefix + name;

    /// <summary>The campaign chosen on the level map; water when none was chosen or the saved choice is unknown.</summary>
    public static Campaign Chosen(World world) =>
        world.Preferences.GetString(ChoiceKey, Water.Id) == Paint.Id ? Paint : Water;

    /// <summary>Plays <paramref name="campaign"/> from now on.</summary>
    public static void Choose(World world, Campaign campaign) => Choose(world.Preferences, campaign);

    /// <summary>Plays <paramref name="campaign"/> from now on, written straight into <paramref name="store"/>.</summary>
    public static void Choose(IPreferenceStore store, Campaign campaign) => store.SetString(ChoiceKey, campaign.Id);

    public override string ToString() => Title;
}
