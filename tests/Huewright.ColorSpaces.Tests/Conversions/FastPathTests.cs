/*
 * Compares the RGB to XYZ, hex, HSL and HSV conversions, and HSV back to RGB, with plain reference
 * formulas over a large set of colours. Colours() supplies the RGB inputs, the converter and the
 * nested Reference class each compute a result, and the two must agree in every bit. Where a
 * conversion can throw, Record turns the outcome into text, so that failures are compared as well
 * as values.
 */
using System.Globalization;

namespace Huewright.ColorSpaces.Tests.Conversions;

// The tables and branch-free selections of the converters give, bit for bit, what the formulas as first written give.
// The references below are those first versions.
public class FastPathTests
{
    /// <summary>
    /// The halves probe rounding, 255.5 and 256 the upper limit, and the rest signed zero, huge,
    /// infinite and NaN input. Adding a value is costly, since the list is used in triples: 21
    /// values make 9,261 colours.
    /// </summary>
    private static readonly double[] Specials =
        [0, -0.0, 0.5, 1, 10, 10.3, 127.5, 128, 254.4999, 254.5, 255, 255.5, 256, -0.4, -1, 1e300, -1e300, double.NaN, double.PositiveInfinity, double.NegativeInfinity, double.Epsilon];

    // Whole and fractional colours, greys, ties between channels and the special values above.
    private static IEnumerable<(double R, double G, double B)> Colours()
    {
        // The iterator starts afresh with this seed on each enumeration, so the tests that use it
        // see the same colours.
        var random = new Random(13);
        for (int i = 0; i < 40_000; i++)
        {
            yield return (random.Next(256), random.Next(256), random.Next(256));
            // Spans −2 to 258, so some components fall just outside the valid range.
            yield return (random.NextDouble() * 260 - 2, random.NextDouble() * 260 - 2, random.NextDouble() * 260 - 2);
            int v = random.Next(256);
            // Ties between red and green here, and between red and blue below, exercise the order
            // in which the hue formula picks the largest channel.
            yield return (v, v, random.Next(256));
            yield return (v, random.Next(256), v);
        }

        foreach (double a in Specials)
        {
            foreach (double b in Specials)
            {
                foreach (double c in Specials)
                {
                    yield return (a, b, c);
                }
            }
        }
    }

    [Fact]
    public void Rgb_to_xyz_matches_the_power_function_for_whole_and_other_components()
    {
        Assert.All(Colours(), c =>
        {
            Xyz xyz = new Rgb { R = c.R, G = c.G, B = c.B }.To<Xyz>();
            AssertSameBits(Reference.Xyz(c.R, c.G, c.B), (xyz.X, xyz.Y, xyz.Z));
        });
    }

    [Fact]
    public void Rgb_to_hex_matches_formatting_each_component()
    {
        Assert.All(Colours(), c =>
        {
            // Out-of-range colours are expected to fail, and then both sides yield the name of the
            // exception type.
            string expected = Record(() => Reference.Hex(c.R, c.G, c.B));
            string actual = Record(() => new Rgb { R = c.R, G = c.G, B = c.B }.To<Hex>().Code);
            Assert.Equal(expected, actual);
        });
    }

    [Fact]
    public void Rgb_to_hsl_and_hsv_match_the_branching_hue()
    {
        Assert.All(Colours(), c =>
        {
            Hsl hsl = new Rgb { R = c.R, G = c.G, B = c.B }.To<Hsl>();
            AssertSameBits(Reference.Hsl(c.R, c.G, c.B), (hsl.H, hsl.S, hsl.L));

            Hsv hsv = new Rgb { R = c.R, G = c.G, B = c.B }.To<Hsv>();
            AssertSameBits(Reference.Hsv(c.R, c.G, c.B), (hsv.H, hsv.S, hsv.V));
        });
    }

    [Fact]
    public void Hsv_to_rgb_matches_the_sector_switch()
    {
        var random = new Random(17);
        // The query is lazy and draws from random as it runs, so enumerating it a second time
        // would give other hues. The added values sit on sector edges, are negative or very large,
        // or are NaN.
        IEnumerable<double> hues = Enumerable.Range(0, 50_000).Select(_ => random.NextDouble() * 1000 - 500).Concat([0, -0.0, 60, 359.999, 360, -30, -360.5, 1e10, double.NaN]);
        Assert.All(hues, h =>
        {
            double s = random.NextDouble();
            double v = random.NextDouble();
            string expected = Record(() => Reference.HsvToRgb(h, s, v));
            string actual = Record(() =>
            {
                IRgb rgb = new Hsv { H = h, S = s, V = v }.ToRgb();
                return Bits((rgb.R, rgb.G, rgb.B));
            });
            Assert.Equal(expected, actual);
        });
    }

    private static void AssertSameBits((double A, double B, double C) expected, (double A, double B, double C) actual)
    {
        // Compares the raw integers first and builds the hex strings only on a mismatch, for the
        // failure message. Comparing bits also separates 0 from −0, which == treats as equal.
        if ((Bits(expected.A), Bits(expected.B), Bits(expected.C)) != (Bits(actual.A), Bits(actual.B), Bits(actual.C)))
        {
            Assert.Equal(Bits(expected), Bits(actual));
        }
    }

    private static long Bits(double value) => BitConverter.DoubleToInt64Bits(value);

