using System.Globalization;
using System.Text;
using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Comparisons;
using Huewright.ColorSpaces.Conversions.Utility;
using static Huewright.Conformance.ConformanceReport;

namespace Huewright.Conformance;

/// <summary>Munsell → sRGB → Munsell over every row of the renotation table that sRGB can show.</summary>
internal static class MunsellRoundTrip
{
    public static void Write(StringBuilder text)
    {
        var comparison = new CieDe2000Comparison();
        // The report walks the table's rows themselves; the table stays public, though obsolete, for this kind of use.
#pragma warning disable CS0618
        var rows = new MunsellTable().ToList();
#pragma warning restore CS0618
        var results = new List<(string Notation, string Back, double DeltaE)>();
        var failures = new List<string>();
#pragma warning disable CS0618
        foreach (MunsellDat? row in rows)
#pragma warning restore CS0618
        {
            var notation = new Munsell { H = new MunsellHue(row.H!.Number, row.H.Base), V = row.V, C = row.C };
            IRgb rgb = notation.ToRgb();

            // In gamut: no component was clamped to the cube's faces on the way.
            if (!(IsInside(rgb.R) && IsInside(rgb.G) && IsInside(rgb.B)))
            {
                continue;
            }

            try
            {
                Munsell back = rgb.To<Munsell>();
                results.Add((notation.ToString(), back.ToString(), comparison.Compare(rgb, back.ToRgb())));
            }
            catch (Exception error) when (error is KeyNotFoundException or InvalidOperationException)
            {
                failures.Add($"{notation} ({error.GetType().Name})");
            }
        }

        double[] deltaEs = results.Select(r => r.DeltaE).Order().ToArray();
        double median = deltaEs.Length % 2 == 1 ? deltaEs[deltaEs.Length / 2] : (deltaEs[deltaEs.Length / 2 - 1] + deltaEs[deltaEs.Length / 2]) / 2;
        (string Notation, string Back, double DeltaE) worst = results.MaxBy(r => r.DeltaE);
        int same = results.Count(r => r.Notation == r.Back);
        int within1 = deltaEs.Count(d => d <= 1);

        text.AppendLine("## Munsell → sRGB → Munsell over the renotation table");
        text.AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture, $"Of the table's {rows.Count:N0} rows, {results.Count + failures.Count:N0} convert to sRGB without clamping (every component strictly between 0 and 255);");
        text.AppendLine("each of those notations goes to sRGB and back to a notation. ΔE00 is CIEDE2000 between the sRGB of the row's");
        text.AppendLine("notation and that of the notation it comes back as; the same notation means the same text at one decimal.");
        text.AppendLine();
        text.AppendLine("| Figure | Value |");
        text.AppendLine("|---|---:|");
        text.AppendLine(CultureInfo.InvariantCulture, $"| rows in gamut | {results.Count + failures.Count:N0} |");
        text.AppendLine(CultureInfo.InvariantCulture, $"| back to the same notation | {same:N0} ({Fixed(100.0 * same / results.Count, 1)} %) |");
        text.AppendLine(CultureInfo.InvariantCulture, $"| median ΔE00 | {Figure(median)} |");
        text.AppendLine(CultureInfo.InvariantCulture, $"| ΔE00 at most 1 | {within1:N0} ({Fixed(100.0 * within1 / results.Count, 1)} %) |");
        text.AppendLine(CultureInfo.InvariantCulture, $"| largest ΔE00 | {Figure(worst.DeltaE)}{(worst.DeltaE > 0 ? $" ({worst.Notation} comes back as {worst.Back})" : "")} |");
        text.AppendLine(CultureInfo.InvariantCulture, $"| rows that fail to come back | {failures.Count}{(failures.Count > 0 ? ": " + string.Join(", ", failures) : "")} |");
    }

    private static bool IsInside(double component) => component > 0 && component < 255;
}
