using System.Globalization;
using Huewright.ColorSpaces.Conversions.Utility;

namespace Huewright.ColorSpaces.Conversions;

// RGB to Munsell takes the renotation row nearest in LCh, interpolating hue and chroma when none is within 3;
// Munsell to RGB reads or interpolates rows around the notation. Value and lightness map by two fitted formulas.
internal static class MunsellConverter
{
    private static readonly Lazy<MunsellIndex> Loaded = MunsellIndex.LoadOnce(() => new MunsellTable());

    /// <summary>The embedded table, loaded at the converter's first use.</summary>
    internal static MunsellTable Table => Loaded.Value.Table;

    public static void ToColorSpace(IRgb color, IMunsell item) => ToColorSpace(color, item, Loaded.Value);

    public static IRgb ToColor(IMunsell item) => ToColor(item, Loaded.Value);

    internal static void ToColorSpace(IRgb color, IMunsell item, MunsellIndex index)
    {
        // Halves round to even; a component beyond the 32-bit range fails with an overflow.
        int r = Convert.ToInt32(color.R);
        int g = Convert.ToInt32(color.G);
        int b = Convert.ToInt32(color.B);
        if (r == g && g == b)
        {
            var lab = new Lab();
            lab.Initialize(color);
            item.H = new MunsellHue();
            item.V = Math.Round(ConvertLtoV(lab.L), 1, MidpointRounding.ToEven);
            return;
        }

        var lch = new Lch();
        lch.Initialize(color);

        int nearestRow = index.Nearest(lch.L, lch.C, lch.H, out double distance);
        if (nearestRow < 0)
        {
            throw new InvalidOperationException("The Munsell table has no rows.");
        }

        MunsellDat nearest = index.Row(nearestRow);
        MunsellHue nearestHue = nearest.H!;
        Lch nearestLch = nearest.Lch!;
        if (distance < 3)
        {
            item.H = new MunsellHue(nearestHue.Number, nearestHue.Base);
            item.V = nearest.V;
            item.C = nearest.C;
            return;
        }

        // The hue lies between the nearest row's and the grid hue 2.5 away on the colour's side; start from the lower one.
        double colourH = NearAngle(lch.H, nearestLch.H);
        MunsellHue neighbour, start;
        if (nearestLch.H > colourH)
        {
            neighbour = new MunsellHue(nearestHue.Number - 2.5, nearestHue.Base);
            start = new MunsellHue(neighbour.Number, neighbour.Base);
        }
        else
        {
            neighbour = new MunsellHue(nearestHue.Number + 2.5, nearestHue.Base);
            start = new MunsellHue(nearestHue.Number, nearestHue.Base);
        }

        MunsellDat other = FindMunsell(index, neighbour, nearest.V, nearest.C, true)
            ?? throw MissingRow(neighbour, nearest.V, nearest.C);
        double otherH = NearAngle(other.Lch!.H, nearestLch.H);
        double increment = ((colourH - Math.Min(nearestLch.H, otherH)) / Math.Abs(nearestLch.H - otherH)) * 2.5;
        start.Number += RoundAwayFromZero(increment);

        MunsellPage page = index.PageOf(nearestRow);
        double chroma;
        if (page.MinC < nearest.C && nearest.C < page.MaxC)
        {
            int step = nearestLch.C > lch.C ? -2 : 2;
            int other2Row = page.FindRow(nearest.C + step);
            MunsellDat other2 = other2Row >= 0 ? index.Row(other2Row) : throw MissingRow(nearestHue, nearest.V, nearest.C + step);
            Lch other2Lch = other2.Lch!;
            chroma = Math.Min(nearest.C, other2.C)
                + 2 * (lch.C - Math.Min(nearestLch.C, other2Lch.C)) / Math.Abs(nearestLch.C - other2Lch.C);
        }
        else
        {
            // At a page's end there is no row beyond to interpolate with: scale in proportion.
            chroma = nearest.C / nearestLch.C * lch.C;
        }

        double value = RoundAwayFromZero(ConvertLtoV(lch.L));
        item.H = start;
        item.C = RoundAwayFromZero(chroma);
        item.V = value;
    }

    internal static IRgb ToColor(IMunsell item, MunsellIndex index)
    {
        double v = item.V;

        // Not-a-number finds no page of the table; it is the caller's number that is wrong, so it is reported as such.
        if (double.IsNaN(v))
        {
            throw new ArgumentOutOfRangeException(nameof(item.V), v, "The Munsell value is not a number.");
        }

        if (v <= 0)
        {
            return new Rgb { R = 0, G = 0, B = 0 };
        }

        if (v >= 10)
        {
            return new Rgb { R = 255, G = 255, B = 255 };
        }

        MunsellHue hue = Munsell.RequireHue(item);
        if (hue.Base == HueBase.N)
        {
            return ConvertAchromatic(item);
        }

        double number = hue.Number;
        if (double.IsNaN(number))
        {
            throw new ArgumentOutOfRangeException(nameof(item.H), number, "The Munsell hue number is not a number.");
        }

        if (number == 2.5 || number == 5 || number == 7.5 || number == 10)
        {
            return ConvertLch(item, hue, index).ToRgb();
        }

        double lowNumber = Math.Floor(number / 2.5) * 2.5;
        var low = new MunsellHue(lowNumber, hue.Base);
        var high = new MunsellHue(Math.Ceiling(number / 2.5) * 2.5, hue.Base);

        // number − lowNumber is exactly number % 2.5 whenever the two hues differ (when they coincide the rate
        // has no effect) and avoids the slow general remainder.
        double rate = (number >= 0 ? number - lowNumber : number % 2.5) / 2.5;
        Lch lowLch = ConvertLch(item, low, index);
        Lch highLch = ConvertLch(item, high, index);
        return GetInterpolatedValue(item, lowLch, highLch, rate).ToRgb();
    }

