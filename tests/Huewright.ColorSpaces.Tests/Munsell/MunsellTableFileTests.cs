/*
 * Guards the embedded Munsell table: that it equals what the generator produces, that its hues,
 * values and chromas form the expected grid, and that distances between neighbouring rows have
 * known sizes. The last tests check the colour arithmetic behind the generator, both against the
 * library's own conversion and at the white point. A deliberate change to the data or the
 * generator therefore means updating the table and the figures here together.
 */
using System.Reflection;
using Huewright.ColorSpaces.Conversions;
using Huewright.ColorSpaces.Conversions.Utility;
using Huewright.MunsellTableGenerator;

namespace Huewright.ColorSpaces.Tests.MunsellColor;

public class MunsellTableFileTests
{
    private static readonly HueBase[] Families =
        [HueBase.R, HueBase.YR, HueBase.Y, HueBase.GY, HueBase.G, HueBase.BG, HueBase.B, HueBase.PB, HueBase.P, HueBase.RP];

    private static readonly double[] GridNumbers = [2.5, 5, 7.5, 10];

    [Fact]
    public void The_committed_table_is_what_the_generator_makes_from_the_renotation_data()
    {
        var generated = new StringWriter();
        using (Stream renotation = RenotationTable.OpenRenotationData())
        {
            RenotationTable.Generate(renotation, generated);
        }

        Assembly assembly = typeof(Munsell).Assembly;
        // Single also fails when two resources end in this name, so the table compared is
        // unambiguous.
        string name = assembly.GetManifestResourceNames().Single(n => n.EndsWith("Munsell.csv", StringComparison.OrdinalIgnoreCase));
        using var committed = new StreamReader(assembly.GetManifestResourceStream(name)!);

        // Comparing line by line makes a failure point to the row that differs. Splitting at the
        // line feed leaves a carriage return in its line, so line endings have to agree too.
        Assert.Equal(committed.ReadToEnd().Split('\n'), generated.ToString().Split('\n'));
    }

    [Fact]
    public void Every_family_has_the_hue_grid_and_every_grid_hue_has_the_whole_values_1_to_9()
    {
        var rows = MunsellConverter.Table.ToList();

        Assert.Equal(2734, rows.Count);
        Assert.All(rows, r => Assert.Contains(r.H!.Number, GridNumbers));
        var pages = rows.Select(r => (r.H!.Base, r.H.Number, r.V)).ToHashSet();
        foreach (HueBase family in Families)
        {
            foreach (double number in GridNumbers)
            {
                for (int value = 1; value <= 9; value++)
                {
                    // 10 families, 4 numbers and 9 values make 360 pages that must exist.
                    Assert.Contains((family, number, (double)value), pages);
                }
            }
        }
    }

    [Fact]
    public void Every_page_has_even_whole_chromas_from_its_smallest_to_its_largest_without_gaps()
    {
        IEnumerable<IGrouping<(HueBase Base, double Number, double V), MunsellDat>> pages = MunsellConverter.Table.GroupBy(r => (r.H!.Base, r.H.Number, r.V));

        Assert.All(pages, page =>
        {
            var chromas = page.Select(r => r.C).ToList();
            // With chromas 2 to 8 the count is (8 - 2) / 2 + 1 = 4, giving 2, 4, 6, 8. A missing
            // chroma or a duplicate row makes the sequences differ.
            IEnumerable<double> expected = Enumerable.Range(0, (int)((chromas.Max() - chromas.Min()) / 2) + 1).Select(i => chromas.Min() + 2 * i);
            Assert.All(chromas, c => Assert.Equal(0, c % 2));
            Assert.Equal(expected, chromas.Order());
        });
    }

