/// <summary>
/// Random numbers from a fixed integer algorithm (SplitMix64), so a seed gives the same draws on every machine and
/// every .NET version; the framework's own generator promises neither.
/// </summary>
public sealed class DailyRandom(ulong seed)
{
    private ulong state = seed;

    /// <summary>A seed for one use (<paramref name="stream"/>) of one day, spread over all 64 bits.</summary>
    public static ulong Seed(DateOnly day, ulong stream) => Seed(day.DayNumber, stream);

    public static ulong Seed(long value, ulong stream) => Mix(Mix((ulong)value) ^ stream);

    public ulong NextUInt64()
    {
        state += 0x9E37_79B9_7F4A_7C15UL;
        return Mix(state);
    }

    /// <summary>A uniform whole number from 0 up to but not including <paramref name="bound"/>.</summary>
    public int Next(int bound)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bound);
        // Draws past the last whole multiple of the bound are drawn again, so no value is favoured.
        ulong limit = ulong.MaxValue - ulong.MaxValue % (ulong)bound;
        ulong draw;
        do
        {
            draw = NextUInt64();
        }
        while (draw >= limit);
        return (int)(draw % (ulong)bound);
    }

    public int Next(int min, int maxExclusive) => min + Next(maxExclusive - min);

    /// <summary>Shuffles <paramref name="items"/> in place (Fisher–Yates).</summary>
    public void Shuffle<T>(IList<T> items)
    {
        for (int i = items.Count - 1; i > 0; i--)
        {
            int j = Next(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58_476D_1CE4_E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D0_49BB_1331_11EBUL;
        return z ^ (z >> 31);
    }
}
