using System.Globalization;
using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Comparisons;
using Huewright.Engine;

/// <summary>Scores how close two game colours are, from 0 (far apart) to 1 (equal).</summary>
public class ColorDiffCalculator
{
    /// <summary>CIE94 differences at or beyond this count as no likeness at all.</summary>
    private const double MaxDifference = 60;

    /// <summary>
    /// The similarity of <paramref name="color2"/> to the reference <paramref name="color1"/>: CIE94 on a linear ramp,
    /// eased by a sine curve and rounded to 4 decimals. The order matters, as CIE94 weights by the reference.
    /// </summary>
    public double Compare(ColorF color1, ColorF color2)
    {
        Similarity similarity = Measure(color1, color2);

        Log("similarity (linear): {0}", similarity.Linear);
        Log("similarity (sin): {0}", similarity.Curve);
        Log("similarity (result): {0}", similarity.Result);
        return similarity.Result;
    }

    /// <summary>The score of <see cref="Compare"/> without its log lines, for code that scores many boards.</summary>
    public static double Score(ColorF color1, ColorF color2) => Measure(color1, color2).Result;

    private static Similarity Measure(ColorF color1, ColorF color2) =>
        Similarity.FromDifference(ToRgb(color1).Compare(ToRgb(color2), new Cie94Comparison()));

    /// <summary>A per-channel similarity that ignores perception: the mean closeness less its squared shortfall.</summary>
    public float CompareRGB(ColorF color1, ColorF color2)
    {
        float diffR = Math.Abs(color1.r - color2.r);
        float diffG = Math.Abs(color1.g - color2.g);
        float diffB = Math.Abs(color1.b - color2.b);
        Log("diffs: {0}, {1}, {2}", diffR, diffG, diffB);

        float simR = 1f - diffR;
        float simG = 1f - diffG;
        float simB = 1f - diffB;
        Log("similarities: {0}, {1}, {2}", simR, simG, simB);

        float raw = (simR + (simG + simB)) / 3f;
        Log("raw similarity: {0}", raw);

        float result = raw - (1f - raw) * (1f - raw);
        Log("similarity: {0}", result);
        return result;
    }

    /// <summary>The same score as <see cref="Compare"/>, logging every difference formula for comparison.</summary>
    public double CompareTest(ColorF color1, ColorF color2)
    {
        Rgb rgb1 = ToRgb(color1);
        Rgb rgb2 = ToRgb(color2);
        double deltaE = rgb1.Compare(rgb2, new Cie94Comparison());

        Log("method 1: {0}", rgb1.Compare(rgb2, new Cie1976Comparison()));
        Log("method 2: {0}", rgb1.Compare(rgb2, new Cie94Comparison()));
        Log("method 3: {0}", rgb1.Compare(rgb2, new CieDe2000Comparison()));
        Log("method 4: {0}", rgb1.Compare(rgb2, new CmcComparison()));

        var similarity = Similarity.FromDifference(deltaE);
        double optimistic = similarity.Linear * (2 - similarity.Linear);

        Log("similarity (linear): {0}", similarity.Linear);
        Log("similarity (optimistic): {0}", optimistic);
        Log("similarity (sin): {0}", similarity.Curve);
        Log("similarity (result): {0}", similarity.Result);
        return similarity.Result;
    }

    // Each product is rounded to float before widening, as the game's colours are floats.
    internal static Rgb ToRgb(ColorF color) => new()
    {
        R = (float)(color.r * 255f),
        G = (float)(color.g * 255f),
        B = (float)(color.b * 255f),
    };

    private static void Log(string format, params object[] values) =>
        Running.Log.Detail(string.Format(CultureInfo.InvariantCulture, format, values));

    private static World Running => GameWorld.Current;

    /// <summary>The steps from a colour difference to the score; the curve is evaluated in float on purpose.</summary>
    internal readonly record struct Similarity(double Linear, float Curve, double Result)
    {
        public static Similarity FromDifference(double deltaE)
        {
            double linear = Math.Max(0, (MaxDifference - deltaE) / MaxDifference);
            float curve = (MathF.Sin(((float)linear - 0.5f) * MathF.PI) + 1f) * 0.5f;
            double result = Math.Round(curve * 10000d, MidpointRounding.ToEven) / 10000d;
            return new Similarity(linear, curve, result);
        }
    }
}
