using Huewright.Engine;

/// <summary>
/// Colour-blind mode's marks: each starting colour of the level gets a glyph, and every bottle with water shows the
/// glyphs of the colours that went into it. They sit in the bottle's lower part, below the half line, so they never
/// cover the water's surface; they tilt and fly with the bottle.
/// </summary>
public class BottleMarks : Script
{
    public static readonly string[] Glyphs =
        ["mark-circle", "mark-square", "mark-triangle", "mark-diamond", "mark-plus", "mark-star", "mark-heart", "mark-hexagon"];

    // In the bottle's own space: the bottom of the water is at -9.5 and the half line at -2. The marks stand on
    // MarksBottom and shrink as they get more, so that their rows stay below the half line.
    private const float MarkSize = 3.6f;
    private const float MarksBottom = -8.8f;
    private const float PitchPerSize = 1.06f;

    private static readonly Sprite[] Sprites = Array.ConvertAll(Glyphs, name => new Sprite(name, MarkSize, MarkSize));

    private readonly List<ColorF> startingColors = [];
    private readonly Dictionary<MBottle, List<SpriteRenderer>> marks = [];
    private readonly List<int> glyphs = [];

    /// <summary>The level's starting colours; the colour at index i carries glyph i.</summary>
    public IReadOnlyList<ColorF> StartingColors => startingColors;

    /// <summary>The glyphs <paramref name="bottle"/> shows now, in the order of the starting colours.</summary>
    public IEnumerable<string> ShownOn(MBottle bottle) =>
        marks.TryGetValue(bottle, out List<SpriteRenderer>? shown)
            ? shown.Where(mark => mark.Owner.ActiveSelf).Select(mark => mark.Sprite!.Name)
            : [];

    protected override void OnUpdate()
    {
        IReadOnlyList<MBottle> bottles = PlayContext.Of(this)?.Bottles ?? [];
        if (bottles.Count == 0)
        {
            return;
        }
        // Before the first pour every bottle holds only what the level gave it.
        if (startingColors.Count == 0)
        {
            TakeStartingColors(bottles);
        }

        bool on = ColorBlindMode.IsOn;
        foreach (MBottle bottle in bottles)
        {
            glyphs.Clear();
            if (on && bottle.waterLevel != eWaterAmount.empty)
            {
                GlyphsOf(bottle, glyphs);
            }

            Show(bottle, glyphs);
        }
    }

    private void TakeStartingColors(IReadOnlyList<MBottle> bottles)
    {
        foreach (MBottle bottle in bottles)
        {
            if (bottle.waterLevel == eWaterAmount.empty)
            {
                continue;
            }

            foreach (ColorF color in bottle.mixedColor)
            {
                if (!startingColors.Contains(color) && startingColors.Count < Glyphs.Length)
                {
                    startingColors.Add(color);
                }
            }
        }
    }

    private void GlyphsOf(MBottle bottle, List<int> into)
    {
        for (int i = 0; i < startingColors.Count; i++)
        {
            if (bottle.mixedColor.Contains(startingColors[i]))
            {
                into.Add(i);
            }
        }
    }

    private void Show(MBottle bottle, List<int> shown)
    {
        if (!marks.TryGetValue(bottle, out List<SpriteRenderer>? renderers))
        {
            if (shown.Count == 0)
            {
                return;
            }

            renderers = [];
            marks[bottle] = renderers;
        }

        // Over the glass, wherever the bottle's sorting puts it.
        int order = bottle.sortingRen.Count > 0 ? bottle.sortingRen[0].SortingOrder : 1;
        for (int i = 0; i < Math.Max(shown.Count, renderers.Count); i++)
        {
            if (i == renderers.Count)
            {
                renderers.Add(NewMark(bottle));
            }

            SpriteRenderer mark = renderers[i];
            mark.Owner.SetShown(i < shown.Count);
            if (i >= shown.Count)
            {
                continue;
            }

            mark.Sprite = Sprites[shown[i]];
            mark.SortingOrder = order;
            float scale = Layout(shown.Count).Scale;
            mark.Transform.LocalPosition = Place(i, shown.Count);
            mark.Transform.LocalScale = new Vec3(scale, scale, 1f);
        }
    }

    private SpriteRenderer NewMark(MBottle bottle)
    {
        Transform parent = bottle.Owner.FindChild(BottleTemplate.TiltPath)?.Transform ?? bottle.Transform;
        return World.CreateObject("Mark", parent).AddComponent<SpriteRenderer>();
    }

    /// <summary>How many marks stand in a row, and their size against the largest, for <paramref name="count"/> marks.</summary>
    public static (int PerRow, float Scale) Layout(int count) => count switch
    {
        <= 2 => (2, 1f),
        <= 4 => (2, 0.8f),
        <= 6 => (3, 0.7f),
        _ => (4, 0.55f),
    };

    /// <summary>Where mark <paramref name="index"/> of <paramref name="count"/> stands: rows from the bottom up, each centred.</summary>
    public static Vec3 Place(int index, int count)
    {
        (int perRow, float scale) = Layout(count);
        float size = MarkSize * scale;
        float pitch = size * PitchPerSize;
        int row = index / perRow;
        int inRow = Math.Min(perRow, count - row * perRow);
        int column = index % perRow;
        return new Vec3((column - (inRow - 1) / 2f) * pitch, MarksBottom + size / 2f + row * pitch, 0f);
    }

    /// <summary>The top edge of the highest of <paramref name="count"/> marks, in the bottle's own space.</summary>
    public static float TopOf(int count) => Place(count - 1, count).y + MarkSize * Layout(count).Scale / 2f;
}
