/*
 * Checks RGB to Hunter Lab and back against exact doubles, including black and a negative
 * luminance. The way back has its own table because red does not return to whole numbers.
 */
using static Huewright.ColorSpaces.Tests.Colors;

namespace Huewright.ColorSpaces.Tests.Conversions;

public class HunterLabConverterTests
{
    /// <summary>
    /// White has Y = 100, so L = 10 × √100 = 100 and a = 17.5 × (1.02 × 95.05 − 100) / 10 =
    /// −5.33575.
    /// </summary>
    public static TheoryData<double[], double[]> RgbToHunterLab => new()
    {
        // Y = 0: a and b are 0 rather than 0 / 0.
        { [0, 0, 0], [0, 0, 0] },
        // The constants are fixed, not taken from the reference white, so white is not neutral.
        { [255, 255, 255], [100, -5.3357500000000115, 5.433190000000003] },
        { [255, 0, 0], [46.10856753359401, 78.96233161759663, 29.794252423892615] },
    };

    [Theory]
    [MemberData(nameof(RgbToHunterLab))]
    public void Rgb_converts_to_hunter_lab(double[] rgb, double[] expected)
    {
        HunterLab lab = Rgb(rgb[0], rgb[1], rgb[2]).To<HunterLab>();

        Assert.Equal(expected, new[] { lab.L, lab.A, lab.B });
    }

    /// <summary>
    /// Red at −10 makes Y negative, and its square root is not a number. Nothing validates or
    /// clamps the input first.
    /// </summary>
    [Fact]
    public void A_negative_luminance_gives_a_not_a_number_lightness() =>
        Assert.True(double.IsNaN(Rgb(-10, 0, 0).To<HunterLab>().L));

    public static TheoryData<double[], double[]> HunterLabToRgb => new()
    {
        { [46.10856753359401, 78.96233161759663, 29.794252423892615], [254.99907410339432, 0.07139398200039648, 0.0012519480002211737] },
        { [50, 20, -30], [152.92460047058037, 123.53853744360369, 194.91153098695975] },
        { [0, 0, 0], [0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(HunterLabToRgb))]
    public void Hunter_lab_converts_to_rgb(double[] lab, double[] expected) =>
        Assert.Equal(expected, Components(new HunterLab { L = lab[0], A = lab[1], B = lab[2] }.ToRgb()));
}
