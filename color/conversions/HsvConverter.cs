using Huewright.ColorSpaces.Conversions.Utility;

namespace Huewright.ColorSpaces.Conversions;

internal static class HsvConverter
{
    public static void ToColorSpace(IRgb color, IHsv item)
    {
        double r = color.R;
        double g = color.G;
        double b = color.B;

        double max = Max(r, Max(g, b));
        double min = Min(r, Min(g, b));
        double delta = max - min;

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
        double h = item.H;
        double s = item.S;
        double v = item.V * 255;

        double floor = Math.Floor(h / 60);

        // A negative sector keeps its sign and falls to the last row.
        int sector = checked((int)floor) % 6;
        double f = h / 60 - floor;
        double p = v * (1 - s);
        double q = v * (1 - f * s);
        double t = v * (1 - (1 - f) * s);

        // The sector picks which of v, p, q and t each channel takes; the table rows stand for
        //   0: (v, t, p)  1: (q, v, p)  2: (p, v, t)  3: (p, q, v)  4: (t, p, v)  5 and negative: (v, p, q).
        // Looked up rather than switched on: on varied hues a six-way jump mispredicts most of the time.
        ReadOnlySpan<double> values = [v, p, q, t];
        int row = sector < 0 ? 5 : sector;
        return NewRgb(values[RedOf[row]], values[GreenOf[row]], values[BlueOf[row]]);
    }

    private static ReadOnlySpan<byte> RedOf => [0, 2, 1, 1, 3, 0];

    private static ReadOnlySpan<byte> GreenOf => [3, 0, 0, 2, 1, 1];

    private static ReadOnlySpan<byte> BlueOf => [1, 1, 3, 0, 0, 2];

    private static IRgb NewRgb(double r, double g, double b) => new Rgb { R = r, G = g, B = b };

    private static double Max(double a, double b) => Math.Max(a, b);

    private static double Min(double a, double b) => Math.Min(a, b);
}
