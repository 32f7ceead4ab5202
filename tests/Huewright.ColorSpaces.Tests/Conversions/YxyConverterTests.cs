/*
 * Checks RGB to Yxy and back with exact doubles, luminance first and the two chromaticities after
 * it. The special cases are colours too dark for a usable chromaticity.
 */
using static Huewright.ColorSpaces.Tests.Colors;

namespace Huewright.ColorSpaces.Tests.Conversions;

public class YxyConverterTests
{
    /// <summary>
    /// Red sums to 41.24 + 21.26 + 1.93 = 64.43, so x = 41.24 / 64.43 = 0.64007. For red at 0.001
    /// the sum is about 0.00002, under the limit; at 0.01 it is about 0.0002, over it.
    /// </summary>
    public static TheoryData<double[], double[]> RgbToYxy => new()
    {
        { [0, 0, 0], [0, 0, 0] },
        { [255, 255, 255], [100, 0.3127159072215825, 0.3290014805066623] },
        { [255, 0, 0], [21.26, 0.6400744994567747, 0.3299705106316933] },
        // X + Y + Z at most 0.0001: no chromaticity, but the luminance stays.
        { [0.001, 0, 0], [6.452983670248285e-06, 0, 0] },
        { [0.01, 0, 0], [6.452983670248286e-05, 0.6400744994567747, 0.3299705106316933] },
    };

    [Theory]
    [MemberData(nameof(RgbToYxy))]
    public void Rgb_converts_to_yxy(double[] rgb, double[] expected)
    {
        Yxy yxy = Rgb(rgb[0], rgb[1], rgb[2]).To<Yxy>();

        Assert.Equal(expected, new[] { yxy.Y1, yxy.X, yxy.Y2 });
    }

    /// <summary>
    /// The second row expands to X = 0.3 × 30 / 0.4 = 22.5, Y = 30 and Z = 0.3 × 30 / 0.4 = 22.5.
    /// </summary>
    public static TheoryData<double[], double[]> YxyToRgb => new()
    {
        { [21.26, 0.6400744994567747, 0.3299705106316933], [254.99907410339432, 0.07139398200002715, 0.0012519480001411606] },
        { [30, 0.3, 0.4], [109.95476170512293, 160.52331738998814, 120.39662020138567] },
        // y = 0 carries no chromaticity: only the luminance is kept.
        { [0, 0, 0], [0, 0, 0] },
        { [10, 0, 0], [0, 119.92838566970546, 0] },
    };

    [Theory]
    [MemberData(nameof(YxyToRgb))]
    public void Yxy_converts_to_rgb(double[] yxy, double[] expected) =>
        Assert.Equal(expected, Components(new Yxy { Y1 = yxy[0], X = yxy[1], Y2 = yxy[2] }.ToRgb()));
}
