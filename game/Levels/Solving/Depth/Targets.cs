using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Comparisons;
using Huewright.Engine;

/// <summary>
/// Figures of the targets themselves: how bright a target is, its Munsell hue family, and how far each target of a
/// list stands from the nearest other one, so a campaign neither greys out nor asks for the same colour twice.
/// </summary>
public static class Targets
{
    /// <summary>The target's CIELAB chroma C*.</summary>
    public static double Chroma(ColorF target)
    {
        Lab lab = ColorDiffCalculator.ToRgb(target).To<Lab>();
        return Math.Sqrt(lab.A * lab.A + lab.B * lab.B);
    }

    /// <summary>The target's Munsell hue family (N for a neutral) and Munsell chroma.</summary>
    public static (HueBase Family, double Chroma) Munsell(ColorF target)
    {
        Munsell munsell = MunsellText.Of(target);
        return (munsell.H?.Base ?? HueBase.N, munsell.C);
    }

    /// <summary>
    /// For each target, the smallest CIEDE2000 to any other of the list and the index of that other (the first of equals);
    /// infinity and -1 for a list of one.
    /// </summary>
    public static (double Difference, int Other)[] Nearest(IReadOnlyList<ColorF> targets)
    {
        var difference = new CieDe2000Comparison();
        Rgb[] colours = [.. targets.Select(ColorDiffCalculator.ToRgb)];
        var nearest = new (double Difference, int Other)[colours.Length];
        Array.Fill(nearest, (double.PositiveInfinity, -1));
        for (int i = 0; i < colours.Length; i++)
        {
            for (int j = i + 1; j < colours.Length; j++)
            {
                double d = colours[i].Compare(colours[j], difference);
                if (d < nearest[i].Difference)
                {
                    nearest[i] = (d, j);
                }

                if (d < nearest[j].Difference)
                {
                    nearest[j] = (d, i);
                }
            }
        }
        return nearest;
    }
}
