/*
 * Checks MunsellIndex against brute force: nearest row, page lookup and row lookup are each worked
 * out a second time by scanning the rows from the first on. Index and scan start from the same
 * table, so their row numbers can be compared directly. LinearNearest and Same define what the
 * scan means by distance and equality, so a change of either in the index has to be made here too.
 */
using Huewright.ColorSpaces.Conversions;
using Huewright.ColorSpaces.Conversions.Utility;
using static Huewright.ColorSpaces.Tests.MunsellColor.MunsellFixtures;

namespace Huewright.ColorSpaces.Tests.MunsellColor;

// The index must give exactly what scanning the rows in load order gives, ties included.
public class MunsellIndexTests
{
    private static readonly MunsellDat[] Rows = MunsellConverter.Table.ToArray();
    private static readonly MunsellIndex Indexed = new(MunsellConverter.Table);

    [Fact]
    public void The_nearest_row_is_the_one_a_linear_scan_finds()
    {
        var random = new Random(11);
        var queries = new List<(double L, double C, double H)>();
        foreach (MunsellDat row in Rows)
        {
            Lch lch = row.Lch!;
            queries.Add((lch.L, lch.C, lch.H));
            queries.Add((lch.L + random.NextDouble() * 8 - 4, lch.C + random.NextDouble() * 8 - 4, lch.H + random.NextDouble() * 8 - 4));
        }

        for (int i = 0; i < 10000; i++)
        {
            Lch lch = LchOf(new Rgb { R = random.Next(256), G = random.Next(256), B = random.Next(256) });
            queries.Add((lch.L, lch.C, lch.H));
        }

        // Beyond the rows in every direction, and right on cell borders.
        queries.AddRange([(0, 0, 0), (100, 0, 359.99), (-50, 300, 720), (1e6, -1e6, 0), (50, 50, 8), (48, 16, 16)]);

        Assert.All(queries, q =>
        {
            int row = Indexed.Nearest(q.L, q.C, q.H, out double distance);
            (int expectedRow, double expectedDistance) = LinearNearest(Rows, q.L, q.C, q.H);
            // The distances are compared as exact doubles, so the index must round its sum just as
            // the scan does; being close is not enough.
            Assert.Equal((expectedRow, expectedDistance), (row, distance));
        });
    }

    [Fact]
    public void Ties_and_coincident_rows_resolve_like_a_linear_scan_in_a_small_table()
    {
        var lines = new List<string>();
        for (int i = 0; i < 200; i++)
        {
            // Few distinct positions on a coarse lattice, so many rows share a distance.
            lines.Add(Line(2.5 * (1 + i % 4), HueBase.R + i % 10, 1 + i % 9, 2 + 2 * (i % 5), 10 * (i % 3), 10 * (i % 4), 16 * (i % 5)));
        }

        MunsellDat[] rows = Table([.. lines]).ToArray();
        var index = new MunsellIndex(Table([.. lines]));
        for (double l = -10; l <= 30; l += 2.5)
        {
            for (double h = -8; h <= 72; h += 4)
            {
                // Taking the last three numbers of a line as L, C and H, the query (0, 15, 0) is 5
                // away from row 30 (C 20) and row 45 (C 10), and positions repeat every 60 rows,
                // so rows 90 and 105 tie as well. The lowest number, 30, must win.
                int row = index.Nearest(l, 15, h, out double distance);
                Assert.Equal(LinearNearest(rows, l, 15, h), (row, distance));
            }
        }
    }

    [Fact]
    public void Page_and_row_lookups_are_the_ones_a_linear_scan_finds()
    {
        // The hues are built anew from number and family, so the lookup cannot lean on getting the
        // table's own objects. The three appended ones, off the grid, neutral and NaN, must find
        // no page.
        IEnumerable<MunsellHue> hues = Rows.Select(r => (r.H!.Number, r.H.Base)).Distinct().Select(h => new MunsellHue(h.Number, h.Base))
            .Append(new MunsellHue(1.25, HueBase.R)).Append(new MunsellHue()).Append(new MunsellHue(double.NaN, HueBase.R));
        double[] values = [0, 1, 2, 3, 4, 4.5, 5, 6, 7, 8, 9, 10, double.NaN];

        foreach (MunsellHue? hue in hues)
        {
            foreach (double value in values)
            {
                var page = Rows.Where(r => r.H! == hue && Same(r.V, value)).ToList();
                MunsellPage? found = Indexed.FindPage(hue, value);
                Assert.Equal(page.Count > 0, found is not null);
                if (found is null)
                {
                    continue;
                }

                Assert.Equal((page.Min(r => r.C), page.Max(r => r.C)), (found.MinC, found.MaxC));
                IEnumerable<double> chromas = page.Select(r => r.C).Concat([found.MinC - 2, found.MaxC + 2, found.MinC + 1, 0, double.NaN]);
                foreach (double chroma in chromas)
                {
                    // FindIndex gives -1 where no row fits, as for NaN or a chroma 2 beyond either
                    // end, and FindRow must do the same. Otherwise both count from the start of
                    // the whole table, not of the page.
                    int expected = Array.FindIndex(Rows, r => r.H! == hue && Same(r.V, value) && Same(r.C, chroma));
                    Assert.Equal(expected, found.FindRow(chroma));
                }
            }
        }
    }

    private static (int Row, double Distance) LinearNearest(MunsellDat[] rows, double l, double c, double h)
    {
        if (rows.Length == 0)
        {
            return (-1, double.PositiveInfinity);
        }

        double[] distances = new double[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            Lch lch = rows[i].Lch!;
            // Hue counts as a plain difference, not round the circle: 359 and 1 are 358 apart.
            distances[i] = Math.Abs(lch.L - l) + Math.Abs(lch.C - c) + Math.Abs(lch.H - h);
        }

        double smallest = distances.Min();
        // The search runs upwards from 0, so the earliest of several equally near rows is taken.
        int first = Array.FindIndex(distances, d => Same(d, smallest));
        return (first, distances[first]);
    }

    /// <summary>
    /// float.Epsilon is about 1.4e-45, far below the gap between neighbouring doubles of ordinary
    /// size, so this is in effect exact equality. NaN equals nothing here, itself included.
    /// </summary>
    private static bool Same(double a, double b) => Math.Abs(a - b) < float.Epsilon;
}
