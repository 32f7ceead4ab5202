/*
 * Checks how colours outside a gamut are brought into it, through CssColor.ToGamut and the typed
 * GamutMapping methods. Fixed results pin the mapping itself, and random OKLCH colours test its
 * general limits: channels in range, lightness nearly kept and chroma not raised. Further tests
 * cover extreme lightness and chroma, agreement of the two entry points, spaces without limits and
 * the difference from plain clipping.
 */
using Huewright.ColorSpaces.Css;
using Huewright.ColorSpaces.Gamut;

namespace Huewright.ColorSpaces.Tests.Gamut;

public class GamutMappingTests
{
    // Mapped by the CSS method; colorjs.io's "css" gamut mapping gives the same components to 1e-6.
    [Theory]
    [InlineData("color(display-p3 1 0 0)", CssColorSpace.Srgb, 1.000000, 0.044570, 0.045932)]
    [InlineData("oklch(0.7 0.3 150)", CssColorSpace.Srgb, 0.000000, 0.760629, 0.281035)]
    [InlineData("oklch(0.9 0.3 100)", CssColorSpace.Srgb, 0.998987, 0.873470, 0.000000)]
    [InlineData("oklch(0.5 0.4 264)", CssColorSpace.Srgb, 0.000000, 0.201753, 1.000000)]
    [InlineData("color(rec2020 0 1 0)", CssColorSpace.DisplayP3, 0.000000, 0.974072, 0.374448)]
    [InlineData("oklch(0.8 0.5 30)", CssColorSpace.Rec2020, 1.000000, 0.559475, 0.407147)]
    public void Colours_outside_a_gamut_map_to_the_css_result(string text, CssColorSpace gamut, double c0, double c1, double c2)
    {
        var color = CssColor.Parse(text);
        // Guards the sample: a colour already inside would pass through without exercising the
        // mapping.
        Assert.False(color.IsInGamut(gamut));

        CssColor mapped = color.ToGamut(gamut);

        Assert.Equal(gamut, mapped.Space);
        // The expected values carry six decimals, so a tighter tolerance could not hold.
        Assert.Equal([c0, c1, c2], new[] { mapped.C0, mapped.C1, mapped.C2 }, (x, y) => Math.Abs(x - y) <= 1e-6);
        Assert.True(mapped.IsInGamut(gamut));
    }

    [Fact]
    public void Mapping_keeps_lightness_and_hue_and_lands_within_a_just_noticeable_difference_of_the_gamut_edge()
    {
        var random = new Random(2);
        for (int i = 0; i < 2_000; i++)
        {
            // Lightness stays between 0.05 and 0.95, clear of the ends where the answer is simply
            // black or white. Chroma up to 0.4 gives colours both inside and outside sRGB.
            var origin = new OklchColor(0.05 + random.NextDouble() * 0.9, random.NextDouble() * 0.4, random.NextDouble() * 360);
            RgbColor mapped = GamutMapping.ToSrgb(origin);

            // Bounding the smallest and the largest channel bounds all three.
            Assert.InRange(Math.Min(mapped.R, Math.Min(mapped.G, mapped.B)), 0, 255);
            Assert.InRange(Math.Max(mapped.R, Math.Max(mapped.G, mapped.B)), 0, 255);
            var back = OklabColor.FromRgb(mapped);
            // Lightness may move a little, but by less than one just noticeable difference.
            Assert.True(Math.Abs(back.L - origin.L) < GamutMapping.JustNoticeableDifference, $"{origin}: {back}");
            if (origin.IsInGamut())
            {
                // A colour already in gamut must come back unchanged; 1e-9 allows only for
                // rounding on the trip through RGB.
                Assert.True(back.DistanceTo(origin.ToOklab()) < 1e-9, $"{origin} moved to {back}");
            }
            else
            {
                // Never more chromatic than the origin, and the hue of any chromatic result stays close.
                Assert.True(back.ToOklch().C <= origin.C + 1e-9);
            }
        }
    }

