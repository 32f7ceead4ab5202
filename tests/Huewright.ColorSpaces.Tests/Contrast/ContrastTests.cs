/*
 * Tests two contrast measures, the WCAG 2 ratio and the APCA Lc value, against published numbers.
 * The ratio ignores which colour is the text, whereas Lc depends on it and changes sign with it.
 * Colours are written as 0xRRGGBB integers, which the helper at the end unpacks.
 */
using Huewright.ColorSpaces.Contrast;

namespace Huewright.ColorSpaces.Tests.Contrast;

public class ContrastTests
{
    // WCAG 2's extremes, and the greys its understanding documents give for the 4.5:1 threshold on white.
    [Theory]
    [InlineData(0x000000, 0xFFFFFF, 21.0, 0.005)]
    [InlineData(0xFFFFFF, 0xFFFFFF, 1.0, 0)]
    [InlineData(0x767676, 0xFFFFFF, 4.54, 0.005)]
    [InlineData(0x777777, 0xFFFFFF, 4.48, 0.005)]
    [InlineData(0xFF0000, 0xFFFFFF, 4.00, 0.005)]
    [InlineData(0x0000FF, 0xFFFFFF, 8.59, 0.005)]
    public void Wcag_ratio_matches_the_published_examples(int foreground, int background, double ratio, double tolerance)
    {
        // The expected ratios have two decimals, hence a tolerance of 0.005; equal colours must
        // give exactly 1.
        Assert.Equal(ratio, WcagContrast.Ratio(Rgb(foreground), Rgb(background)), tolerance);
        Assert.Equal(WcagContrast.Ratio(Rgb(foreground), Rgb(background)), WcagContrast.Ratio(Rgb(background), Rgb(foreground)));
    }

    [Fact]
    public void Relative_luminance_is_0_for_black_and_1_for_white_and_clips_out_of_range_components()
    {
        Assert.Equal(0, WcagContrast.RelativeLuminance(new RgbColor(0, 0, 0)));
        Assert.Equal(1, WcagContrast.RelativeLuminance(new RgbColor(255, 255, 255)), 1e-15);
        // 300 clips to 255, while −5 and NaN both count as 0, so the second colour equals pure
        // red.
        Assert.Equal(WcagContrast.RelativeLuminance(new RgbColor(255, 0, 0)), WcagContrast.RelativeLuminance(new RgbColor(300, -5, double.NaN)));
    }

    // The APCA-W3 README's test values.
    [Theory]
    [InlineData(0x888888, 0xFFFFFF, 63.056469930209424)]
    [InlineData(0xFFFFFF, 0x888888, -68.54146436644962)]
    [InlineData(0x000000, 0xAAAAAA, 58.146262578561334)]
    [InlineData(0xAAAAAA, 0x000000, -56.24113336839742)]
    public void Apca_lc_matches_the_published_test_values(int text, int background, double lc)
    {
        // Dark text on a lighter background gives a positive Lc, light text on a darker one a
        // negative Lc.
        Assert.Equal(lc, ApcaContrast.Lc(Rgb(text), Rgb(background)), 1e-9);
    }

    [Fact]
    public void Apca_is_zero_for_colours_too_close_and_its_extremes_are_near_106_and_minus_108()
    {
        // Nearly equal colours must give exactly 0, not a small remainder.
        Assert.Equal(0, ApcaContrast.Lc(Rgb(0x777777), Rgb(0x787878)));
        Assert.Equal(0, ApcaContrast.Lc(Rgb(0x101010), Rgb(0x000000)));
        Assert.Equal(106.04, ApcaContrast.Lc(Rgb(0x000000), Rgb(0xFFFFFF)), 0.01);
        Assert.Equal(-107.88, ApcaContrast.Lc(Rgb(0xFFFFFF), Rgb(0x000000)), 0.01);
    }

    /// <summary>
    /// Takes red from the top byte, then green and blue: 0xFF0000 becomes (255, 0, 0).
    /// </summary>
    private static RgbColor Rgb(int hex) => new((hex >> 16) & 0xFF, (hex >> 8) & 0xFF, hex & 0xFF);
}
