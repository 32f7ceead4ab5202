using System.Globalization;
using System.Text;
using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Adaptation;
using static Huewright.Conformance.ConformanceReport;

namespace Huewright.Conformance;

/// <summary>The public Bradford adaptation against Lindbloom's published matrix, and the whites it joins.</summary>
internal static class AdaptationConformance
{
    private static readonly double[,] Lindbloom =
    {
        { 1.0478112, 0.0228866, -0.0501270 },
        { 0.0295424, 0.9904844, -0.0170491 },
        { -0.0092345, 0.0150436, 0.7521316 },
    };

    public static void Write(StringBuilder text)
    {
        text.AppendLine("## Chromatic adaptation (Bradford)");
        text.AppendLine();
        double worst = 0.0;
        for (int column = 0; column < 3; column++)
        {
            XyzColor adapted = ChromaticAdaptation.D65ToD50.Adapt(new XyzColor(column == 0 ? 1 : 0, column == 1 ? 1 : 0, column == 2 ? 1 : 0));
            double[] computed = [adapted.X, adapted.Y, adapted.Z];
            for (int row = 0; row < 3; row++)
            {
                worst = Math.Max(worst, Math.Abs(computed[row] - Lindbloom[row, column]));
            }
        }

        text.AppendLine(CultureInfo.InvariantCulture, $"`ChromaticAdaptation.D65ToD50` against Bruce Lindbloom's published Bradford matrix (seven decimals, whites");
        text.AppendLine(CultureInfo.InvariantCulture, $"0.95047, 1, 1.08883 and 0.96422, 1, 0.82521): largest entry difference {Figure(worst)}.");
        text.AppendLine();
        text.AppendLine("| Adaptation | White in | White out | Off the destination white by |");
        text.AppendLine("|---|---|---|---:|");
        (string Name, ChromaticAdaptation Adaptation, XyzColor From, XyzColor To)[] rows =
        [
            ("D65 → D50", ChromaticAdaptation.D65ToD50, Illuminant.D65, Illuminant.D50),
            ("D50 → D65", ChromaticAdaptation.D50ToD65, Illuminant.D50, Illuminant.D65),
            ("C → D65 (the Munsell table's)", ChromaticAdaptation.CToD65, Illuminant.C, Illuminant.D65),
            ("D65 → C", ChromaticAdaptation.D65ToC, Illuminant.D65, Illuminant.C),
        ];
        foreach ((string? name, ChromaticAdaptation? adaptation, XyzColor from, XyzColor to) in rows)
        {
            XyzColor white = adaptation.Adapt(from);
            double off = Math.Max(Math.Abs(white.X - to.X), Math.Max(Math.Abs(white.Y - to.Y), Math.Abs(white.Z - to.Z)));
            text.AppendLine(CultureInfo.InvariantCulture, $"| {name} | {Xyz(from)} | {Xyz(white)} | {Figure(off)} |");
        }

        text.AppendLine();
    }

    private static string Xyz(XyzColor c) => string.Create(CultureInfo.InvariantCulture, $"{c.X:0.####}, {c.Y:0.####}, {c.Z:0.####}");
}
