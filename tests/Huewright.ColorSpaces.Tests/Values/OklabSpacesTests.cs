/*
 * Checks the Oklab, Oklch, Display P3 and Rec. 2020 colour types against published figures and
 * then against each other. Tables of inputs and expected numbers feed the theories, while round
 * trips and cube roots are measured against the input itself or the platform's own result. Scales
 * differ by type: RgbColor runs from 0 to 255 and XyzColor has white at Y = 100, while Oklab,
 * linear and wide-gamut values have white at 1. Tolerances follow the precision of the figures
 * compared, so tightening one needs figures with more decimals.
 */
using Huewright.ColorSpaces.Gamut;

namespace Huewright.ColorSpaces.Tests.Values;

public class OklabSpacesTests
{
    // Björn Ottosson's published test values (XYZ with white Y = 1, Oklab to three decimals).
    public static TheoryData<double, double, double, double, double, double> OttossonValues => new()
    {
        { 0.950, 1.000, 1.089, 1.000, 0.000, 0.000 },
        { 1.000, 0.000, 0.000, 0.450, 1.236, -0.019 },
        { 0.000, 1.000, 0.000, 0.922, -0.671, 0.263 },
        { 0.000, 0.000, 1.000, 0.153, -1.415, -0.449 },
    };

    [Theory]
    [MemberData(nameof(OttossonValues))]
    public void Xyz_to_oklab_gives_ottossons_test_values(double x, double y, double z, double l, double a, double b)
    {
        // The table puts white at Y = 1 and XyzColor at Y = 100, so the row 0.950, 1.000, 1.089
        // goes in as 95, 100, 108.9. Unscaled, the cube root inside Oklab would give white an L of
        // about 0.215 instead of 1.
        var oklab = OklabColor.FromXyz(new XyzColor(x * 100, y * 100, z * 100));

        // Half a unit in the third decimal, which is as far as rounding can have moved the table's
        // figures.
        Assert.Equal(l, oklab.L, 0.0005);
        Assert.Equal(a, oklab.A, 0.0005);
        Assert.Equal(b, oklab.B, 0.0005);
    }

    // The sRGB primaries and white as CSS Color 4 converts them (oklab() and oklch() figures as published alongside).
    public static TheoryData<double, double, double, double, double, double, double> Primaries => new()
    {
        { 255, 255, 255, 1, 0, 0, double.NaN },
        { 255, 0, 0, 0.627955, 0.224863, 0.125846, 29.2339 },
        { 0, 255, 0, 0.866440, -0.233888, 0.179498, 142.4953 },
        { 0, 0, 255, 0.452014, -0.032457, -0.311528, 264.0520 },
        { 0, 0, 0, 0, 0, 0, double.NaN },
    };

    [Theory]
    [MemberData(nameof(Primaries))]
    public void Srgb_primaries_and_white_convert_to_their_oklab_and_oklch(double r, double g, double b, double l, double a, double bb, double hue)
    {
        var oklab = OklabColor.FromRgb(new RgbColor(r, g, b));

        Assert.Equal(l, oklab.L, 1e-6);
        Assert.Equal(a, oklab.A, 1e-6);
        Assert.Equal(bb, oklab.B, 1e-6);
        // White and black have no hue, so NaN in their rows skips this check. For red the hue is
        // the angle of (0.224863, 0.125846), about 29.234 degrees.
        if (!double.IsNaN(hue))
        {
            Assert.Equal(hue, oklab.ToOklch().H, 1e-4);
        }
    }

    // Polar pairs of CSS Color 4's oklab() / oklch() examples.
    [Theory]
    [InlineData(0.40101, 0.1147, 0.0453, 0.12332, 21.555)]
    [InlineData(0.59686, 0.1009, 0.1192, 0.15619, 49.7694)]
    [InlineData(0.65125, -0.0320, 0.1274, 0.13138, 104.097)]
    [InlineData(0.66016, -0.1084, 0.1114, 0.15546, 134.231)]
    [InlineData(0.72322, -0.0465, -0.1150, 0.12403, 247.996)]
    public void Oklab_and_oklch_are_the_rectangular_and_polar_forms_of_one_colour(double l, double a, double b, double c, double h)
    {
        // Both directions start from the table, not from each other's result, so two errors that
        // cancel out would still show. First row: the root of 0.1147² + 0.0453² is 0.12332.
        OklchColor oklch = new OklabColor(l, a, b).ToOklch();
        OklabColor back = new OklchColor(l, c, h).ToOklab();

        Assert.Equal(c, oklch.C, 0.0001);
        // Hue gets a wider tolerance because it magnifies rounding: 0.00005 in a or b at a chroma
        // of 0.123 already turns the angle by about 0.023 degrees.
        Assert.Equal(h, oklch.H, 0.05);
        Assert.Equal(a, back.A, 0.0001);
        Assert.Equal(b, back.B, 0.0001);
    }