    [Fact]
    public void The_table_matches_the_sanity_figures_of_the_renotation_data()
    {
        var rows = MunsellConverter.Table.ToList();
        // ToDictionary throws on a repeated key, so this also proves that no notation occurs
        // twice.
        var byNotation = rows.ToDictionary(r => (r.H!.Base, r.H.Number, r.V, r.C));
        // Pairs each row with the one 2 chroma higher on its page. The strongest row of a page has
        // no partner, so 360 pages leave 2734 - 360 = 2374 steps.
        var chromaSteps = rows
            .Where(r => byNotation.ContainsKey((r.H!.Base, r.H.Number, r.V, r.C + 2)))
            .Select(r => DeltaE76(r, byNotation[(r.H!.Base, r.H.Number, r.V, r.C + 2)]))
            .Order()
            .ToList();
        // MunsellHue carries the number across the family border: 10GY plus 2.5 becomes 2.5G, so
        // steps between families are measured as well.
        var hueSteps = rows
            .Select(r => (Row: r, Next: new MunsellHue(r.H!.Number + 2.5, r.H.Base)))
            .Where(p => byNotation.ContainsKey((p.Next.Base, p.Next.Number, p.Row.V, p.Row.C)))
            .Select(p => DeltaE76(p.Row, byNotation[(p.Next.Base, p.Next.Number, p.Row.V, p.Row.C)]))
            .Order()
            .ToList();
        var lightnessAtValue5 = rows.Where(r => r.V == 5).Select(r => r.Lch!.L).ToList();

        Assert.Equal(2374, chromaSteps.Count);
        // The list is sorted, so the middle entry serves as the median, and the first and last
        // entries are the smallest and largest step.
        Assert.Equal((10.1, 10.6, 6.9, 18.3), (Math.Round(chromaSteps[chromaSteps.Count / 2], 1), Math.Round(chromaSteps.Average(), 1), Math.Round(chromaSteps[0], 1), Math.Round(chromaSteps[^1], 1)));
        Assert.Equal(18.3, Math.Round(DeltaE76(byNotation[(HueBase.Y, 10, 6, 12)], byNotation[(HueBase.Y, 10, 6, 14)]), 1));
        Assert.Equal((6.4, 48.8), (Math.Round(hueSteps[hueSteps.Count / 2], 1), Math.Round(hueSteps[^1], 1)));
        Assert.Equal(48.8, Math.Round(DeltaE76(byNotation[(HueBase.GY, 10, 8, 24)], byNotation[(HueBase.G, 2.5, 8, 24)]), 1));
        Assert.Equal((50.9, 51.9), (Math.Round(lightnessAtValue5.Min(), 1), Math.Round(lightnessAtValue5.Max(), 1)));
    }

    [Fact]
    public void The_generator_computes_lch_exactly_as_the_library_does_from_rgb()
    {
        var random = new Random(7);
        for (int i = 0; i < 2000; i++)
        {
            var rgb = new Rgb { R = random.NextDouble() * 255, G = random.NextDouble() * 255, B = random.NextDouble() * 255 };
            Xyz xyz = rgb.To<Xyz>();
            Lch lch = rgb.To<Lch>();

            // No tolerance is allowed. Nearest-row search compares table positions with those of
            // converted colours, so even a last-digit difference between the two calculations is
            // to be noticed.
            Assert.Equal((lch.L, lch.C, lch.H), LchFromXyz.Convert([xyz.X, xyz.Y, xyz.Z]));
        }
    }

    [Fact]
    public void The_adaptation_takes_illuminant_c_to_the_library_white()
    {
        double[] white = ChromaticAdaptation.ToD65(ChromaticAdaptation.IlluminantC);

        Assert.Equal([95.047, 100.000, 108.883], white, new Tolerance(1e-12));
        Assert.Equal([98.0705971659919, 100, 118.22494939271255], ChromaticAdaptation.IlluminantC, new Tolerance(1e-12));
    }

    private static double DeltaE76(MunsellDat a, MunsellDat b)
    {
        // Turns chroma and hue angle into plane coordinates, so that hues 359 and 1 lie close
        // together. Chroma 10 at hue 0 gives (10, 0) and at 90 about (0, 10), some 14.1 apart.
        static (double A, double B) Ab(Lch lch) =>
            (lch.C * Math.Cos(lch.H * Math.PI / 180), lch.C * Math.Sin(lch.H * Math.PI / 180));

        (double a1, double b1) = Ab(a.Lch!);
        (double a2, double b2) = Ab(b.Lch!);
        double dl = a.Lch!.L - b.Lch!.L;
        return Math.Sqrt(dl * dl + (a1 - a2) * (a1 - a2) + (b1 - b2) * (b1 - b2));
    }

    private sealed class Tolerance(double precision) : IEqualityComparer<double>
    {
        public bool Equals(double x, double y) => Math.Abs(x - y) <= precision;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// a simple way to ensure that.
        /// </summary>
        public int GetHashCode(double obj) => 0;
    }
}
