/*
 * Converts RGB to HSL and back, with hue in degrees and S and L on a scale of 0 to 1. ToHsl works
 * on components rounded to whole numbers and leaves the hue to HexconeHue. ToColor finds a lower
 * and an upper bound for the channels, then reads one piecewise curve between them at three hues a
 * third of a turn apart.
 */
using Huewright.ColorSpaces.Conversions.Utility;

namespace Huewright.ColorSpaces.Conversions;

internal static class HslConverter
{
    public static void ToColorSpace(IRgb color, IHsl item)
    {
        (double h, double s, double l) = ToHsl(color);
        item.H = h;
        item.S = s;
        item.L = l;
    }

    public static IRgb ToColor(IHsl item)
    {
        double h = item.H;
        double s = item.S;
        double l = item.L;

        if (l.BasicallyEqualTo(0))
        {
            return new Rgb();
        }

        if (s.BasicallyEqualTo(0))
        {
            return new Rgb { R = l * 255, G = l * 255, B = l * 255 };
        }

        // temp2 is the upper bound and temp1 the lower, with l midway: s = 1 and l = 0.5 give 1
        // and 0.
        double temp2 = l < 0.5 ? (1 + s) * l : l + s - l * s;
        double temp1 = 2 * l - temp2;
        double hue = h / 360;

        return new Rgb
        {
            R = GetColorComponent(temp1, temp2, hue + 1.0 / 3) * 255,
            G = GetColorComponent(temp1, temp2, hue) * 255,
            B = GetColorComponent(temp1, temp2, hue - 1.0 / 3) * 255,
        };
    }

    private static (double H, double S, double L) ToHsl(IRgb color)
    {
        double r = Math.Round(color.R, MidpointRounding.ToEven);
        double g = Math.Round(color.G, MidpointRounding.ToEven);
        double b = Math.Round(color.B, MidpointRounding.ToEven);

        double max = Max(r, Max(g, b));
        double min = Min(r, Min(g, b));
        double delta = max - min;
        double l255 = (max + min) * 0.5;

        // Greys must leave here: black would make the first denominator below 0, and white the
        // second.
        if (Math.Abs(delta) <= DoubleExtension.SingleEpsilon)
        {
            return (0, 0, l255 / 255);
        }

        // 127, not 127.5: at 127.5 both denominators are 255 anyway. Picked by index, as the hue's case is.
        ReadOnlySpan<double> denominators = [max + min, 510 - max - min];
        // For (200, 100, 100), l255 is 150, so the second entry applies: 100 / (510 − 300) ≈
        // 0.476.
        double s = delta / denominators[HexconeHue.Bit(!(l255 <= 127))];

        return (HexconeHue.Wrap(HexconeHue.Of(r, g, b, max, delta)), s, l255 / 255);
    }

    private static double GetColorComponent(double temp1, double temp2, double temp3)
    {
        temp3 = MoveIntoRange(temp3);

        if (temp3 < 0.16666666666666666)
        {
            return temp1 + (temp2 - temp1) * 6 * temp3;
        }

        if (temp3 < 0.5)
        {
            return temp2;
        }

        if (temp3 < 0.6666666666666666)
        {
            return temp1 + (temp2 - temp1) * (0.6666666666666666 - temp3) * 6;
        }

        return temp1;
    }

    /// <summary>
    /// One turn at most is added or removed, which is enough for h from 0 to 360, where temp3 runs
    /// from −1/3 to 4/3.
    /// </summary>
    private static double MoveIntoRange(double temp3)
    {
        if (temp3 < 0)
        {
            return temp3 + 1;
        }

        return temp3 > 1 ? temp3 - 1 : temp3;
    }

    private static double Max(double a, double b) => Math.Max(a, b);

    private static double Min(double a, double b) => Math.Min(a, b);
}
