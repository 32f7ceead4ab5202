/*
 * Prints the difference of two colours by one of five formulas. The formula ok compares OklabColor
 * values and returns early; the other four share IColorSpaceComparison and take Rgb values on the
 * 0 to 255 scale. The helpers Oklab and Rgb build these inputs, passing each component through
 * Zero so that a missing one does not make the result NaN.
 */
using System.Globalization;
using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Comparisons;
using Huewright.ColorSpaces.Css;

namespace Huewright.ColorTool;

/// <summary><c>diff A B [--formula 76|94|2000|cmc|ok]</c>: the colour difference of two colours.</summary>
internal static class DiffCommand
{
    public const string Usage = "diff A B [--formula 76|94|2000|cmc|ok]   the colour difference, CIEDE2000 by default (A is the reference for 94 and cmc)";

    public static int Run(string[] args, TextWriter output)
    {
        (List<string>? positional, Dictionary<string, string>? options) = CssArguments.Split(args, "diff", "--formula");
        if (positional.Count != 2)
        {
            throw new UsageException("diff takes two colours, such as diff \"#ff0000\" \"#0000ff\" --formula 94");
        }

        // The order given by the user is kept through to Compare, because 94 and cmc treat the
        // first colour as the reference and can give another result when the two are swapped.
        CssColor a = CssArguments.Color(positional[0]);
        CssColor b = CssArguments.Color(positional[1]);
        string formula = options.GetValueOrDefault("--formula", "2000");
        if (formula == "ok")
        {
            double distance = Oklab(a).DistanceTo(Oklab(b));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ΔEOK {distance:0.00000}"));
            return 0;
        }

        (string Name, IColorSpaceComparison Comparison) chosen = formula switch
        {
            "76" => ("CIE76", new Cie1976Comparison()),
            "94" => ("CIE94", new Cie94Comparison()),
            "2000" => ("CIEDE2000", new CieDe2000Comparison()),
            "cmc" => ("CMC 2:1", new CmcComparison()),
            _ => throw new UsageException($"unknown formula \"{formula}\": use 76, 94, 2000, cmc or ok"),
        };

        // The library's L*a*b* comes from sRGB; colours beyond it keep their components outside 0 to 255, unclipped.
        double difference = chosen.Comparison.Compare(Rgb(a), Rgb(b));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{chosen.Name} {difference:0.0000}"));
        return 0;
    }

    private static OklabColor Oklab(CssColor color)
    {
        CssColor ok = color.To(CssColorSpace.Oklab);
        return new OklabColor(Zero(ok.C0), Zero(ok.C1), Zero(ok.C2));
    }

    private static Rgb Rgb(CssColor color)
    {
        CssColor srgb = color.To(CssColorSpace.Srgb);
        // Zero is applied before scaling, so components of none, 0.5 and 1 become 0, 127.5 and
        // 255.
        return new Rgb { R = Zero(srgb.C0) * 255, G = Zero(srgb.C1) * 255, B = Zero(srgb.C2) * 255 };
    }

    /// <summary>
    /// A CSS component written as none arrives as NaN and counts as 0 here.
    /// </summary>
    private static double Zero(double v) => double.IsNaN(v) ? 0 : v;
}
