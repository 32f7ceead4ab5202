using static Huewright.ColorSpaces.Tests.Colors;

namespace Huewright.ColorSpaces.Tests.Conversions;

public class XyzConverterTests
{
    // Exact doubles: the matrix sums run left to right, and the white of the matrix (95.05, 100, 108.9)
    // is not the reference white.
    public static TheoryData<double[], double[]> RgbToXyz => new()
    {
        { [255, 255, 255], [95.05, 100.0, 108.89999999999999] },
        // No validation: out-of-range components go through the same formulas.
        { [-10, 300, 0], [51.7081795242767, 103.60217826788201, 17.271926613314925] },
        { [0, 0, 0], [0, 0, 0] },
        { [255, 0, 0], [41.24, 21.26, 1.9300000000000002] },
        { [0, 0, 255], [18.05, 7.22, 95.05] },
        { [128, 128, 128], [20.517540535826125, 21.586050011389926, 23.50720846240363] },
        { [10, 10, 10], [0.28850239786317, 0.3035269835488375, 0.33054088508468404] },
    };

    [Theory]
    [MemberData(nameof(RgbToXyz))]
    public void Rgb_converts_to_xyz_through_the_srgb_curve_and_matrix(double[] rgb, double[] expected)
    {
        Xyz xyz = Rgb(rgb[0], rgb[1], rgb[2]).To<Xyz>();

        Assert.Equal(expected, Components(xyz));
    }

    public static TheoryData<double[], double[]> XyzToRgb => new()
    {
        // Every channel above 1 clamps to 255.
        { [200, 200, 200], [255, 255, 255] },
        // A negative channel clamps to 0; nothing is rounded.
        { [0, 0, 100], [0, 57.42123488545438, 255] },
        // Blue stays on the linear low end of the curve.
        { [5, 0, 0], [112.00020234240523, 0, 9.175461] },
        { [0, 0, 0], [0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(XyzToRgb))]
    public void Xyz_converts_to_rgb_clamped_to_the_cube(double[] xyz, double[] expected)
    {
        IRgb rgb = Xyz(xyz[0], xyz[1], xyz[2]).ToRgb();

        Assert.Equal(expected, Components(rgb));
    }

    [Fact]
    public void The_reference_white_is_d65()
    {
        Xyz white = Huewright.ColorSpaces.Conversions.XyzConverter.WhiteReference;

        Assert.Equal([95.047, 100.000, 108.883], Components(white));
    }

    [Theory]
    [InlineData(8, 2)]
    [InlineData(0, 0)]
    public void Cubic_root_uses_the_general_power(double n, double expected) =>
        Assert.Equal(expected, Huewright.ColorSpaces.Conversions.XyzConverter.CubicRoot(n), 15);

    [Fact]
    public void Cubic_root_of_a_negative_number_is_not_a_number() =>
        Assert.True(double.IsNaN(Huewright.ColorSpaces.Conversions.XyzConverter.CubicRoot(-8)));
}
