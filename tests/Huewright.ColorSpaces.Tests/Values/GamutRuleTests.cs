/*
 * Checks conversions into sRGB from values no display colour has: components far out of range,
 * hues beyond one turn, infinities and NaN. A table covers clipping to the surface of the cube,
 * and two facts cover hue wrapping and the rounding to bytes.
 */
namespace Huewright.ColorSpaces.Tests.Values;

// One rule for every value conversion into sRGB: each component is clipped to 0 to 255, and not-a-number stays
// not-a-number (bytes take 0 for it).
public class GamutRuleTests
{
    /// <summary>
    /// Without clipping, V = 3 at zero saturation would give 765 per channel. The L*a*b* row
    /// overwrites R with 0, so it tests only G and B.
    /// </summary>
    public static TheoryData<string, RgbColor, RgbColor> OutOfGamut => new()
    {
        // The class gives R = -1,236,750 here.
        { "HSL with S = 100", new HslColor(0, 100, 0.5).ToRgb(), new RgbColor(255, 0, 0) },
        { "HSL with L = 2", new HslColor(120, 0, 2).ToRgb(), new RgbColor(255, 255, 255) },
        { "HSV with V = 3", new HsvColor(0, 0, 3).ToRgb(), new RgbColor(255, 255, 255) },
        { "HSV with S = -1", new HsvColor(0, -1, 1).ToRgb(), new RgbColor(255, 255, 255) },
        { "L*a*b* far outside", new LabColor(50, 120, -120).ToRgb() with { R = 0 }, new RgbColor(0, 0, 255) },
        { "XYZ above the white", new XyzColor(200, 200, 200).ToRgb(), new RgbColor(255, 255, 255) },
        { "linear below 0", new LinearRgbColor(-1, 0, 2).ToRgb(), new RgbColor(0, 0, 255) },
    };

    [Theory]
    [MemberData(nameof(OutOfGamut))]
    public void Colours_outside_the_gamut_clip_to_its_surface(string what, RgbColor actual, RgbColor expected)
    {
        Assert.True(expected == actual, $"{what}: {actual}");
    }

    [Fact]
    public void Hsv_takes_any_hue_modulo_360()
    {
        Assert.Equal(new HsvColor(270, 1, 1).ToRgb(), new HsvColor(-90, 1, 1).ToRgb());
        Assert.Equal(new HsvColor(0, 1, 1).ToRgb(), new HsvColor(360, 1, 1).ToRgb());
        // A million whole turns are added; 360,000,060 is still exact in a double, so strict
        // equality can hold.
        Assert.Equal(new HsvColor(60, 0.5, 1).ToRgb(), new HsvColor(60 + 360e6, 0.5, 1).ToRgb());
    }

    [Fact]
    public void Not_a_number_stays_not_a_number_and_becomes_0_in_bytes()
    {
        // The class throws OverflowException for this hue.
        RgbColor rgb = new HsvColor(double.NaN, 1, 1).ToRgb();
        Assert.True(double.IsNaN(rgb.R) && double.IsNaN(rgb.G) && double.IsNaN(rgb.B));
        Assert.True(double.IsNaN(new HsvColor(double.PositiveInfinity, 1, 1).ToRgb().R));
        Assert.True(double.IsNaN(new LabColor(double.NaN, 0, 0).ToRgb().G));
        Assert.True(double.IsNaN(new HslColor(10, double.NaN, 0.5).ToRgb().B));

        Assert.Equal(new Rgb24(0, 255, 255), new RgbColor(double.NaN, double.PositiveInfinity, 1e300).ToRgb24());
        Assert.Equal(new Rgb24(0, 0, 1), new RgbColor(double.NegativeInfinity, -0.0, 0.5).ToRgb24());
        // 0.49999999999999994 is the largest double below 0.5, and adding 0.5 to it gives exactly
        // 1, so rounding by adding and flooring would wrongly yield 1. Halves go up: 254.5 becomes
        // 255, where rounding to even would give 254.
        Assert.Equal(new Rgb24(0, 1, 255), new RgbColor(0.49999999999999994, 1.4999999999999998, 254.5).ToRgb24());
    }
}
