/*
 * Appends a Markdown section for Display P3 and one for Rec. 2020 to the caller's StringBuilder.
 * Write hands WriteSpace a published matrix, a linear converter and a list of named round trips;
 * WriteSpace prints a table of primaries, then a table of largest errors. Worst runs a trip over
 * the colours from Colours, which restarts from the same seed at every call, so figures repeat
 * between runs and can be compared between trips. The code only reports numbers: it sets no pass
 * limit.
 */
using System.Globalization;
using System.Text;
using Huewright.ColorSpaces;
using static Huewright.Conformance.ConformanceReport;

namespace Huewright.Conformance;

/// <summary>Display P3 and Rec. 2020: the sRGB primaries in each against their published matrices, and round trips.</summary>
internal static class WideGamutConformance
{
    // sRGB → P3 (linear) to four decimals, and ITU-R BT.2087's BT.709 → BT.2020 matrix, rows first.
    private static readonly double[,] P3 = { { 0.8225, 0.1775, 0.0000 }, { 0.0332, 0.9668, 0.0000 }, { 0.0171, 0.0724, 0.9105 } };
    /// <summary>
    /// The row is the output channel and the column the input primary, so red's published result is
    /// 0.6274, 0.0691, 0.0164. Each row sums to 1, which keeps white at 1, 1, 1.
    /// </summary>
    private static readonly double[,] Bt2087 = { { 0.6274, 0.3293, 0.0433 }, { 0.0691, 0.9195, 0.0114 }, { 0.0164, 0.0880, 0.8956 } };

    public static void Write(StringBuilder text)
    {
        WriteSpace(text, "Display P3", "the sRGB-to-P3 matrix as commonly printed to four decimals", P3, c => Components(LinearDisplayP3Color.FromLinearRgb(c)),
        [
            ("sRGB → Display P3 → sRGB", c => DisplayP3Color.FromRgb(c).ToRgb()),
            ("sRGB → Oklab → Display P3 → Oklab → sRGB", c => DisplayP3Color.FromOklab(OklabColor.FromRgb(c)).ToOklab().ToRgb()),
            ("sRGB → Display P3 → XYZ → Display P3 → sRGB", c => DisplayP3Color.FromXyz(DisplayP3Color.FromRgb(c).ToXyz()).ToRgb()),
        ]);
        WriteSpace(text, "Rec. 2020", "ITU-R BT.2087's BT.709-to-BT.2020 matrix (four decimals)", Bt2087, c => Components(LinearRec2020Color.FromLinearRgb(c)),
        [
            ("sRGB → Rec. 2020 → sRGB", c => Rec2020Color.FromRgb(c).ToRgb()),
            ("sRGB → Oklab → Rec. 2020 → Oklab → sRGB", c => Rec2020Color.FromOklab(OklabColor.FromRgb(c)).ToOklab().ToRgb()),
        ]);
        text.AppendLine("Rec. 2020 is encoded with a pure 2.4 power, as CSS Color 4 has it today (the display's curve), not with the");
        // The first figure is computed, about 0.00075, and follows any change to the decoding;
        // 0.0111 is fixed text, from 0.05 / 4.5.
        text.AppendLine(CultureInfo.InvariantCulture, $"camera curve of BT.2020: encoded 0.05 decodes to {Figure(new Rec2020Color(0.05, 0, 0).ToLinear().R)} (0.05^2.4), where the camera curve's straight segment would give 0.0111.");
        text.AppendLine();
    }

    /// <summary>The largest component error, 0–1 scale, of a round trip over the grid and the fractional set.</summary>
    public static double Worst(Func<RgbColor, RgbColor> trip)
    {
        double worst = 0.0;
        foreach (RgbColor c in Colours())
        {
            RgbColor back = trip(c);
            // RgbColor channels run from 0 to 255, so the division gives the 0–1 scale: 254.9
            // coming back for 255 counts as about 0.0004. Math.Max passes NaN on, so one NaN
            // channel shows in the result instead of vanishing.
            worst = Math.Max(worst, Math.Max(Math.Abs(back.R - c.R), Math.Max(Math.Abs(back.G - c.G), Math.Abs(back.B - c.B))) / 255);
        }

        return worst;
    }

    private static void WriteSpace(
        StringBuilder text, string name, string source, double[,] published, Func<LinearRgbColor, double[]> convert, (string Road, Func<RgbColor, RgbColor> Trip)[] roads)
    {
        text.AppendLine(CultureInfo.InvariantCulture, $"## {name}");
        text.AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture, $"The linear sRGB primaries in linear {name} (the columns of the matrix), against {source}:");
        text.AppendLine();
        text.AppendLine("| Primary | Published | Computed | Largest difference |");
        text.AppendLine("|---|---|---|---:|");
        string[] primaries = ["red", "green", "blue"];
        for (int column = 0; column < 3; column++)
        {
            // A unit primary sent through a linear map returns that primary's matrix column, so
            // three calls recover the whole matrix.
            double[] computed = convert(new LinearRgbColor(column == 0 ? 1 : 0, column == 1 ? 1 : 0, column == 2 ? 1 : 0));
            // The published figures are rounded to four decimals, so a difference up to 0.00005
            // can come from that rounding alone.
            double difference = Enumerable.Range(0, 3).Max(row => Math.Abs(computed[row] - published[row, column]));
            text.AppendLine(CultureInfo.InvariantCulture,
                $"| {primaries[column]} | {published[0, column]:0.0000}, {published[1, column]:0.0000}, {published[2, column]:0.0000} | {Fixed(computed[0], 6)}, {Fixed(computed[1], 6)}, {Fixed(computed[2], 6)} | {Figure(difference)} |");
        }

        text.AppendLine();
        text.AppendLine("| Round trip (in-gamut colours, as for Oklab) | Largest error |");
        text.AppendLine("|---|---:|");
        foreach ((string? road, Func<RgbColor, RgbColor>? trip) in roads)
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"| {road} | {Figure(Worst(trip))} |");
        }

        text.AppendLine();
    }

    private static double[] Components(LinearDisplayP3Color c) => [c.R, c.G, c.B];

    private static double[] Components(LinearRec2020Color c) => [c.R, c.G, c.B];

    private static IEnumerable<RgbColor> Colours()
    {
        // Steps of 15 land on both 0 and 255, giving 18 values a channel and 18^3 = 5832 grid
        // colours.
        for (int r = 0; r <= 255; r += 15)
        {
            for (int g = 0; g <= 255; g += 15)
            {
                for (int b = 0; b <= 255; b += 15)
                {
                    yield return new RgbColor(r, g, b);
                }
            }
        }

        uint state = 7;
        double Next()
        {
            // uint arithmetic wraps at 2^32, which serves as the generator's modulus. From 7 the
            // first state is 1025555898, which the next line turns into a channel of about 60.89.
            state = state * 1664525 + 1013904223;
            return state / 4294967296.0 * 255;
        }

        for (int i = 0; i < 10_000; i++)
        {
            yield return new RgbColor(Next(), Next(), Next());
        }
    }
}
