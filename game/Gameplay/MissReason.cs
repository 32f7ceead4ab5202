using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Comparisons;
using Huewright.Engine;

/// <summary>
/// Why a bottle misses its target, in a few words: the largest term of the CIE94 difference between them, read as
/// too light or too dark, too dull or too vivid, or the hue the bottle needs more of.
/// </summary>
public static class MissReason
{
    /// <summary>Terms below this are too small to see: a bottle that close gets no reason.</summary>
    private const double Imperceptible = 1;

    private static readonly Cie94Comparison Cie94 = new();

    // Mixing words on the L*a*b* hue circle, at the hue angles of paints that read as them.
    private static readonly (double Angle, string Name)[] NamedHues =
    [
        (35, "red"),
        (68, "orange"),
        (95, "yellow"),
        (145, "green"),
        (270, "blue"),
        (318, "purple"),
    ];

    /// <summary>
    /// The reason <paramref name="bottle"/> differs from <paramref name="target"/>, such as "too dark" or
    /// "needs more yellow"; empty when they look the same.
    /// </summary>
    public static string For(ColorF target, ColorF bottle)
    {
        var targetRgb = ColorDiffCalculator.ToRgb(target);
        Cie94Difference difference = Cie94.Explain(targetRgb, ColorDiffCalculator.ToRgb(bottle));

        double lightness = Math.Abs(difference.Lightness);
        double chroma = Math.Abs(difference.Chroma);
        double hue = Math.Abs(difference.Hue);
        if (Math.Max(lightness, Math.Max(chroma, hue)) < Imperceptible)
        {
            return "";
        }

        if (lightness >= chroma && lightness >= hue)
        {
            return difference.Lightness > 0 ? "too light" : "too dark";
        }

        if (chroma >= hue)
        {
            return difference.Chroma > 0 ? "too vivid" : "too dull";
        }

        // The bottle's hue lies counter-clockwise of the target's when the term is positive: it must turn back.
        double targetHue = targetRgb.To<Lch>().H;
        return "needs more " + NamedHueTowards(targetHue, clockwise: difference.Hue > 0);
    }

    /// <summary>
    /// The first named hue at or past the target's <paramref name="hue"/>, going round in the given direction: adding
    /// it moves the bottle's hue towards the target's and not beyond what the name promises.
    /// </summary>
    private static string NamedHueTowards(double hue, bool clockwise)
    {
        string nearest = NamedHues[0].Name;
        double nearestTurn = double.MaxValue;
        foreach ((double angle, string name) in NamedHues)
        {
            double turn = clockwise ? hue - angle : angle - hue;
            turn = ((turn % 360) + 360) % 360;
            if (turn < nearestTurn)
            {
                nearest = name;
                nearestTurn = turn;
            }
        }
        return nearest;
    }
}
