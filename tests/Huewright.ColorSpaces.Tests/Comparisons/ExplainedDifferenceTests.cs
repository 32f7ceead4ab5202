/*
 * Checks the breakdown that Explain returns for CIE94 and CIEDE2000 against the plain Compare
 * result and against terms worked out by hand. A random sweep ties the totals to Compare and the
 * terms to the total. The remaining tests use colours that differ along one axis, so a single
 * term, its sign and its weight can be read off. The comparison instances are shared by the tests.
 */
using Huewright.ColorSpaces.Comparisons;
using static Huewright.ColorSpaces.Tests.Colors;

namespace Huewright.ColorSpaces.Tests.Comparisons;

public class ExplainedDifferenceTests
{
    private static readonly Cie94Comparison Cie94 = new();
    private static readonly Cie94Comparison Cie94Textiles = new(Cie94Comparison.Application.Textiles);
    private static readonly CieDe2000Comparison CieDe2000 = new();

    [Fact]
    public void Explained_totals_equal_compare_to_the_bit_over_random_pairs()
    {
        // The fixed seed repeats the same pairs on every run, so a failure can be reproduced.
        var random = new Random(2026);
        for (int i = 0; i < 20_000; i++)
        {
            // Lab pairs across and beyond the usual ranges, and RGB pairs as the game scores them.
            IColorSpace a, b;
            if (i % 2 == 0)
            {
                a = Lab(random.NextDouble() * 100, random.NextDouble() * 256 - 128, random.NextDouble() * 256 - 128);
                b = Lab(random.NextDouble() * 100, random.NextDouble() * 256 - 128, random.NextDouble() * 256 - 128);
            }
            else
            {
                a = Rgb(random.Next(256), random.Next(256), random.Next(256));
                b = Rgb(random.NextDouble() * 255, random.NextDouble() * 255, random.NextDouble() * 255);
            }

            // Exact equality is meant here: Explain has to do the same arithmetic in the same
            // order as Compare.
            Assert.Equal(Cie94.Compare(a, b), Cie94.Explain(a, b).Total);
            Assert.Equal(Cie94Textiles.Compare(a, b), Cie94Textiles.Explain(a, b).Total);
            Assert.Equal(CieDe2000.Compare(a, b), CieDe2000.Explain(a, b).Total);

            Cie94Difference cie94 = Cie94.Explain(a, b);
            // Squaring and adding the terms again rounds differently, so this check has a
            // tolerance. It grows with the squared total: about 1e-9 near 0, and about 1e-5 for a
            // total of 100.
            Assert.Equal(cie94.Total * cie94.Total, cie94.Lightness * cie94.Lightness + cie94.Chroma * cie94.Chroma + cie94.Hue * cie94.Hue, 1e-9 * (1 + cie94.Total * cie94.Total));

            CieDe2000Difference de = CieDe2000.Explain(a, b);
            // Rotation goes into the sum as it is, not squared, because it is already a product of
            // two terms and may be negative.
            Assert.Equal(de.Total * de.Total, de.Lightness * de.Lightness + de.Chroma * de.Chroma + de.Hue * de.Hue + de.Rotation, 1e-9 * (1 + de.Total * de.Total));
        }
    }

    // Reference first; each sample differs from it along one axis. SC = 1 + 0.045 × 20 = 1.9, SH = 1 + 0.015 × 20 = 1.3.
    public static TheoryData<string, double[], double, double, double> Cie94Cases => new()
    {
        { "lighter", [60, 20, 0], 10, 0, 0 },
        { "darker", [42, 20, 0], -8, 0, 0 },
        { "more chromatic", [50, 30, 0], 0, 10 / 1.9, 0 },
        { "duller", [50, 10, 0], 0, -10 / 1.9, 0 },
        { "hue turned towards yellow (+b)", [50, 0, 20], 0, 0, Math.Sqrt(800) / 1.3 },
        { "hue turned towards blue (−b)", [50, 0, -20], 0, 0, -Math.Sqrt(800) / 1.3 },
    };

    [Theory]
    [MemberData(nameof(Cie94Cases))]
    public void Cie94_terms_are_signed_as_the_second_colour_against_the_first(string because, double[] sample, double lightness, double chroma, double hue)
    {
        // In the hue rows both colours have chroma 20, so ΔC is 0 and Δa² + Δb² = 400 + 400 is hue
        // alone. That gives √800 / 1.3, about 21.76, positive towards +b and negative towards −b.
        Cie94Difference difference = Cie94.Explain(Lab(50, 20, 0), Lab(sample[0], sample[1], sample[2]));

        Assert.True(Math.Abs(difference.Lightness - lightness) < 1e-9, because);
        Assert.True(Math.Abs(difference.Chroma - chroma) < 1e-9, because);
        Assert.True(Math.Abs(difference.Hue - hue) < 1e-9, because);
    }

    [Fact]
    public void Cie94_weights_come_from_the_first_colour()
    {
        Lab vivid = Lab(50, 60, 0);
        Lab dull = Lab(50, 20, 0);

        // The same step of 40 in chroma weighs −40 / 3.7 = −10.81 from the vivid colour but 40 /
        // 1.9 = 21.05 from the dull one. The last argument is a number of decimal places, not a
        // tolerance.
        Assert.Equal(-40 / (1 + 0.045 * 60), Cie94.Explain(vivid, dull).Chroma, 12);
        Assert.Equal(40 / (1 + 0.045 * 20), Cie94.Explain(dull, vivid).Chroma, 12);
    }

    [Fact]
    public void CieDe2000_terms_follow_the_second_colour_and_rotate_only_in_the_blue()
    {
        // Greys differ in lightness alone: SL = 1 + 0.015 × 25 / √45.
        CieDe2000Difference greys = CieDe2000.Explain(Lab(50, 0, 0), Lab(60, 0, 0));
        // The mean lightness is 55, so (55 − 50)² = 25 and the root is of 20 + 25. SL is about
        // 1.056 and the term about 9.47.
        Assert.Equal(10 / (1 + 0.015 * 25 / Math.Sqrt(45)), greys.Lightness, 12);
        Assert.Equal((0.0, 0.0, 0.0), (greys.Chroma, greys.Hue, greys.Rotation));
        Assert.Equal(greys.Lightness, greys.Total);

        // Sharma pair 1 lies in the blue, where the rotation term matters.
        CieDe2000Difference blues = CieDe2000.Explain(Lab(50, 2.6772, -79.7751), Lab(50, 0, -82.7485));
        Assert.Equal(0, blues.Lightness);
        Assert.True(blues.Chroma > 0, "the second blue is the more chromatic");
        // The first hue angle is about 271.9° and the second exactly 270°.
        Assert.True(blues.Hue < 0, "its hue angle lies clockwise of the first's");

        // RT = −RC · sin(2Δθ) is negative in the blue and at most 2 in size.
        Assert.InRange(blues.Rotation / (blues.Chroma * blues.Hue), -2, -1);
        Assert.Equal(2.0425, Math.Round(blues.Total, 4));

        // Far from the blue the rotation term is negligible.
        CieDe2000Difference reds = CieDe2000.Explain(Lab(50, 60, 20), Lab(50, 50, 30));
        Assert.True(Math.Abs(reds.Rotation) < 1e-6, $"rotation {reds.Rotation}");
    }
}
