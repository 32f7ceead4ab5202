using Huewright.ColorSpaces;
using Huewright.Engine;

/// <summary>
/// What the level editor keeps between loads of its scene: the draft, the choices it offers (bottle sets and the
/// shipped colours) and where it saves.
/// </summary>
public sealed class EditorSession
{
    public EditorSession(GameContent content, string? saveRoot, IReadOnlyList<BottleSetChoice> bottleSets)
    {
        Content = content;
        SaveRoot = saveRoot;
        BottleSets = bottleSets;
        Palette = ShippedColors(content.Levels.Concat(content.PaintLevels));
        Draft = NewDraft();
    }

    public GameContent Content { get; }

    /// <summary>The content folder saves go to, its levels/ and levels.json; null when this run saves no levels.</summary>
    public string? SaveRoot { get; }

    public IReadOnlyList<BottleSetChoice> BottleSets { get; }

    /// <summary>The player's own levels, when saves go there; null when they go into a content folder's list.</summary>
    public OwnLevels? Own { get; init; }

    /// <summary>Saves go into the shipped list: a new level takes the tier of the list's last level, so the list stays valid.</summary>
    public bool ShippedTier { get; init; }

    public IReadOnlyList<ColorF> Palette { get; }

    public LevelDraft Draft { get; private set; }

    /// <summary>The file in levels/ the draft was saved to; later saves rewrite it instead of adding another level.</summary>
    public string? SavedFile { get; set; }

    /// <summary>A bottle set in the editor's choice, with the number of bottles a level on it gives colours to.</summary>
    public readonly record struct BottleSetChoice(string name, int bottles);

    /// <summary>Every bottle set in the content folder that can be read; a broken one is left out, as the game leaves it out.</summary>
    public static List<BottleSetChoice> ReadBottleSets(string contentRoot)
    {
        var choices = new List<BottleSetChoice>();
        string folder = Path.Combine(contentRoot, BottleSetTemplate.Folder);
        if (!Directory.Exists(folder))
        {
            return choices;
        }

        string[] files = Directory.GetFiles(folder, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (string path in files)
        {
            try
            {
                List<BottleSetTemplate.Placement> placements = BottleSetTemplate.Load(contentRoot, BottleSetTemplate.Folder + "/" + Path.GetFileName(path));
                int bottles = placements.Count(p => p.active);
                if (bottles > 0)
                {
                    choices.Add(new BottleSetChoice(Path.GetFileNameWithoutExtension(path), bottles));
                }
            }
            catch (ContentException)
            {
            }
        }
        return choices;
    }

    /// <summary>Starts over with a fresh board.</summary>
    public void Reset()
    {
        Draft = NewDraft();
        SavedFile = null;
    }

    private LevelDraft NewDraft()
    {
        // Three bottles make the smallest board with a choice in it.
        BottleSetChoice set = BottleSets.FirstOrDefault(s => s.bottles == 3);
        if (set.name == null && BottleSets.Count > 0)
        {
            set = BottleSets[0];
        }

        var draft = new LevelDraft { bottleSet = set.name ?? "", name = "Untitled" };
        // Two colours a third of the hue circle apart and an empty glass: far enough apart that no bottle passes at once.
        draft.SetBottleCount(set.bottles, i => PaletteColor(i * Palette.Count / 3));
        draft.amounts[^1] = eWaterAmount.empty;
        draft.colors[^1] = ColorF.White;
        draft.mixes.AddRange(draft.colors.Take(2));
        return draft;
    }

    public ColorF PaletteColor(int index) => Palette.Count == 0 ? ColorF.White : Palette[index % Palette.Count];

    /// <summary>The distinct colours of the shipped levels' bottles and targets, vivid ones by hue and greys last.</summary>
    private static List<ColorF> ShippedColors(IEnumerable<LevelScriptable> levels)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var colors = new List<ColorF>();
        foreach (LevelScriptable level in levels)
        {
            foreach (ColorF color in level.colors.Concat(level.mixes ?? []))
            {
                // Compared as 8-bit codes: that is what the editor shows and saves.
                if (seen.Add(HexCode.Format(color)) && HexCode.TryParse(HexCode.Format(color), out ColorF rounded))
                {
                    colors.Add(rounded);
                }
            }
        }
        return [.. colors.Select(c => (color: c, hsv: ToHsv(c))).OrderBy(p => p.hsv.S < 0.12).ThenBy(p => p.hsv.H).ThenBy(p => p.hsv.V).Select(p => p.color)];
    }

    private static Hsv ToHsv(ColorF c) => new Rgb { R = c.r * 255.0, G = c.g * 255.0, B = c.b * 255.0 }.To<Hsv>();
}
