using System.Globalization;
using System.Text;
using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Mixing;
using static Huewright.Conformance.ConformanceReport;

namespace Huewright.Conformance;

/// <summary>Smoothest reflectances over a grid, and pigment mixes beside plain Kubelka–Munk and the average.</summary>
internal static class PigmentMixing
{
    private static readonly (string Name, (string Code, double Weight)[] Colors)[] Mixes =
    [
        ("blue and yellow", [("#002185", 1), ("#FCD200", 1)]),
        ("blue and yellow, 1 : 3", [("#002185", 1), ("#FCD200", 3)]),
        ("red and yellow", [("#FF0000", 1), ("#FFFF00", 1)]),
        ("blue and red", [("#0000FF", 1), ("#FF0000", 1)]),
        ("cyan and magenta", [("#00FFFF", 1), ("#FF00FF", 1)]),
        ("red and white", [("#FF0000", 1), ("#FFFFFF", 1)]),
        ("black and white", [("#000000", 1), ("#FFFFFF", 1)]),
        ("black and white, 1 : 9", [("#000000", 1), ("#FFFFFF", 9)]),
        ("red and green", [("#FF0000", 1), ("#00FF00", 1)]),
    ];

    public static void Write(StringBuilder text)
    {
        WriteReconstruction(text);
        WriteMixes(text);
        WriteTimings(text);
    }

    private static void WriteReconstruction(StringBuilder text)
    {
        double[] steps = [.. Enumerable.Range(0, 16).Select(i => i * 16.0), 255];
        int count = 0;
        (double worst, RgbColor worstAt, double sum, double lowest, double highest) = (0.0, default(RgbColor), 0.0, 1.0, 0.0);
        foreach (double r in steps)
        {
            foreach (double g in steps)
            {
                foreach (double b in steps)
                {
                    var color = new RgbColor(r, g, b);
                    var reflectance = Reflectance.FromRgb(color);
                    foreach (double band in reflectance.Bands)
                    {
                        lowest = Math.Min(lowest, band);
                        highest = Math.Max(highest, band);
                    }

                    RgbColor back = reflectance.ToRgb();
                    double error = Math.Max(Math.Abs(back.R - r), Math.Max(Math.Abs(back.G - g), Math.Abs(back.B - b)));
                    sum += error;
                    count++;
                    if (error > worst)
                    {
                        (worst, worstAt) = (error, color);
                    }
                }
            }
        }

        text.AppendLine("## Smoothest reflectance: sRGB → reflectance → sRGB");
        text.AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture, $"Every colour whose components are 0, 16, … 240 or 255 ({count:N0} colours, the cube's corners among them) goes to its");
        text.AppendLine("smoothest 36-band reflectance (Burns' LHTSS) and back to sRGB under D65. Errors are the largest component");
        text.AppendLine("difference on the 0–255 scale.");
        text.AppendLine();
        text.AppendLine("| Figure | Value |");
        text.AppendLine("|---|---:|");
        text.AppendLine(CultureInfo.InvariantCulture, $"| largest error | {Figure(worst)} ({Code(worstAt)}) |");
        text.AppendLine(CultureInfo.InvariantCulture, $"| mean error | {Figure(sum / count)} |");
        text.AppendLine(CultureInfo.InvariantCulture, $"| lowest band of any reflectance | {Figure(lowest)} |");
        text.AppendLine(CultureInfo.InvariantCulture, $"| highest band of any reflectance | 1 − {Figure(1 - highest)} |");
        text.AppendLine();
    }

    private static void WriteMixes(StringBuilder text)
    {
        var paint = new PigmentMixer();
        var plain = new PigmentMixer(equalStrengths: true);
        var average = new AveragingMixer();
        text.AppendLine("## Pigment mixes");
        text.AppendLine();
        text.AppendLine("`PigmentMixer` beside plain single-constant Kubelka–Munk on the same reflectances (every colour at tinting");
        text.AppendLine("strength 1) and the average of the sRGB components (the water levels' mix). Each cell is the mix and its");
        text.AppendLine("CIELAB lightness, chroma and hue.");
        text.AppendLine();
        text.AppendLine("| Colours | Paint | Plain Kubelka–Munk | Average |");
        text.AppendLine("|---|---|---|---|");
        foreach ((string? name, (string Code, double Weight)[]? colors) in Mixes)
        {
            WeightedColor[] weighted = [.. colors.Select(c => new WeightedColor(Rgb24.Parse(c.Code).ToRgb(), c.Weight))];
            string listed = string.Join(" + ", colors.Select(c => c.Weight == 1 ? c.Code : $"{c.Code} × {c.Weight}"));
            text.AppendLine(CultureInfo.InvariantCulture, $"| {name}: {listed} | {Cell(paint.Mix(weighted))} | {Cell(plain.Mix(weighted))} | {Cell(average.Mix(weighted))} |");
        }

        text.AppendLine();
        text.AppendLine("Tinting strengths, 1 / (1 + luminance-weighted K/S):");
        text.AppendLine();
        text.AppendLine("| Colour | Strength |");
        text.AppendLine("|---|---:|");
        foreach (string? code in new[] { "#FFFFFF", "#FCD200", "#FF0000", "#808080", "#0000FF", "#002185", "#000000" })
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"| {code} | {Figure(PigmentMixer.TintingStrength(Rgb24.Parse(code).ToRgb()))} |");
        }

        text.AppendLine();
    }

    // Measured by the benchmark, not by this tool: timings are not reproducible figures.
    private static void WriteTimings(StringBuilder text)
    {
        text.AppendLine("Timings are BenchmarkDotNet's (bench/ColorSpaces/PigmentBenchmarks.cs, short job, .NET 10, a shared 15-core");
        text.AppendLine("AMD EPYC under load 6–8), per call over 1,024 of the varied colours; this tool does not measure them:");
        text.AppendLine();
        text.AppendLine("| Operation | Mean | Allocated | Target |");
        text.AppendLine("|---|---:|---:|---:|");
        text.AppendLine("| `Reflectance.FromRgb` | 12.9 µs | 336 B (the result) | ≤ 30 µs |");
        text.AppendLine("| `PigmentMixer.Mix`, two colours, pigments cached | 0.31 µs | 0 B | ≤ 2 µs, no allocation |");
        text.AppendLine();
    }

    private static string Cell(RgbColor color)
    {
        LchColor lch = color.ToLch();
        string hue = lch.C < 0.5 ? "no hue" : string.Create(CultureInfo.InvariantCulture, $"h {lch.H:F0}°");
        return string.Create(CultureInfo.InvariantCulture, $"{color.ToRgb24()} (L\\* {lch.L:F1}, C\\* {lch.C:F1}, {hue})");
    }

    private static string Code(RgbColor color) => color.ToRgb24().ToString();
}
