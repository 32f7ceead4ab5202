/*
 * Pins the conversions between RGB, CMY and CMYK to exact doubles in both directions. CMY is the
 * middle step, and values outside the usual ranges pass through without clamping.
 */
using static Huewright.ColorSpaces.Tests.Colors;

namespace Huewright.ColorSpaces.Tests.Conversions;

public class CmykConverterTests
{
    /// <summary>
    /// For [30, 60, 90], C is 1 − 30/255 = 0.882 and K is the smallest of C, M and Y, 0.647. The
    /// CMYK cyan is then (0.882 − 0.647) / (1 − 0.647) = 0.667.
    /// </summary>
    public static TheoryData<double[], double[], double[]> RgbToCmyAndCmyk => new()
    {
        { [0, 0, 0], [1, 1, 1], [0, 0, 0, 1] },
        { [255, 255, 255], [0, 0, 0], [0, 0, 0, 0] },
        { [255, 0, 0], [0, 1, 1], [0, 1, 1, 0] },
        { [30, 60, 90], [0.8823529411764706, 0.7647058823529411, 0.6470588235294117], [0.6666666666666666, 0.3333333333333333, 0, 0.6470588235294117] },
        // K within 0.0001 of 1 counts as black: C, M and Y are 0.
        { [0.01, 0, 0], [0.9999607843137255, 1, 1], [0, 0, 0, 0.9999607843137255] },
        // Not clamped.
        { [300, 0, 0], [-0.17647058823529416, 1, 1], [0, 1, 1, -0.17647058823529416] },
    };

    [Theory]
    [MemberData(nameof(RgbToCmyAndCmyk))]
    public void Rgb_converts_to_cmy_and_cmyk(double[] rgb, double[] cmy, double[] cmyk)
    {
        Rgb color = Rgb(rgb[0], rgb[1], rgb[2]);

        Cmy c = color.To<Cmy>();
        Cmyk k = color.To<Cmyk>();

        Assert.Equal(cmy, new[] { c.C, c.M, c.Y });
        Assert.Equal(cmyk, new[] { k.C, k.M, k.Y, k.K });
    }

    /// <summary>
    /// In the second row C becomes 0.5 × (1 − 0.2) + 0.2 = 0.6, and red (1 − 0.6) × 255, which is
    /// 102 but for rounding.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 0, new double[] { 255, 0, 0 })]
    [InlineData(0.5, 0.25, 0, 0.2, new double[] { 101.99999999999997, 153, 204 })]
    [InlineData(0, 0, 0, 1, new double[] { 0, 0, 0 })]
    public void Cmyk_converts_to_rgb_through_cmy(double c, double m, double y, double k, double[] expected) =>
        Assert.Equal(expected, Components(new Cmyk { C = c, M = m, Y = y, K = k }.ToRgb()));

    /// <summary>
    /// Each channel is (1 − ink) × 255, so an ink of 2 gives −255 and an ink of −1 gives 510.
    /// </summary>
    [Fact]
    public void Cmy_converts_back_to_rgb_unclamped() =>
        Assert.Equal([-255, 255, 510], Components(new Cmy { C = 2, M = 0, Y = -1 }.ToRgb()));
}
