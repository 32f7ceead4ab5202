/*
 * Checks the RGB to HSV and HSB conversions in both directions against fixed numbers. Each case
 * runs through both types, so the two must stay numerically identical. Comparison is exact, so
 * reordering the arithmetic in a converter can fail a case through its last digit alone.
 */
using static Huewright.ColorSpaces.Tests.Colors;

namespace Huewright.ColorSpaces.Tests.Conversions;

public class HsvConverterTests
{
    /// <summary>
    /// In the last row blue is the maximum, so the hue is 240 + 60 × (10.5 − 20.5) / 20 = 210, S is
    /// 20 / 30.5 and V is 30.5 / 255.
    /// </summary>
    public static TheoryData<double[], double[]> RgbToHsv => new()
    {
        { [255, 0, 0], [0, 1, 1] },
        { [255, 0, 255], [300, 1, 1] },
        { [0, 255, 255], [180, 1, 1] },
        { [128, 128, 128], [0, 0, 0.5019607843137255] },
        // max = 0 gives S = 0.
        { [0, 0, 0], [0, 0, 0] },
        // Not rounded, unlike HSL.
        { [10.5, 20.5, 30.5], [210, 0.6557377049180328, 0.11960784313725491] },
    };

    [Theory]
    [MemberData(nameof(RgbToHsv))]
    public void Rgb_converts_to_hsv_and_hsb_alike(double[] rgb, double[] expected)
    {
        Rgb color = Rgb(rgb[0], rgb[1], rgb[2]);

        Hsv hsv = color.To<Hsv>();
        Hsb hsb = color.To<Hsb>();

        Assert.Equal(expected, new[] { hsv.H, hsv.S, hsv.V });
        Assert.Equal(expected, new[] { hsb.H, hsb.S, hsb.B });
        // The source must keep its fractions: the conversion may not write back to the object it
        // reads.
        Assert.Equal(rgb, Components(color));
    }

    /// <summary>
    /// The first six hues sit mid-sector (f = 0.5), one per 60-degree sector, so a swapped channel
    /// order shows up at once.
    /// </summary>
    public static TheoryData<double, double, double, double[]> HsvToRgb => new()
    {
        { 30, 1, 1, [255, 127.5, 0] },
        { 90, 1, 1, [127.5, 255, 0] },
        { 150, 1, 1, [0, 255, 127.5] },
        { 210, 1, 1, [0, 127.5, 255] },
        { 270, 1, 1, [127.5, 0, 255] },
        { 330, 1, 1, [255, 0, 127.5] },
        // 360 is sector 0 with f = 0.
        { 360, 1, 1, [255, 0, 0] },
        // −30 is sector −1, which takes the last row, with f = 0.5.
        { -30, 1, 1, [255, 0, 127.5] },
        { 200, 0.5, 0.8, [102, 169.99999999999997, 204] },
    };

    [Theory]
    [MemberData(nameof(HsvToRgb))]
    public void Hsv_and_hsb_convert_to_rgb_by_sector(double h, double s, double v, double[] expected)
    {
        Assert.Equal(expected, Components(new Hsv { H = h, S = s, V = v }.ToRgb()));
        Assert.Equal(expected, Components(new Hsb { H = h, S = s, B = v }.ToRgb()));
    }

    /// <summary>
    /// 1e12 / 60 is about 1.7e10, beyond the 32-bit limit of about 2.1e9.
    /// </summary>
    [Theory]
    [InlineData(double.NaN)]
    [InlineData(1e12)]
    [InlineData(-1e12)]
    [InlineData(double.PositiveInfinity)]
    public void A_hue_whose_sector_is_no_32_bit_integer_overflows(double h)
    {
        Assert.Throws<OverflowException>(() => new Hsv { H = h, S = 1, V = 1 }.ToRgb());
        Assert.Throws<OverflowException>(() => new Hsb { H = h, S = 1, B = 1 }.ToRgb());
    }
}
