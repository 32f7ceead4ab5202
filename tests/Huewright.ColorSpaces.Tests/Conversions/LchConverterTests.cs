/*
 * Checks RGB to LCh and back, with attention to the hue angle. The forward table is compared
 * exactly, the way back to 10 decimals.
 */
using static Huewright.ColorSpaces.Tests.Colors;

namespace Huewright.ColorSpaces.Tests.Conversions;

public class LchConverterTests
{
    /// <summary>
    /// Red, green, cyan and blue fall in the first to fourth quadrants of the a*, b* plane, which a
    /// plain arctangent of b* / a* could not tell apart.
    /// </summary>
    public static TheoryData<double[], double[]> RgbToLch => new()
    {
        // a* = b* = 0: atan2 gives 0, which the formula turns into 360 and the wrap back into 0.
        { [0, 0, 0], [0, 0, 0] },
        { [255, 0, 0], [53.23288178584245, 104.57551843993618, 40.00015790646365] },
        { [0, 255, 0], [87.73703347354422, 119.77853621173065, 136.01595610184012] },
        { [0, 255, 255], [91.11652110946342, 50.11523090109904, 196.38631951007193] },
        { [0, 0, 255], [32.302586667249486, 133.81586201619493, 306.2872015643272] },
        { [255, 255, 255], [100.0, 0.011662039483869973, 296.81292623674057] },
    };

    [Theory]
    [MemberData(nameof(RgbToLch))]
    public void Rgb_converts_to_lch_with_the_hue_in_every_quadrant(double[] rgb, double[] expected)
    {
        Lch lch = Rgb(rgb[0], rgb[1], rgb[2]).To<Lch>();

        Assert.Equal(expected, new[] { lch.L, lch.C, lch.H });
    }

    [Theory]
    [InlineData(50, 10, 10, new double[] { 136.87834614528091, 113.14760100242425, 116.30959981709127 })]
    [InlineData(50, 10, 370, new double[] { 136.87834614528091, 113.14760100242425, 116.30959981709127 })]
    [InlineData(60, 40, -30, new double[] { 188.3522041744172, 122.64804209332563, 180.35286284233305 })]
    public void Lch_converts_to_rgb_for_any_hue_angle(double l, double c, double h, double[] expected)
    {
        IRgb rgb = new Lch { L = l, C = c, H = h }.ToRgb();

        // Hues 10 and 370 share expected values, but their sines and cosines can differ in the
        // last bits, so exact equality would be too strict.
        Assert.All(expected.Zip(Components(rgb)), pair => Assert.Equal(pair.First, pair.Second, 10));
    }
}
