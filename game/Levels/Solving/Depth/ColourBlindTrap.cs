using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Comparisons;
using Huewright.ColorSpaces.Simulation;
using Huewright.Engine;

/// <summary>
/// How close a failing bottle the player can make within a number of pours comes to the target as a colour-blind
/// player sees both: the smallest CIEDE2000 between the simulated target and any simulated failing bottle, under each
/// simulated deficiency. A small gap means that, by eye, the level is a guess for that player.
/// </summary>
public static class ColourBlindTrap
{
    /// <summary>Below this a failing bottle is too easily taken for the target.</summary>
    public const double Least = 5;

    /// <summary>The closest failing bottle under each of <see cref="VisionGap.Simulated"/>, in that order; none when no bottle fails.</summary>
    public static List<TrapGap> Of(Board board, int pours, BoardRules rules)
    {
        var scores = new BoardScores(board, rules);
        List<ColorF> failing = [.. Reach.BottlesWithin(board, pours)
            .Where(entries => !scores.Passes(entries | 1))
            .Select(entries => rules.Mix(board.Entries(entries | 1)))
            .Distinct()];
        var gaps = new List<TrapGap>();
        if (failing.Count == 0)
        {
            return gaps;
        }

        var difference = new CieDe2000Comparison();
        foreach (ColorVisionDeficiency deficiency in VisionGap.Simulated)
        {
            var simulator = new ColorVisionSimulator(deficiency);
            Rgb target = simulator.Simulate(VisionGap.ToRgb(board.Target));
            TrapGap? closest = null;
            foreach (ColorF colour in failing)
            {
                double d = target.Compare(simulator.Simulate(VisionGap.ToRgb(colour)), difference);
                if (closest == null || d < closest.Difference)
                {
                    closest = new TrapGap(deficiency, d, colour);
                }
            }
            gaps.Add(closest!);
        }
        return gaps;
    }
}

/// <summary>The failing colour closest to the target under one simulated deficiency, and how close.</summary>
public sealed record TrapGap(ColorVisionDeficiency Deficiency, double Difference, ColorF Colour);
