using System.Globalization;
using System.Text;
using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Comparisons;
using static Huewright.Conformance.ConformanceReport;

namespace Huewright.Conformance;

/// <summary>CIEDE2000 against the 34 test pairs of Sharma, Wu and Dalal (2005), Table 1.</summary>
internal static class SharmaPairs
{
    public static void Write(StringBuilder text)
    {
        var comparison = new CieDe2000Comparison();
        var rows = new List<(int Pair, Lab First, Lab Second, double Published, double Computed)>();
        foreach (double[] fields in Read())
        {
            var first = new Lab { L = fields[1], A = fields[2], B = fields[3] };
            var second = new Lab { L = fields[4], A = fields[5], B = fields[6] };
            rows.Add(((int)fields[0], first, second, fields[7], comparison.Compare(first, second)));
        }

        (int Pair, Lab First, Lab Second, double Published, double Computed) worst = rows.MaxBy(r => Math.Abs(r.Computed - r.Published));
        double asymmetry = rows.Max(r => Math.Abs(r.Computed - comparison.Compare(r.Second, r.First)));
        text.AppendLine("## CIEDE2000: the Sharma, Wu and Dalal test pairs");
        text.AppendLine();
        int rounded = rows.Count(r => Math.Round(r.Computed, 4) == r.Published);
        text.AppendLine(CultureInfo.InvariantCulture, $"The {rows.Count} pairs, with ΔE00 published to four decimals.");
        text.AppendLine();
        text.AppendLine("| Figure | Value |");
        text.AppendLine("|---|---:|");
        text.AppendLine(CultureInfo.InvariantCulture, $"| largest difference from the published ΔE00 | {Figure(Math.Abs(worst.Computed - worst.Published))} (pair {worst.Pair}) |");
        text.AppendLine(CultureInfo.InvariantCulture, $"| pairs that round to the published ΔE00 | {rounded} of {rows.Count} |");
        text.AppendLine(CultureInfo.InvariantCulture, $"| largest difference between the two orders of a pair | {Figure(asymmetry)} |");
        text.AppendLine();
        text.AppendLine("| Pair | L\\*a\\*b\\* 1 | L\\*a\\*b\\* 2 | Published ΔE00 | Computed | Difference |");
        text.AppendLine("|---:|---|---|---:|---:|---:|");
        foreach ((int Pair, Lab First, Lab Second, double Published, double Computed) r in rows)
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"| {r.Pair} | {Lab(r.First)} | {Lab(r.Second)} | {Fixed(r.Published, 4)} | {Fixed(r.Computed, 6)} | {Figure(r.Computed - r.Published)} |");
        }

        text.AppendLine();
    }

    private static string Lab(Lab c) => string.Create(CultureInfo.InvariantCulture, $"{c.L}, {c.A}, {c.B}");

    private static IEnumerable<double[]> Read()
    {
        using Stream stream = typeof(SharmaPairs).Assembly.GetManifestResourceStream("ciede2000-sharma-2005.csv")!;
        using var reader = new StreamReader(stream);
        reader.ReadLine();
        while (reader.ReadLine() is { Length: > 0 } line)
        {
            yield return line.Split(',').Select(f => double.Parse(f, CultureInfo.InvariantCulture)).ToArray();
        }
    }
}
