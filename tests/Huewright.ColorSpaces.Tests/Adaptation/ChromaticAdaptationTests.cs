/*
 * Checks the white-point transforms in four ways: against known matrix values, by mapping whites
 * onto each other and back, against the table generator's own implementation, and on input that
 * must be refused. AssertClose is the shared comparison wherever the expected colour is not a
 * rounded published figure.
 */
using Huewright.ColorSpaces.Adaptation;

namespace Huewright.ColorSpaces.Tests.Adaptation;

public class ChromaticAdaptationTests
{
    // Bruce Lindbloom's Bradford matrix from D65 to D50 (the whites 0.95047, 1, 1.08883 and 0.96422, 1, 0.82521).
    [Theory]
    [InlineData(100, 0, 0, 104.78112, 2.95424, -0.92345)]
    [InlineData(0, 100, 0, 2.28866, 99.04844, 1.50436)]
    [InlineData(0, 0, 100, -5.01270, -1.70491, 75.21316)]
    public void D65_to_d50_is_the_published_bradford_matrix(double x, double y, double z, double ax, double ay, double az)
    {
        // Feeding 100 on one axis returns one matrix column times 100: the first case reads
        // 1.0478112, 0.0295424 and -0.0092345.
        XyzColor adapted = ChromaticAdaptation.D65ToD50.Adapt(new XyzColor(x, y, z));

        // The expected values carry five decimals, so the tolerance is one unit in the last of
        // them.
        Assert.Equal(ax, adapted.X, 0.00001);
        Assert.Equal(ay, adapted.Y, 0.00001);
        Assert.Equal(az, adapted.Z, 0.00001);
    }

    [Fact]
    public void Each_white_adapts_to_the_other_and_back()
    {
        AssertClose(Illuminant.D50, ChromaticAdaptation.D65ToD50.Adapt(Illuminant.D65));
        AssertClose(Illuminant.D65, ChromaticAdaptation.CToD65.Adapt(Illuminant.C));
        var colour = new XyzColor(20, 30, 40);
        // A round trip shows that the two directions are inverses, which the white checks alone
        // would not, as they cover a single colour.
        AssertClose(colour, ChromaticAdaptation.D65ToC.Adapt(ChromaticAdaptation.CToD65.Adapt(colour)));
        AssertClose(colour, ChromaticAdaptation.D50ToD65.Adapt(ChromaticAdaptation.D65ToD50.Adapt(colour)));
    }

    [Fact]
    public void The_munsell_table_is_adapted_by_this_very_transform()
    {
        var colour = new XyzColor(31.5, 27.1, 12.25);

        XyzColor library = ChromaticAdaptation.CToD65.Adapt(colour);
        // The generator has its own ChromaticAdaptation class, so a change to either one alone
        // that shifts a component by more than 1e-12 fails here.
        double[] generator = Huewright.MunsellTableGenerator.ChromaticAdaptation.ToD65([colour.X, colour.Y, colour.Z]);

        Assert.Equal(generator, new[] { library.X, library.Y, library.Z }, (a, b) => Math.Abs(a - b) <= 1e-12);
    }

    [Fact]
    public void Whites_from_chromaticity_and_bad_whites_fail_with_argument_errors()
    {
        // With Y fixed at 100, X is 100 * 0.3127 / 0.3290 = 95.0456 and Z is 100 * (1 - 0.3127 -
        // 0.3290) / 0.3290 = 108.9058.
        AssertClose(new XyzColor(95.04559270516716, 100, 108.90577507598784), Illuminant.FromChromaticity(0.3127, 0.3290));
        // y is the divisor in that conversion, so zero must be refused, and by parameter name.
        Assert.Equal("y", Assert.Throws<ArgumentOutOfRangeException>(() => Illuminant.FromChromaticity(0.3, 0)).ParamName);
        // Assert.Throws wants the exact type here: a derived ArgumentOutOfRangeException would
        // fail the test.
        Assert.Throws<ArgumentException>(() => ChromaticAdaptation.Bradford(new XyzColor(0, 0, 0), Illuminant.D65));
        Assert.Throws<ArgumentException>(() => ChromaticAdaptation.Bradford(Illuminant.D65, new XyzColor(double.NaN, 1, 1)));
    }

    private static void AssertClose(XyzColor expected, XyzColor actual)
    {
        Assert.Equal(expected.X, actual.X, 1e-9);
        Assert.Equal(expected.Y, actual.Y, 1e-9);
        Assert.Equal(expected.Z, actual.Z, 1e-9);
    }
}