    // Linear sRGB primaries in the wide gamuts: the sRGB-to-P3 matrix to four decimals and ITU-R BT.2087's BT.709-to-BT.2020 one.
    [Theory]
    [InlineData(1, 0, 0, 0.8225, 0.0332, 0.0171, 0.6274, 0.0691, 0.0164)]
    [InlineData(0, 1, 0, 0.1775, 0.9668, 0.0724, 0.3293, 0.9195, 0.0880)]
    [InlineData(0, 0, 1, 0.0000, 0.0000, 0.9105, 0.0433, 0.0114, 0.8956)]
    public void Linear_srgb_primaries_land_on_the_published_wide_gamut_matrices(
        double r, double g, double b, double p3R, double p3G, double p3B, double rec2020R, double rec2020G, double rec2020B)
    {
        // A colour with a single component at 1 picks out one column of the conversion matrix, so
        // the three rows together cover all nine entries for each gamut.
        var linear = new LinearRgbColor(r, g, b);
        var p3 = LinearDisplayP3Color.FromLinearRgb(linear);
        var rec2020 = LinearRec2020Color.FromLinearRgb(linear);

        // Slightly over half a unit in the fourth decimal, leaving room for the rounding of the
        // published entries.
        Assert.Equal([p3R, p3G, p3B], new[] { p3.R, p3.G, p3.B }, (x, y) => Math.Abs(x - y) <= 0.00006);
        Assert.Equal([rec2020R, rec2020G, rec2020B], new[] { rec2020.R, rec2020.G, rec2020.B }, (x, y) => Math.Abs(x - y) <= 0.00006);
    }

    [Fact]
    public void Srgb_red_is_display_p3_0_9175_0_2003_0_1386_and_p3_red_is_outside_srgb()
    {
        // These components are gamma-encoded, unlike those of the linear test: linear red of
        // 0.8225 becomes 0.9175 on the curve.
        var p3 = DisplayP3Color.FromRgb(new RgbColor(255, 0, 0));

        Assert.Equal(0.9175, p3.R, 0.00005);
        Assert.Equal(0.2003, p3.G, 0.00005);
        Assert.Equal(0.1386, p3.B, 0.00005);
        Assert.True(p3.IsInGamut());
        Assert.False(new DisplayP3Color(1, 0, 0).IsInGamut(RgbGamut.Srgb));
        // P3's red primary lies just beyond Rec. 2020's red–green edge (linear blue about −0.0012).
        Assert.False(new DisplayP3Color(1, 0, 0).IsInGamut(RgbGamut.Rec2020));
        // Encoded 0.05 is about 0.0039 in linear light, enough green and blue to lift linear blue
        // above zero and bring the colour inside.
        Assert.True(new DisplayP3Color(0.98, 0.05, 0.05).IsInGamut(RgbGamut.Rec2020));
        // Together with the P3 red case this shows that neither wide gamut contains the other, so
        // a gamut check can't be skipped on the strength of the other one.
        Assert.False(new Rec2020Color(0, 1, 0).IsInGamut(RgbGamut.DisplayP3));
    }

    [Fact]
    public void Rec2020_uses_a_pure_2_4_power_not_the_camera_curve()
    {
        // The camera curve has a straight segment below 0.081 and would give 0.05 / 4.5 here.
        Assert.Equal(Math.Pow(0.05, 2.4), new Rec2020Color(0.05, 0.5, 1).ToLinear().R, 1e-15);
        // Above the straight segment the two curves still differ: 0.5 decodes to about 0.189 with
        // the pure power and about 0.260 with the camera curve.
        Assert.Equal(Math.Pow(0.5, 2.4), new Rec2020Color(0.05, 0.5, 1).ToLinear().G, 1e-15);
    }

    /// <summary>
    /// Each entry takes an sRGB colour out along one route and back, and its name appears in the
    /// failure message. A wrong matrix paired with its exact inverse would also pass here, so these
    /// routes add to the published figures and can't replace them.
    /// </summary>
    public static TheoryData<string, Func<RgbColor, RgbColor>> RoundTrips => new()
    {
        { "Oklab", c => OklabColor.FromRgb(c).ToRgb() },
        { "Oklch", c => OklchColor.FromRgb(c).ToRgb() },
        { "Display P3", c => DisplayP3Color.FromRgb(c).ToRgb() },
        { "Display P3 through Oklab", c => DisplayP3Color.FromOklab(OklabColor.FromRgb(c)).ToOklab().ToRgb() },
        { "Display P3 through XYZ", c => DisplayP3Color.FromXyz(DisplayP3Color.FromRgb(c).ToXyz()).ToRgb() },
        { "Rec. 2020", c => Rec2020Color.FromRgb(c).ToRgb() },
        { "Rec. 2020 through Oklab", c => Rec2020Color.FromOklab(OklabColor.FromRgb(c)).ToOklab().ToRgb() },
        { "Oklab through XYZ", c => OklabColor.FromXyz(OklabColor.FromRgb(c).ToXyz()).ToRgb() },
    };