    /// <summary>
    /// Writes each double as 16 hex digits, so 1.0 reads 3FF0000000000000.
    /// </summary>
    private static string Bits((double A, double B, double C) values) =>
        string.Join(' ', new[] { values.A, values.B, values.C }.Select(v => BitConverter.DoubleToInt64Bits(v).ToString("X16", CultureInfo.InvariantCulture)));

    /// <summary>
    /// Returns the result, or the exception's type name if the call throws. Messages are not
    /// compared.
    /// </summary>
    private static string Record(Func<string> run)
    {
        try
        {
            return run();
        }
        catch (Exception error)
        {
            return error.GetType().Name;
        }
    }

    /// <summary>
    /// The yardstick for the converters. The order of operations is part of it: regrouping a sum or
    /// a product can change the last bit and with it what the tests demand.
    /// </summary>
    private static class Reference
    {
        public static (double X, double Y, double Z) Xyz(double red, double green, double blue)
        {
            double r = PivotRgb(red / 255);
            double g = PivotRgb(green / 255);
            double b = PivotRgb(blue / 255);
            return (r * 0.4124 + g * 0.3576 + b * 0.1805, r * 0.2126 + g * 0.7152 + b * 0.0722, r * 0.0193 + g * 0.1192 + b * 0.9505);
        }

        public static string Hex(double r, double g, double b) => "#" + Digits(r) + Digits(g) + Digits(b);

        public static (double H, double S, double L) Hsl(double red, double green, double blue)
        {
            // HSL works on components rounded to whole numbers with halves going to even, so 0.5
            // becomes 0 and 127.5 becomes 128. The HSV version below does not round.
            double r = Math.Round(red, MidpointRounding.ToEven);
            double g = Math.Round(green, MidpointRounding.ToEven);
            double b = Math.Round(blue, MidpointRounding.ToEven);
            double max = Math.Max(r, Math.Max(g, b));
            double min = Math.Min(r, Math.Min(g, b));
            double delta = max - min;
            double l255 = (max + min) * 0.5;
            // Greys return early, which avoids dividing by a delta of 0. A NaN delta fails this
            // comparison and carries on.
            if (Math.Abs(delta) <= float.Epsilon)
            {
                return (0, 0, l255 / 255);
            }

            // Pure red has l255 = 127.5 and takes the second divisor: 255 / (510 − 255 − 0) = 1.
            // For (100, 50, 50) l255 is 75, and s is 50 / 150.
            double s = delta / (l255 <= 127 ? max + min : 510 - max - min);
            double h = Hue(r, g, b, max, delta);
            return (h < 0 ? h + 360 : h, s, l255 / 255);
        }

        public static (double H, double S, double V) Hsv(double r, double g, double b)
        {
            double max = Math.Max(r, Math.Max(g, b));
            double min = Math.Min(r, Math.Min(g, b));
            double delta = max - min;
            double h = 0;
            // Negating <= is not the same as writing >: with a NaN delta this form enters the
            // block.
            if (!(Math.Abs(delta) <= float.Epsilon))
            {
                h = Hue(r, g, b, max, delta);
                if (h < 0)
                {
                    h += 360;
                }
            }

            // The test on max keeps black from computing 0 / 0, and gives saturation 0 for a
            // negative or NaN max too.
            return (h, max > 0 ? 1 - min / max : 0, max / 255);
        }

        public static string HsvToRgb(double h, double s, double value)
        {
            double v = value * 255;
            double floor = Math.Floor(h / 60);
            // The checked cast makes a NaN hue throw OverflowException, which the converter must
            // match. Hue 360 gives 6 % 6 = 0; hue −30 gives −1, which the last arm handles like
            // sector 5.
            int sector = checked((int)floor) % 6;
            double f = h / 60 - floor;
            double p = v * (1 - s);
            double q = v * (1 - f * s);
            double t = v * (1 - (1 - f) * s);
            return Bits(sector switch
            {
                0 => (v, t, p),
                1 => (q, v, p),
                2 => (p, v, t),
                3 => (p, q, v),
                4 => (t, p, v),
                _ => (v, p, q),
            });
        }

        /// <summary>
        /// Needs a delta other than 0 and may return a negative angle, which the callers lift by
        /// 360: (255, 0, 128) gives −30.1 and so 329.9. Red is tested first, so it wins a tie for
        /// the largest channel.
        /// </summary>
        private static double Hue(double r, double g, double b, double max, double delta)
        {
            if (Math.Abs(max - r) <= float.Epsilon)
            {
                return (g - b) * 60 / delta;
            }

            return Math.Abs(max - g) <= float.Epsilon ? (b - r) * 60 / delta + 120 : (r - g) * 60 / delta + 240;
        }

        private static string Digits(double component)
        {
            double rounded = Math.Round(component, MidpointRounding.AwayFromZero);
            string digits = ((int)rounded).ToString("X2", CultureInfo.InvariantCulture);
            // The range test is needed besides the length test, because casting NaN or a huge
            // double to int gives an unspecified value that might happen to have two digits.
            return digits.Length <= 2 && rounded is >= 0 and <= 255 ? digits : throw new FormatException();
        }

        /// <summary>
        /// Undoes the sRGB gamma and scales to 0 to 100, so white's Y comes to about 100.
        /// </summary>
        private static double PivotRgb(double n) => (n > 0.04045 ? Math.Pow((n + 0.055) / 1.055, 2.4) : n / 12.92) * 100;
    }
}
