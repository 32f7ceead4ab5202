/*
 * Converts between RGB and Munsell by scanning the whole table for each lookup. ToColorSpace finds
 * the row nearest in LCh and refines hue and chroma towards an adjacent row; ToColor reads rows
 * around the notation through LchAt and blends them with Interpolate. Both get single rows through
 * Find. MunsellBenchmarks.SetUp throws when a result differs from the indexed one, so row order,
 * tie-breaking and rounding must stay in step with the library.
 */
using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Conversions.Utility;

namespace Huewright.Benchmarks.MunsellConversions;

/// <summary>
/// The Munsell conversions with every lookup a scan of the table in load order, as the library would do them
/// without its index: the reference that the indexed conversions are measured against.
/// </summary>
internal static class LinearScanMunsell
{
    public static void ToColorSpace(IRgb color, IMunsell item, MunsellTable table)
    {
        // Channels are compared as whole numbers, so 127.6 and 128.2 both count as 128 and the
        // colour is a neutral.
        if (Convert.ToInt32(color.R) == Convert.ToInt32(color.G) && Convert.ToInt32(color.G) == Convert.ToInt32(color.B))
        {
            var lab = new Lab();
            lab.Initialize(color);
            item.H = new MunsellHue();
            item.V = Math.Round(LtoV(lab.L), 1, MidpointRounding.ToEven);
            return;
        }

        var lch = new Lch();
        lch.Initialize(color);
        double Distance(MunsellDat r) => Math.Abs(r.Lch!.L - lch.L) + Math.Abs(r.Lch.C - lch.C) + Math.Abs(r.Lch.H - lch.H);
        double smallest = table.Min(Distance);
        // Recomputing the distance gives the identical double, so a row is found; on a tie the
        // earliest in the table wins.
        MunsellDat nearest = table.First(r => Same(Distance(r), smallest));
        MunsellHue nearestHue = nearest.H!;
        // Close enough to take the row's notation unchanged, without interpolation.
        if (smallest < 3)
        {
            item.H = new MunsellHue(nearestHue.Number, nearestHue.Base);
            item.V = nearest.V;
            item.C = nearest.C;
            return;
        }

        double colourH = NearAngle(lch.H, nearest.Lch!.H);
        MunsellHue neighbour, start;
        // The start is the lower of the two hues, because the share added to its number below is
        // counted upwards from the smaller angle.
        if (nearest.Lch.H > colourH)
        {
            neighbour = new MunsellHue(nearestHue.Number - 2.5, nearestHue.Base);
            start = new MunsellHue(neighbour.Number, neighbour.Base);
        }
        else
        {
            neighbour = new MunsellHue(nearestHue.Number + 2.5, nearestHue.Base);
            start = new MunsellHue(nearestHue.Number, nearestHue.Base);
        }

        MunsellDat other = Find(table, neighbour, nearest.V, nearest.C, true)!;
        double otherH = NearAngle(other.Lch!.H, nearest.Lch.H);
        // With the nearest row at 40°, the neighbour at 50° and the colour at 44°, this adds 4 /
        // 10 * 2.5 = 1.
        start.Number += Round(((colourH - Math.Min(nearest.Lch.H, otherH)) / Math.Abs(nearest.Lch.H - otherH)) * 2.5);

        IEnumerable<MunsellDat> page = table.Where(r => r.H! == nearestHue && Same(r.V, nearest.V));
        double chroma;
        if (page.Min(r => r.C) < nearest.C && nearest.C < page.Max(r => r.C))
        {
            // The second row lies on the colour's side, one chroma step of 2 away. Chroma 6 at LCh
            // chroma 30 and 8 at 40 put a colour of 33 at 6 + 2 * 3 / 10 = 6.6.
            MunsellDat other2 = Find(table, nearestHue, nearest.V, nearest.C + (nearest.Lch.C > lch.C ? -2 : 2), false)!;
            chroma = Math.Min(nearest.C, other2.C) + 2 * (lch.C - Math.Min(nearest.Lch.C, other2.Lch!.C)) / Math.Abs(nearest.Lch.C - other2.Lch.C);
        }
        else
        {
            // At either end of the page a row may be missing on one side, so chroma is scaled in
            // proportion to the nearest row.
            chroma = nearest.C / nearest.Lch.C * lch.C;
        }

        double value = Round(LtoV(lch.L));
        item.H = start;
        item.C = Round(chroma);
        item.V = value;
    }

