using System.Text.Json;
using Huewright.Engine;

/// <summary>
/// The daily puzzle's content, daily.json: the palette its boards draw their waters from, the shipped bottle sets
/// they stand in, and the pool of targets the schedule deals out, each with a board proven for it.
/// </summary>
public sealed class DailyContent
{
    public const string FileName = "daily.json";

    public required IReadOnlyList<ColorF> Palette { get; init; }

    public required IReadOnlyList<DailyBottleSet> BottleSets { get; init; }

    public required IReadOnlyList<DailyTarget> Targets { get; init; }

    private Dictionary<(ColorF, ColorF), bool>? apart;

    /// <summary>
    /// Whether two palette colours stay at least <see cref="VisionGap.Least"/> CIEDE2000 apart under every simulated
    /// colour-vision deficiency, as the checker asks of starting colours; worked out once per pair.
    /// </summary>
    public bool StayApart(ColorF a, ColorF b)
    {
        apart ??= [];
        if (a == b)
        {
            return true;
        }

        if (!apart.TryGetValue((a, b), out bool result))
        {
            var pair = new LevelScriptable { colors = [a, b], listOfWaterLevel = [eWaterAmount.full, eWaterAmount.full] };
            result = VisionGap.Of(pair).All(g => g.Difference >= VisionGap.Least);
            apart[(a, b)] = apart[(b, a)] = result;
        }
        return result;
    }

    public static DailyContent Load(string contentRoot)
    {
        using JsonDocument document = ContentFile.Open(contentRoot, FileName);
        JsonElement root = ContentFile.Root(document, FileName);

        JsonElement palette = ContentFile.Array(ContentFile.Required(root, "palette", FileName, "palette"), FileName, "palette");
        var colours = new List<ColorF>();
        for (int i = 0; i < palette.GetArrayLength(); i++)
        {
            colours.Add(ContentColor.Read(palette[i], FileName, ContentFile.Indexed("palette", i)));
        }

        JsonElement sets = ContentFile.Array(ContentFile.Required(root, "bottleSets", FileName, "bottleSets"), FileName, "bottleSets");
        var bottleSets = new List<DailyBottleSet>();
        for (int i = 0; i < sets.GetArrayLength(); i++)
        {
            string field = ContentFile.Indexed("bottleSets", i);
            string name = ContentFile.Text(ContentFile.Required(sets[i], "name", FileName, field + ".name"), FileName, field + ".name");
            int bottles = ContentFile.Integer(ContentFile.Required(sets[i], "bottles", FileName, field + ".bottles"), FileName, field + ".bottles");
            if (bottles < 3 || bottles > Board.MaxBottles)
            {
                throw new ContentException(FileName, field + ".bottles", $"must be 3 to {Board.MaxBottles}");
            }

            bottleSets.Add(new DailyBottleSet(name, bottles));
        }
        if (bottleSets.Count == 0)
        {
            throw new ContentException(FileName, "bottleSets", "names no bottle set");
        }

        JsonElement pool = ContentFile.Array(ContentFile.Required(root, "targets", FileName, "targets"), FileName, "targets");
        var targets = new List<DailyTarget>();
        for (int i = 0; i < pool.GetArrayLength(); i++)
        {
            string field = ContentFile.Indexed("targets", i);
            LevelScriptable proof = LevelFile.FromJson(pool[i], FileName + " " + field);
            if (proof.loadError != null)
            {
                throw proof.loadError;
            }

            if (proof.mixes is not { Length: > 0 } || proof.solution == null)
            {
                throw new ContentException(FileName, field, "needs mixes and a solution");
            }

            targets.Add(new DailyTarget(proof.mixes, proof));
        }
        if (DailySchedule.GroupsFor(targets.Count) == null)
        {
            throw new ContentException(FileName, "targets", $"holds {targets.Count} targets, too few to keep a target from coming back within {DailySchedule.SpacingDays} days");
        }

        return new DailyContent { Palette = colours, BottleSets = bottleSets, Targets = targets };
    }
}

/// <summary>One target of the pool: the colours it mixes, and a board proven for it, used when a day's search finds none of its own.</summary>
public sealed record DailyTarget(IReadOnlyList<ColorF> Mixes, LevelScriptable Proof);

/// <summary>A shipped bottle set the daily boards stand in, and how many bottles it holds.</summary>
public sealed record DailyBottleSet(string Name, int Bottles);
