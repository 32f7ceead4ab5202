/*
 * Runs the CIEDE2000 comparison over reference pairs read from a CSV file that must sit in
 * Comparisons beside the test binaries. Pairs turns each line into one theory case, and a separate
 * count test guards against a shortened file.
 */
using System.Globalization;
using Huewright.ColorSpaces.Comparisons;
using static Huewright.ColorSpaces.Tests.Colors;

namespace Huewright.ColorSpaces.Tests.Comparisons;

// Sharma, Wu and Dalal (2005), Table 1: the published CIEDE2000 test pairs.
public class CieDe2000SharmaTests
{
    public static TheoryData<int, double[], double[], double> Pairs()
    {
        var data = new TheoryData<int, double[], double[], double>();
        string path = Path.Combine(AppContext.BaseDirectory, "Comparisons", "ciede2000-sharma-2005.csv");
        foreach (string? line in File.ReadLines(path).Skip(1))
        {
            // The invariant culture keeps the decimal point working on machines whose locale uses
            // a comma.
            double[] f = line.Split(',').Select(s => double.Parse(s, CultureInfo.InvariantCulture)).ToArray();
            // Columns are the pair number, three components of each colour, then the expected
            // difference.
            data.Add((int)f[0], [f[1], f[2], f[3]], [f[4], f[5], f[6]], f[7]);
        }

        return data;
    }

    [Fact]
    public void The_data_set_holds_all_34_pairs() => Assert.Equal(34, Pairs().Count);

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Pair_matches_to_four_decimals_in_both_orders(int pair, double[] first, double[] second, double expected)
    {
        var comparer = new CieDe2000Comparison();
        Lab a = Lab(first[0], first[1], first[2]);
        Lab b = Lab(second[0], second[1], second[2]);

        // Rounding comes before the exact comparison, so 2.04251 matches an expected 2.0425.
        Assert.True(Math.Round(comparer.Compare(a, b), 4) == expected, $"pair {pair}: {comparer.Compare(a, b)}");
        // Swapping the colours must give the same difference, here to 12 decimals.
        Assert.Equal(comparer.Compare(a, b), comparer.Compare(b, a), 12);
    }
}
