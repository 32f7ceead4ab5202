using Huewright.ColorSpaces.Conversions.Utility;

namespace Huewright.ColorSpaces.Conversions;

internal static class HsvConverter
{
    public static void ToColorSpace(IRgb color, IHsv item)
    {
        var r = color.R;
        var g = color.G;
        var b = color.B;

        var max = Max(r, Max(g, b));
        var min = Min(r, Min(g, b));
        var delta = max - min;

        if (Math.Abs(delta) <= DoubleExtension.SingleEpsilon)
        {
            item.H = 0;
        }
        else
        {
            if (Math.Abs(max - r) <= DoubleExtension.SingleEpsilon)
            {
                item.H = (g - b) * 60 / delta;
            }
            else if (Math.Abs(max - g) <= DoubleExtension.SingleEpsilon)
            {
                item.H = (b - r) * 60 / delta + 120;
            }
            else
            {
                item.H = (r - g) * 60 / delta + 240;
            }

            if (item.H < 0)
            {
                item.H += 360;
            }
        }

        item.S = max > 0 ? 1 - min / max : 0;
        item.V = max / 255;
    }

    public static IRgb ToColor(IHsv item)
    {
        var h = item.H;
        var s = item.S;
        var v = item.V * 255;

        var floor = Math.Floor(h / 60);

        // A negative sector keeps its sign and falls to the last row.
        var sector = checked((int)floor) % 6;
        var f = h / 60 - floor;
        var p = v * (1 - s);
        var q = v * (1 - f * s);
        var t = v * (1 - (1 - f) * s);

        return sector switch
        {
            0 => NewRgb(v, t, p),
            1 => NewRgb(q, v, p),
            2 => NewRgb(p, v, t),
            3 => NewRgb(p, q, v),
            4 => NewRgb(t, p, v),
            _ => NewRgb(v, p, q),
        };
    }

    private static IRgb NewRgb(double r, double g, double b) => new Rgb { R = r, G = g, B = b };

    private static double Max(double a, double b) => Math.Max(a, b);

    private static double Min(double a, double b) => Math.Min(a, b);
}
