using System.Globalization;
using System.Text;
using Huewright.ColorSpaces;
using static Huewright.Conformance.ConformanceReport;

namespace Huewright.Conformance;

/// <summary>Oklab and Oklch against Ottosson's test values and CSS's examples, and their round trips.</summary>
internal static class OklabConformance
{
    private static readonly (double X, double Y, double Z, double L, double A, double B)[] OttossonValues =
    [
        (0.950, 1.000, 1.089, 1.000, 0.000, 0.000),
        (1.000, 0.000, 0.000, 0.450, 1.236, -0.019),
        (0.000, 1.000, 0.000, 0.922, -0.671, 0.263),
        (0.000, 0.000, 1.000, 0.153, -1.415, -0.449),
    ];

    public static void Write(StringBuilder text)
    {
        text.AppendLine("## Oklab and Oklch");
        text.AppendLine();
        text.AppendLine("Björn Ottosson's published test values (XYZ with white Y = 1 → Oklab, three decimals), through `OklabColor.FromXyz`:");
        text.AppendLine();
        text.AppendLine("| XYZ | Published Oklab | Computed | Largest difference |");
        text.AppendLine("|---|---|---|---:|");
        foreach ((double x, double y, double z, double l, double a, double b) in OttossonValues)
        {
            var c = OklabColor.FromXyz(new XyzColor(x * 100, y * 100, z * 100));
            double difference = Math.Max(Math.Abs(c.L - l), Math.Max(Math.Abs(c.A - a), Math.Abs(c.B - b)));
            text.AppendLine(CultureInfo.InvariantCulture, $"| {x:0.000}, {y:0.000}, {z:0.000} | {l:0.000}, {a:0.000}, {b:0.000} | {Fixed(c.L, 6)}, {Fixed(c.A, 6)}, {Fixed(c.B, 6)} | {Figure(difference)} |");
        }

        var white = OklabColor.FromRgb(new RgbColor(255, 255, 255));
        text.AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture, $"sRGB white gives Oklab ({Figure(white.L)}, {Figure(white.A)}, {Figure(white.B)}): off (1, 0, 0) by {Figure(Math.Max(Math.Abs(white.L - 1), Math.Max(Math.Abs(white.A), Math.Abs(white.B))))}.");
        text.AppendLine();

        text.AppendLine("Round trips sRGB → space → sRGB, largest component error on the 0–1 scale, over every colour whose components are");
        text.AppendLine("0, 15, … 255 and over 10,000 random fractional colours (fixed seed), all inside the sRGB gamut:");
        text.AppendLine();
        text.AppendLine("| Road | Largest error |");
        text.AppendLine("|---|---:|");
        (string Road, Func<RgbColor, RgbColor> Trip)[] roads =
        [
            ("sRGB → Oklab → sRGB", c => OklabColor.FromRgb(c).ToRgb()),
            ("sRGB → Oklch → sRGB", c => OklchColor.FromRgb(c).ToRgb()),
            ("sRGB → Oklab → XYZ → Oklab → sRGB", c => OklabColor.FromXyz(OklabColor.FromRgb(c).ToXyz()).ToRgb()),
        ];
        foreach ((string? road, Func<RgbColor, RgbColor>? trip) in roads)
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"| {road} | {Figure(WideGamutConformance.Worst(trip))} |");
        }

        text.AppendLine();
    }
}