    private static double ConvertLtoV(double l) => l < 5 ? 0.0977 * Math.Pow(l, 0.9988) : 0.0846 * Math.Pow(l, 1.0342);

    private static double ConvertVtoL(double v) => 10.527 * v - 0.0421 * v * v - 0.1402;

    private static IRgb ConvertAchromatic(IMunsell item) => new Lab { L = ConvertVtoL(item.V), A = 0, B = 0 }.ToRgb();

    // The LCh of the item's value and chroma at one grid hue, from the page of the nearest whole value 1 to 9.
    private static Lch ConvertLch(IMunsell item, MunsellHue hue, MunsellIndex index)
    {
        double pageValue = Math.Round(item.V, MidpointRounding.AwayFromZero);
        if (pageValue == 0)
        {
            pageValue = 1;
        }
        else if (pageValue == 10)
        {
            pageValue = 9;
        }

        MunsellPage page = index.FindPage(hue, pageValue)
            ?? throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "The Munsell table has no rows for {0}{1} at value {2}.", hue.Number, hue.Base, pageValue));

        double c = item.C;
        Lch lch;
        if (page.MinC <= c && c <= page.MaxC)
        {
            if (RemainderOfTwo(c) == 0)
            {
                Lch row = RowLch(index, page, hue, pageValue, c);
                lch = new Lch { L = row.L, C = row.C, H = row.H };
            }
            else
            {
                Lch low = RowLch(index, page, hue, pageValue, Math.Floor(c * 0.5) * 2);
                Lch high = RowLch(index, page, hue, pageValue, Math.Ceiling(c * 0.5) * 2);
                lch = GetInterpolatedValue(item, low, high, 0.5);
            }
        }
        else
        {
            // Beyond the page, chroma is extrapolated in proportion from its end.
            double end = c > page.MaxC ? page.MaxC : page.MinC;
            Lch row = RowLch(index, page, hue, pageValue, end);
            lch = new Lch { L = row.L, C = row.C / end * c, H = row.H };
        }

        lch.L -= ConvertVtoL(pageValue - item.V);
        return lch;
    }

    // Chroma uses the item's position between even chromas whatever the rate; hue runs from the smaller angle.
    private static Lch GetInterpolatedValue(IMunsell item, Lch lowlch, Lch highlch, double rate)
    {
        double highH = NearAngle(highlch.H, lowlch.H);
        return new Lch
        {
            C = Math.Abs(highlch.C - lowlch.C) * (RemainderOfTwo(item.C) * 0.5) + Math.Min(lowlch.C, highlch.C),
            H = Math.Min(lowlch.H, highH) + Math.Abs(lowlch.H - highH) * rate,
            L = lowlch.L,
        };
    }

    // Hue angles on both sides of 0° are brought together (355° and 5° are 10° apart), so that reds and
    // red-purples interpolate through red rather than through green. Other pairs are left as they are.
    private static double NearAngle(double angle, double reference) =>
        angle - reference > 180 ? angle - 360 : reference - angle > 180 ? angle + 360 : angle;

    // The LCh of the page's first row at this chroma: the table's own object, read and never changed.
    private static Lch RowLch(MunsellIndex index, MunsellPage page, MunsellHue hue, double value, double chroma)
    {
        int row = page.FindRow(chroma);
        if (row < 0)
        {
            throw MissingRow(hue, value, chroma);
        }

        return index.Row(row).Lch!;
    }

    // The first matching row; with retry, lower even chromas are tried down to 2. It is the table's own row, which the
    // callers only read: nothing of it reaches the converted colour but numbers and a new hue.
    private static MunsellDat? FindMunsell(MunsellIndex index, MunsellHue hue, double value, double chroma, bool retry)
    {
        // All tries look at one page: found once.
        MunsellPage? page = index.FindPage(hue, value);
        if (page is null)
        {
            return null;
        }

        int row = page.FindRow(chroma);
        for (double tried = chroma - 2; row < 0 && retry && tried >= 2; tried -= 2)
        {
            row = page.FindRow(tried);
        }

        return row < 0 ? null : index.Row(row);
    }

    // x % 2 without the slow general remainder: halving, truncating and doubling are exact, and so is the difference.
    private static double RemainderOfTwo(double x) => x - 2 * Math.Truncate(x * 0.5);

    private static double RoundAwayFromZero(double number) => Math.Round(number, 1, MidpointRounding.AwayFromZero);

    private static KeyNotFoundException MissingRow(MunsellHue hue, double value, double chroma) =>
        new(string.Format(CultureInfo.InvariantCulture, "The Munsell table has no row {0}{1} {2}/{3}.", hue.Number, hue.Base, value, chroma));
}