    /// <summary>
    /// Runs 16 × 16 × 9 = 2304 colours through each route. Blue starts at 0.5 and takes mostly
    /// fractional values, which would expose a step that rounds to whole bytes.
    /// </summary>
    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void In_gamut_colours_come_back_within_1e_9(string road, Func<RgbColor, RgbColor> roundTrip)
    {
        double worst = 0.0;
        for (int r = 0; r <= 255; r += 17)
        {
            for (int g = 0; g <= 255; g += 17)
            {
                for (double b = 0.5; b <= 255; b += 31.75)
                {
                    RgbColor back = roundTrip(new RgbColor(r, g, b));
                    // The error is a fraction of full scale, hence the division by 255. Math.Max
                    // passes NaN on, so one NaN component makes the final comparison false and
                    // fails the test.
                    worst = Math.Max(worst, Math.Max(Math.Abs(back.R - r), Math.Max(Math.Abs(back.G - g), Math.Abs(back.B - b))) / 255);
                }
            }
        }

        Assert.True(worst <= 1e-9, $"{road}: {worst}");
    }

    [Fact]
    public void Colours_outside_srgb_keep_their_components_below_0_and_above_1_in_linear_light()
    {
        // P3 red needs more red and less green than sRGB can hold, so this only works while
        // neither step clips.
        LinearRgbColor linear = new DisplayP3Color(1, 0, 0).ToOklab().ToLinearRgb();

        Assert.True(linear.R > 1);
        Assert.True(linear.G < 0);
        // Going back from the linear value reaches the same Oklab colour only if the out-of-range
        // components survived.
        Assert.Equal(new DisplayP3Color(1, 0, 0).ToOklab(), OklabColor.FromLinearRgb(linear) with { }, new OklabTolerance(1e-12));
        // Into RgbColor the library's rule holds: clipped.
        Assert.Equal(255, new DisplayP3Color(1, 0, 0).ToRgb().R);
        Assert.Equal(0, new DisplayP3Color(1, 0, 0).ToRgb().G);
    }

    [Fact]
    public void Delta_eok_is_the_euclidean_distance_in_oklab()
    {
        var red = OklabColor.FromRgb(new RgbColor(255, 0, 0));
        var blue = OklabColor.FromRgb(new RgbColor(0, 0, 255));

        // The differences are 0.1759 in L, 0.2573 in a and 0.4374 in b; the root of the sum of
        // their squares is 0.53709.
        Assert.Equal(0.53709, red.DistanceTo(blue), 0.00001);
        Assert.Equal(red.DistanceTo(blue), blue.DistanceTo(red));
        Assert.Equal(0, red.DistanceTo(red));
        Assert.Equal(red.DistanceTo(blue), new Huewright.ColorSpaces.Comparisons.OklabComparison().Compare(Colors.Rgb(255, 0, 0), Colors.Rgb(0, 0, 255)), 1e-15);
    }

    [Fact]
    public void The_fast_cube_root_is_within_a_few_units_in_the_last_place_of_the_platforms()
    {
        var random = new Random(5);
        for (int i = 0; i < 200_000; i++)
        {
            // Spreads the exponent evenly, so magnitudes from 1e-20 to 1e20 get equal attention in
            // both signs. The fixed seed lets a failure be repeated.
            double x = (random.Next(2) == 0 ? -1 : 1) * Math.Pow(10, random.NextDouble() * 40 - 20);
            double exact = Math.Cbrt(x);
            // The right side is four times the gap between the exact root and the next double, so
            // the allowance grows with the root.
            Assert.True(Math.Abs(Huewright.ColorSpaces.Conversions.Wide.Oklab.Cbrt(x) - exact) <= 4 * Math.BitIncrement(Math.Abs(exact)) - 4 * Math.Abs(exact), $"{x}");
        }

        foreach (double special in new[] { 0.0, -0.0, 1.0, 8.0, -27.0, 1e-310, double.Epsilon, double.MaxValue, double.PositiveInfinity, double.NegativeInfinity })
        {
            // The tolerance is relative for roots above 1, since doubles near the root of
            // MaxValue, about 5.6e102, lie much further apart than 1e-15.
            Assert.Equal(Math.Cbrt(special), Huewright.ColorSpaces.Conversions.Wide.Oklab.Cbrt(special), 1e-15 * Math.Max(1, Math.Abs(Math.Cbrt(special))));
        }

        Assert.True(double.IsNaN(Huewright.ColorSpaces.Conversions.Wide.Oklab.Cbrt(double.NaN)));
    }

    /// <summary>
    /// Compares component by component, and a NaN component makes two colours unequal because its
    /// comparison is false.
    /// </summary>
    private sealed class OklabTolerance(double tolerance) : IEqualityComparer<OklabColor>
    {
        public bool Equals(OklabColor x, OklabColor y) =>
            Math.Abs(x.L - y.L) <= tolerance && Math.Abs(x.A - y.A) <= tolerance && Math.Abs(x.B - y.B) <= tolerance;

        /// <summary>
        /// Colours within the tolerance count as equal and so must share a hash code. A hash of the
        /// components would differ for near neighbours; a constant can't.
        /// </summary>
        public int GetHashCode(OklabColor obj) => 0;
    }
}
