using static Huewright.ColorSpaces.Tests.Colors;

namespace Huewright.ColorSpaces.Tests.Conversions;

public class HslConverterTests
{
    public static TheoryData<double[], double[]> RgbToHsl => new()
    {
        // L255 = 127.5 takes the 510 − max − min denominator, which is 255 there too.
        { [255, 0, 0], [0, 1, 0.5] },
        { [254, 0, 0], [0, 1, 0.4980392156862745] },
        { [0, 255, 0], [120, 1, 0.5] },
        { [0, 0, 255], [240, 1, 0.5] },
        // Red wins a tie with blue (and the negative hue wraps), green wins a tie with blue.
        { [255, 0, 255], [300, 1, 0.5] },
        { [255, 255, 0], [60, 1, 0.5] },
        { [0, 255, 255], [180, 1, 0.5] },
        { [200, 220, 240], [210, 0.5714285714285714, 0.8627450980392157] },
        { [128, 128, 128], [0, 0, 0.5019607843137255] },
        // Rounded to (10, 20, 30) first.
        { [10.5, 20.5, 30.5], [210, 0.5, 0.0784313725490196] },
    };

    [Theory]
    [MemberData(nameof(RgbToHsl))]
    public void Rgb_converts_to_hsl(double[] rgb, double[] expected)
    {
        Hsl hsl = Rgb(rgb[0], rgb[1], rgb[2]).To<Hsl>();

        Assert.Equal(expected, new[] { hsl.H, hsl.S, hsl.L });
    }

    [Theory]
    [InlineData(10.5, 20.5, 30.5, 10, 20, 30)]
    [InlineData(11.5, 0.4999, 254.5, 12, 0, 254)]
    public void Converting_to_hsl_rounds_halves_to_even_without_changing_the_callers_colour(double r, double g, double b, double er, double eg, double eb)
    {
        Rgb rgb = Rgb(r, g, b);

        Hsl hsl = rgb.To<Hsl>();

        Assert.Equal([r, g, b], Components(rgb));
        Assert.Equal(Rgb(er, eg, eb).To<Hsl>(), hsl);
    }

    public static TheoryData<double[], double[]> HslToRgb => new()
    {
        { [0, 1, 0.5], [255, 0, 0] },
        // The tolerance includes its bound: L = 0.0001 is black whatever H and S are.
        { [120, 1, 0.0001], [0, 0, 0] },
        { [120, 1, 0.00010001], [0, 0.0510051, 0] },
        // No saturation: a grey, unrounded.
        { [0, 0, 0.5], [127.5, 127.5, 127.5] },
        { [210, 0.5, 0.0784313725490196], [10, 19.999999999999993, 30] },
        { [200, 0.4, 0.7], [147.89999999999995, 188.69999999999996, 209.10000000000002] },
        // Hue fractions outside 0 to 1 wrap once.
        { [360, 1, 0.5], [255, 0, 0] },
        { [-90, 1, 0.5], [127.49999999999997, 0, 255] },
    };

    [Theory]
    [MemberData(nameof(HslToRgb))]
    public void Hsl_converts_to_rgb(double[] hsl, double[] expected)
    {
        IRgb rgb = new Hsl { H = hsl[0], S = hsl[1], L = hsl[2] }.ToRgb();

        Assert.Equal(expected, Components(rgb));
    }
}
