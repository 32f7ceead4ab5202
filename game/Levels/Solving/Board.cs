using Huewright.Engine;

/// <summary>
/// A board as the solver sees it: the target, and per bottle its water in steps (empty 0, half 1, full 2) and how many
/// entries of each palette colour its water holds. It plays by the bottles' own rules: a pour moves one step, the
/// receiver appends the pourer's entries, a bottle that ran empty forgets its colours, a full bottle takes nothing.
/// </summary>
/// <remarks>
/// Entries are kept as counts, not in order: the mixer sums them in double, which is exact for colours of 8-bit
/// channels, so the order never changes a mix. Each bottle packs into one number (see <see cref="Bottles"/>).
/// </remarks>
public sealed class Board
{
    /// <summary>A bottle holds at most this many steps of water.</summary>
    public const int Full = 2;

    /// <summary>The most bottles and distinct starting colours a board may have.</summary>
    public const int MaxBottles = 7;

    private const int CountBits = 8;

    /// <summary>The top bit of every count byte.</summary>
    private const ulong HighBits = 0x0202_0202_0202_0200UL;

    private readonly ulong[] bottles;

    private Board(ColorF target, ColorF[] palette, ulong[] bottles)
    {
        Target = target;
        Palette = palette;
        this.bottles = bottles;
    }

    public ColorF Target { get; }

    /// <summary>The distinct colours the water on the board is made of, in order of first appearance.</summary>
    public IReadOnlyList<ColorF> Palette { get; }

    public int Count => bottles.Length;

    /// <summary>
    /// Each bottle as one number: the water in the lowest two bits, then one byte per palette colour holding its count
    /// of entries. An empty bottle is 0, whatever it held before.
    /// </summary>
    internal ReadOnlySpan<ulong> Bottles => bottles;

    /// <summary>
    /// The starting board of a level, as the board set-up builds it: every bottle with water holds its own colour once,
    /// and the target is the mix of the level's mix colours by <paramref name="rules"/> (by default the level's own).
    /// </summary>
    public static Board FromLevel(LevelScriptable level, BoardRules? rules = null)
    {
        if (level.mixes is not { Length: > 0 } mixes)
        {
            throw new ArgumentException($"{level.file} has no mix colours", nameof(level));
        }

        if (level.colors.Count < level.listOfWaterLevel.Count)
        {
            throw new ArgumentException($"{level.file} gives {level.listOfWaterLevel.Count} bottles only {level.colors.Count} colours", nameof(level));
        }

        var water = new List<(eWaterAmount, IReadOnlyList<ColorF>)>();
        for (int i = 0; i < level.listOfWaterLevel.Count; i++)
        {
            eWaterAmount amount = level.listOfWaterLevel[i];
            water.Add((amount, amount == eWaterAmount.empty ? [] : [level.colors[i]]));
        }
        return FromWater((rules ?? BoardRules.For(level)).Mix(mixes), water);
    }

    /// <summary>A board from bottles as they stand: each one's water and its list of colour entries (ignored when empty).</summary>
    public static Board FromWater(ColorF target, IReadOnlyList<(eWaterAmount amount, IReadOnlyList<ColorF> colors)> water)
    {
        if (water.Count == 0)
        {
            throw new ArgumentException("a board needs at least one bottle", nameof(water));
        }

        if (water.Count > MaxBottles)
        {
            throw new ArgumentException($"the solver handles at most {MaxBottles} bottles, not {water.Count}", nameof(water));
        }

        var palette = new List<ColorF>();
        ulong[] bottles = new ulong[water.Count];
        for (int i = 0; i < water.Count; i++)
        {
            (eWaterAmount amount, IReadOnlyList<ColorF> colors) = water[i];
            int steps = Steps(amount);
            if (steps == 0)
            {
                continue;
            }

            if (colors.Count == 0)
            {
                throw new ArgumentException($"bottle {i} holds water but no colour", nameof(water));
            }

            ulong bottle = (ulong)steps;
            foreach (ColorF color in colors)
            {
                int index = palette.IndexOf(color);
                if (index < 0)
                {
                    if (palette.Count == MaxBottles)
                    {
                        throw new ArgumentException($"the solver handles at most {MaxBottles} distinct colours", nameof(water));
                    }

                    index = palette.Count;
                    palette.Add(color);
                }
                if (CountOf(bottle, index) == (1 << CountBits) - 1)
                {
                    throw new ArgumentException($"bottle {i} holds too many entries of one colour", nameof(water));
                }

                bottle += 1UL << Shift(index);
            }
            bottles[i] = bottle;
        }
        return new Board(target, [.. palette], bottles);
    }

    public int WaterOf(int bottle) => Water(bottles[bottle]);

    /// <summary>Whether the game allows pouring <paramref name="from"/> into <paramref name="to"/>.</summary>
    public bool CanPour(int from, int to) => CanPour(bottles[from], bottles[to]) && from != to;

    /// <summary>The board after one pour; the pour must be allowed.</summary>
    public Board Pour(int from, int to)
    {
        if (!CanPour(from, to))
        {
            throw new InvalidOperationException($"bottle {from} cannot pour into bottle {to}");
        }

        ulong[] next = (ulong[])bottles.Clone();
        (next[from], next[to]) = Poured(bottles[from], bottles[to]);
        return new Board(Target, (ColorF[])Palette, next);
    }

    /// <summary>The colour entries of a bottle, palette colours in palette order; empty for an empty bottle.</summary>
    public ColorF[] EntriesOf(int bottle) => Entries(bottles[bottle]);

    internal ColorF[] Entries(ulong bottle)
    {
        var entries = new List<ColorF>();
        for (int colour = 0; colour < Palette.Count; colour++)
        {
            for (int n = CountOf(bottle, colour); n > 0; n--)
            {
                entries.Add(Palette[colour]);
            }
        }

        return [.. entries];
    }

    internal static int Water(ulong bottle) => (int)(bottle & 3);

    internal static bool CanPour(ulong from, ulong to) => Water(from) > 0 && Water(to) < Full;

    /// <summary>
    /// Whether the solver follows a pour: one the game allows whose counts stay below 128 each, so the sum of two
    /// counts cannot carry into the next colour's byte. Only boards played for dozens of pours reach such counts.
    /// </summary>
    internal static bool CanSearch(ulong from, ulong to) => CanPour(from, to) && ((from | to) & HighBits) == 0;

    /// <summary>Both bottles after a pour: the pourer one step down, the receiver one step up with the pourer's entries appended.</summary>
    internal static (ulong from, ulong to) Poured(ulong from, ulong to)
    {
        ulong entries = from & ~3UL;
        ulong received = Water(to) == 0 ? entries : (to & ~3UL) + entries;
        ulong pourer = Water(from) == 1 ? 0 : from - 1;
        return (pourer, received | ((to & 3UL) + 1));
    }

    private static int CountOf(ulong bottle, int colour) => (int)((bottle >> Shift(colour)) & ((1 << CountBits) - 1));

    private static int Shift(int colour) => 2 + colour * CountBits;

    private static int Steps(eWaterAmount amount) => amount switch
    {
        eWaterAmount.full => 2,
        eWaterAmount.half => 1,
        _ => 0,
    };
}
