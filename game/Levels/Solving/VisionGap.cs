using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Comparisons;
using Huewright.ColorSpaces.Simulation;
using Huewright.Engine;

/// <summary>
/// How far apart a level's starting colours stay for colour-blind players: the smallest CIEDE2000 between two
/// different colours of bottles with water, as seen under simulated protanopia, deuteranopia and tritanopia.
/// </summary>
public sealed record VisionGap(ColorVisionDeficiency Deficiency, double Difference, ColorF First, ColorF Second)
{
    /// <summary>Below this the two bottles are too easily taken for each other.</summary>
    public const double Least = 10;

    public static readonly ColorVisionDeficiency[] Simulated =
        [ColorVisionDeficiency.Protanopia, ColorVisionDeficiency.Deuteranopia, ColorVisionDeficiency.Tritanopia];

    /// <summary>The closest pair under each simulation, in <see cref="Simulated"/> order; none when fewer than two colours hold water.</summary>
    public static List<VisionGap> Of(LevelScriptable level)
    {
        List<ColorF> colours = [.. level.colors.Take(level.listOfWaterLevel.Count)
            .Where((_, i) => level.listOfWaterLevel[i] != eWaterAmount.empty).Distinct()];
        var gaps = new List<VisionGap>();
        if (colours.Count < 2)
        {
            return gaps;
        }

        var difference = new CieDe2000Comparison();
        foreach (ColorVisionDeficiency deficiency in Simulated)
        {
            var simulator = new ColorVisionSimulator(deficiency);
            Rgb[] seen = [.. colours.Select(c => simulator.Simulate(ToRgb(c)))];
            VisionGap? closest = null;
            for (int i = 0; i < seen.Length; i++)
            {
                for (int j = i + 1; j < seen.Length; j++)
                {
                    double d = seen[i].Compare(seen[j], difference);
                    if (closest == null || d < closest.Difference)
                    {
                        closest = new VisionGap(deficiency, d, colours[i], colours[j]);
                    }
                }
            }
            gaps.Add(closest!);
        }
        return gaps;
    }

    internal static Rgb ToRgb(ColorF color) => new() { R = color.r * 255.0, G = color.g * 255.0, B = color.b * 255.0 };
}