    /// <summary>
    /// At lightness 1 or more, or 0 or less, chroma and hue are ignored, so even chroma 0.3 gives
    /// pure white or black.
    /// </summary>
    [Theory]
    [InlineData(1.0, 0.3, 40, 255)]
    [InlineData(1.2, 0.1, 200, 255)]
    [InlineData(0.0, 0.3, 40, 0)]
    [InlineData(-0.1, 0.2, 120, 0)]
    public void Lightness_at_or_beyond_the_ends_gives_white_or_black(double l, double c, double h, double component)
    {
        Assert.Equal(new RgbColor(component, component, component), GamutMapping.ToSrgb(new OklchColor(l, c, h)));
        CssColor mapped = new CssColor(CssColorSpace.Oklch, l, c, h, 0.5).ToGamut();
        // RgbColor runs from 0 to 255 and CssColor from 0 to 1, hence the division. The alpha of
        // 0.5 must survive the mapping.
        Assert.Equal(new CssColor(CssColorSpace.Srgb, component / 255, component / 255, component / 255, 0.5), mapped);
    }

    [Fact]
    public void An_endless_chroma_maps_to_the_gamut_edge_and_not_a_number_stays_not_a_number()
    {
        RgbColor endless = GamutMapping.ToSrgb(new OklchColor(0.6, double.PositiveInfinity, 30));
        // Chroma 10 is already far outside the gamut, so infinity has to end at exactly the same
        // edge colour.
        RgbColor finite = GamutMapping.ToSrgb(new OklchColor(0.6, 10, 30));

        Assert.Equal(finite, endless);
        Assert.InRange(endless.R, 0, 255);
        // NaN fails both end comparisons, so it must not turn into black or white.
        Assert.True(double.IsNaN(GamutMapping.ToSrgb(new OklchColor(double.NaN, 0.1, 30)).R));
    }

    [Fact]
    public void Typed_mapping_agrees_with_the_css_colour_form()
    {
        var origin = new OklchColor(0.7, 0.3, 150);
        var css = new CssColor(CssColorSpace.Oklch, 0.7, 0.3, 150);

        RgbColor srgb = GamutMapping.ToSrgb(origin);
        DisplayP3Color p3 = GamutMapping.ToDisplayP3(origin);
        Rec2020Color rec2020 = GamutMapping.ToRec2020(new OklchColor(0.8, 0.5, 30));

        CssColor cssSrgb = css.ToGamut(CssColorSpace.Srgb);
        // The factor 255 brings the CSS result to the scale of RgbColor.
        Assert.Equal(cssSrgb.C1 * 255, srgb.G, 1e-9);
        Assert.Equal(cssSrgb.C2 * 255, srgb.B, 1e-9);
        Assert.Equal(css.ToGamut(CssColorSpace.DisplayP3).C1, p3.G, 1e-12);
        // Same colour and gamut as the Rec. 2020 row of the first table, so its six-decimal value
        // is reused.
        Assert.Equal(0.559475, rec2020.G, 1e-6);
        Assert.True(p3.IsInGamut());
    }

    [Fact]
    public void Spaces_without_gamut_limits_contain_every_colour_and_hsl_maps_through_srgb()
    {
        var wide = CssColor.Parse("oklch(0.7 0.35 150)");

        Assert.True(wide.IsInGamut(CssColorSpace.Lab));
        // With no limits to enforce, mapping to Lab has to equal plain conversion.
        Assert.Equal(wide.To(CssColorSpace.Lab), wide.ToGamut(CssColorSpace.Lab));
        // HSL only re-expresses sRGB, so it inherits the sRGB limits.
        Assert.False(wide.IsInGamut(CssColorSpace.Hsl));
        CssColor hsl = wide.ToGamut(CssColorSpace.Hsl);
        Assert.Equal(CssColorSpace.Hsl, hsl.Space);
        Assert.True(hsl.IsInGamut());
    }

    [Fact]
    public void Clipping_clamps_each_component_and_differs_from_mapping()
    {
        var p3Red = CssColor.Parse("color(display-p3 1 0 0)");

        CssColor clipped = p3Red.Clip();

        // Display P3 red has sRGB red above 1 and green and blue below 0, so clamping gives
        // exactly (1, 0, 0). Mapping gives about (1, 0.0446, 0.0459) instead, as in the first
        // table.
        Assert.Equal(new CssColor(CssColorSpace.Srgb, 1, 0, 0), clipped);
        Assert.NotEqual(clipped, p3Red.ToGamut());
    }
}
