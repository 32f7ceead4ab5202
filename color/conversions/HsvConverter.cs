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
            item.H = HexconeHue.Of(r, g, b, max, delta);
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

        // The sector picks which of v, p, q and t each channel takes; the table rows stand for
        //   0: (v, t, p)  1: (q, v, p)  2: (p, v, t)  3: (p, q, v)  4: (t, p, v)  5 and negative: (v, p, q).
        // Looked up rather than switched on: on varied hues a six-way jump mispredicts most of the time.
        ReadOnlySpan<double> values = [v, p, q, t];
        var row = sector < 0 ? 5 : sector;
        return NewRgb(values[RedOf[row]], values[GreenOf[row]], values[BlueOf[row]]);
    }

    private static ReadOnlySpan<byte> RedOf => [0, 2, 1, 1, 3, 0];

    private static ReadOnlySpan<byte> GreenOf => [3, 0, 0, 2, 1, 1];

    private static ReadOnlySpan<byte> BlueOf => [1, 1, 3, 0, 0, 2];

    private static IRgb NewRgb(double r, double g, double b) => new Rgb { R = r, G = g, B = b };

    private static double Max(double a, double b) => Math.Max(a, b);

    private static double Min(double a, double b) => Math.Min(a, b);
}
