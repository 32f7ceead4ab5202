using Huewright.ColorSpaces;

namespace Huewright.Benchmarks.ColorSpaces;

/// <summary>
/// 100,000 random 8-bit colours, the same for every run and for the JavaScript comparison script (the same
/// 32-bit linear congruential generator, top byte per component), in random order, so that branches on the
/// colour mispredict as they would on real data.
/// </summary>
internal static class VariedColours
{
    public const int Count = 100_000;

    public static Rgb[] Rgb()
    {
        var colours = new Rgb[Count];
        uint state = 1;
        for (int i = 0; i < Count; i++)
        {
            colours[i] = new Rgb { R = Next(ref state), G = Next(ref state), B = Next(ref state) };
        }

        return colours;
    }

    public static T[] To<T>(Rgb[] colours) where T : IColorSpace, new() => colours.Select(c => c.To<T>()).ToArray();

    private static int Next(ref uint state)
    {
        state = state * 1664525 + 1013904223;
        return (int)(state >> 24);
    }
}
