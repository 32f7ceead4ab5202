using System.Globalization;
using System.Text.RegularExpressions;

namespace Huewright.MunsellTableGenerator;

/// <summary>Turns the renotation data (hue, value, chroma, x, y, Y under illuminant C) into the library's ten-column table.</summary>
internal static partial class RenotationTable
{
    private static readonly string[] Families = { "R", "YR", "Y", "GY", "G", "BG", "B", "PB", "P", "RP" };

    internal static Stream OpenRenotationData() =>
        typeof(RenotationTable).Assembly.GetManifestResourceStream("munsell-renotation-real.csv")
        ?? throw new InvalidOperationException("The renotation data is not embedded in this tool.");

    /// <summary>
    /// Copies hue, value, chroma, x, y and Y verbatim and appends L, C and H. Rows keep the source order,
    /// which the library's first-row-wins lookups depend on.
    /// </summary>
    internal static void Generate(Stream renotation, TextWriter table)
    {
        using var reader = new StreamReader(renotation);
        string? header = reader.ReadLine();
        if (header != "hue,value,chroma,x,y,Y")
        {
            throw new FormatException($"Unexpected header '{header}'.");
        }

        int lineNumber = 1;
        while (reader.ReadLine() is { } line)
        {
            lineNumber++;
            string[] fields = line.Split(',');
            if (fields.Length != 6)
            {
                throw new FormatException($"Line {lineNumber}: expected 6 fields, found {fields.Length}.");
            }

            Match hue = HuePattern().Match(fields[0]);
            if (!hue.Success || !Families.Contains(hue.Groups[2].Value))
            {
                throw new FormatException($"Line {lineNumber}: '{fields[0]}' is not a Munsell hue.");
            }

            double x = Parse(fields[3], lineNumber);
            double y = Parse(fields[4], lineNumber);
            double luminance = Parse(fields[5], lineNumber);
            double[] xyz = ChromaticAdaptation.ToD65(ChromaticAdaptation.FromChromaticity(x, y, luminance));
            (double l, double c, double h) = LchFromXyz.Convert(xyz);

            table.Write(string.Join(
                ',',
                hue.Groups[1].Value,
                hue.Groups[2].Value,
                fields[1],
                fields[2],
                fields[3],
                fields[4],
                fields[5],
                Format(l),
                Format(c),
                Format(h)));
            table.Write('\n');
        }
    }

    // Shortest text that parses back to the same double.
    private static string Format(double number) => number.ToString("R", CultureInfo.InvariantCulture);

    private static double Parse(string field, int lineNumber) =>
        double.TryParse(field, NumberStyles.Float, CultureInfo.InvariantCulture, out double number)
            ? number
            : throw new FormatException($"Line {lineNumber}: '{field}' is not a number.");

    [GeneratedRegex(@"^([0-9.]+)([A-Z]+)$")]
    private static partial Regex HuePattern();
}