    public static IRgb ToColor(IMunsell item, MunsellTable table)
    {
        if (item.V <= 0)
        {
            return new Rgb();
        }

        if (item.V >= 10)
        {
            return new Rgb { R = 255, G = 255, B = 255 };
        }

        MunsellHue hue = item.H!;
        if (hue.Base == HueBase.N)
        {
            return new Lab { L = VtoL(item.V) }.ToRgb();
        }

        double n = hue.Number;
        if (n == 2.5 || n == 5 || n == 7.5 || n == 10)
        {
            return LchAt(item, hue, table).ToRgb();
        }

        // Number 6 lies between 5 and 7.5, at a rate of 1 / 2.5 = 0.4.
        Lch low = LchAt(item, new MunsellHue(Math.Floor(n / 2.5) * 2.5, hue.Base), table);
        Lch high = LchAt(item, new MunsellHue(Math.Ceiling(n / 2.5) * 2.5, hue.Base), table);
        return Interpolate(item, low, high, n % 2.5 / 2.5).ToRgb();
    }

    private static Lch LchAt(IMunsell item, MunsellHue hue, MunsellTable table)
    {
        double v = Math.Round(item.V, MidpointRounding.AwayFromZero);
        // Keeps the page within values 1 to 9 after rounding; the lightness correction at the end
        // makes up the difference.
        v = v == 0 ? 1 : v == 10 ? 9 : v;
        IEnumerable<MunsellDat> page = table.Where(r => r.H! == hue && Same(r.V, v));
        double minC = page.Min(r => r.C);
        double maxC = page.Max(r => r.C);
        double c = item.C;
        Lch lch;
        if (minC <= c && c <= maxC)
        {
            lch = c % 2 == 0
                ? Find(table, hue, v, c, false)!.Lch!
                : Interpolate(item, Find(table, hue, v, Math.Floor(c * 0.5) * 2, false)!.Lch!, Find(table, hue, v, Math.Ceiling(c * 0.5) * 2, false)!.Lch!, 0.5);
        }
        else
        {
            // Beyond the page's chroma range, the end row's LCh chroma is extended in proportion.
            double end = c > maxC ? maxC : minC;
            lch = Find(table, hue, v, end, false)!.Lch!;
            lch.C = lch.C / end * c;
        }

        // For value 4.7 read from page 5, this takes off VtoL(0.3), about 3.01.
        lch.L -= VtoL(v - item.V);
        return lch;
    }

    /// <summary>
    /// The rate moves only the hue. Chroma takes its fraction from item.C, 0.3 for 4.6, and
    /// lightness comes from low.
    /// </summary>
    private static Lch Interpolate(IMunsell item, Lch low, Lch high, double rate)
    {
        double highH = NearAngle(high.H, low.H);
        return new Lch
        {
            C = Math.Abs(high.C - low.C) * (item.C % 2 * 0.5) + Math.Min(low.C, high.C),
            H = Math.Min(low.H, highH) + Math.Abs(low.H - highH) * rate,
            L = low.L,
        };
    }

    /// <summary>
    /// Returns null when no row matches; retry first steps chroma down by 2, no lower than 2. The
    /// row is cloned because LchAt writes to its result, and the table serves later lookups.
    /// </summary>
    private static MunsellDat? Find(MunsellTable table, MunsellHue hue, double value, double chroma, bool retry)
    {
        MunsellDat? row = table.FirstOrDefault(r => r.H! == hue && Same(r.V, value) && Same(r.C, chroma));
        for (double tried = chroma - 2; row is null && retry && tried >= 2; tried -= 2)
        {
            row = table.FirstOrDefault(r => r.H! == hue && Same(r.V, value) && Same(r.C, tried));
        }

        return row?.Clone();
    }

    /// <summary>
    /// Shifts an angle by a turn to compare across 0°: 350 against 10 becomes -10.
    /// </summary>
    private static double NearAngle(double angle, double reference) =>
        angle - reference > 180 ? angle - 360 : reference - angle > 180 ? angle + 360 : angle;

    /// <summary>
    /// A separate fit from VtoL, not its exact inverse: L 50 gives about 4.84, which VtoL turns
    /// into about 49.8.
    /// </summary>
    private static double LtoV(double l) => l < 5 ? 0.0977 * Math.Pow(l, 0.9988) : 0.0846 * Math.Pow(l, 1.0342);

    private static double VtoL(double v) => 10.527 * v - 0.0421 * v * v - 0.1402;

    private static double Round(double number) => Math.Round(number, 1, MidpointRounding.AwayFromZero);

    private static bool Same(double a, double b) => Math.Abs(a - b) < float.Epsilon;
}
