/*
 * Pins ColorInterpolation to the CSS rules for mixing colours. Both ends are converted to the
 * space of interpolation, a missing component is taken from the other end, a hue follows the
 * chosen arc, and the rest is weighted by alpha. Interpolate gives one point, Steps a series with
 * both ends, and Mix a weighted blend. Missing components are held as not-a-number, and C0 to C2
 * mean whatever the colour's space puts there.
 */
using Huewright.ColorSpaces.Css;
using Huewright.ColorSpaces.Mixing;

namespace Huewright.ColorSpaces.Tests.Mixing;

public class ColorInterpolationTests
{
    private static CssColor Css(string text) => CssColor.Parse(text);

    [Fact]
    public void Red_and_blue_half_way_in_srgb_is_rgb_127_5_0_127_5()
    {
        CssColor mid = ColorInterpolation.Interpolate(Css("red"), Css("blue"), 0.5, CssColorSpace.Srgb);

        Assert.Equal(new CssColor(CssColorSpace.Srgb, 0.5, 0, 0.5), mid);
        Assert.Equal("rgb(127.5 0 127.5)", mid.ToString());
    }

    [Fact]
    public void Alpha_is_premultiplied_as_in_the_css_example()
    {
        // rgb(24% 12% 98% / 0.4) and rgb(62% 26% 64% / 0.6) half way: rgb(46.8% 20.4% 77.6% / 0.5).
        CssColor mid = ColorInterpolation.Interpolate(Css("rgb(24% 12% 98% / 0.4)"), Css("rgb(62% 26% 64% / 0.6)"), 0.5, CssColorSpace.Srgb);

        // For red, 0.24 × 0.4 = 0.096 and 0.62 × 0.6 = 0.372; their mean 0.234 divided by the mean
        // alpha 0.5 gives 0.468. The tolerance absorbs the rounding of these steps.
        Assert.Equal([0.468, 0.204, 0.776, 0.5], new[] { mid.C0, mid.C1, mid.C2, mid.Alpha }, (x, y) => Math.Abs(x - y) < 1e-12);
    }

    [Fact]
    public void Transparent_to_red_fades_red_out_instead_of_darkening_it()
    {
        // Transparent is black with alpha 0, so it adds nothing once premultiplied: red's 1 halves
        // to 0.5 and is divided by the alpha of 0.5 back to 1. Without premultiplying, red would
        // come out as 0.5.
        CssColor mid = ColorInterpolation.Interpolate(Css("transparent"), Css("red"), 0.5, CssColorSpace.Srgb);

        Assert.Equal(new CssColor(CssColorSpace.Srgb, 1, 0, 0, 0.5), mid);
    }

    /// <summary>
    /// From 10 to 350 the shorter arc crosses 0 and spans 20 degrees, with its middle at 0; the
    /// longer one spans 340, with its middle at 180. Increasing and decreasing depend on the order
    /// of the ends, which is why the reversed pair swaps their results. In the last row, -340 and
    /// 460 are the same angles as 20 and 100. A middle at 0 must not come back as 360, which would
    /// fail the comparison.
    /// </summary>
    [Theory]
    [InlineData(10, 350, HueInterpolation.Shorter, 0)]
    [InlineData(10, 350, HueInterpolation.Longer, 180)]
    [InlineData(10, 350, HueInterpolation.Increasing, 180)]
    [InlineData(10, 350, HueInterpolation.Decreasing, 0)]
    [InlineData(350, 10, HueInterpolation.Shorter, 0)]
    [InlineData(350, 10, HueInterpolation.Longer, 180)]
    [InlineData(350, 10, HueInterpolation.Increasing, 0)]
    [InlineData(350, 10, HueInterpolation.Decreasing, 180)]
    [InlineData(20, 100, HueInterpolation.Shorter, 60)]
    [InlineData(20, 100, HueInterpolation.Longer, 240)]
    [InlineData(20, 100, HueInterpolation.Increasing, 60)]
    [InlineData(20, 100, HueInterpolation.Decreasing, 240)]
    [InlineData(-340, 460, HueInterpolation.Shorter, 60)]
    public void Hue_modes_choose_the_arc_between_the_hues(double from, double to, HueInterpolation mode, double midpoint)
    {
        foreach (CssColorSpace space in new[] { CssColorSpace.Oklch, CssColorSpace.Lch })
        {
            var a = new CssColor(space, 0.5, 0.1, from);
            var b = new CssColor(space, 0.5, 0.1, to);

            Assert.Equal(midpoint, ColorInterpolation.Interpolate(a, b, 0.5, space, mode).C2, 1e-9);
        }

        // HSL keeps its hue in C0 where the two spaces above keep it in C2, so it needs a check of
        // its own.
        CssColor hsl = ColorInterpolation.Interpolate(new CssColor(CssColorSpace.Hsl, from, 50, 50), new CssColor(CssColorSpace.Hsl, to, 50, 50), 0.5, CssColorSpace.Hsl, mode);
        Assert.Equal(midpoint, hsl.C0, 1e-9);
    }

    [Fact]
    public void A_missing_component_takes_the_other_colours_value()
    {
        CssColor mid = ColorInterpolation.Interpolate(Css("oklch(0.5 0.1 none)"), Css("oklch(0.7 0.2 120)"), 0.5, CssColorSpace.Oklch);

        Assert.Equal(0.6, mid.C0, 1e-12);
        Assert.Equal(0.15, mid.C1, 1e-12);
        // The hue is 120, not the 60 that counting the missing one as 0 would give.
        Assert.Equal(120, mid.C2, 1e-12);
        // With the hue missing on both sides there is nothing to take over, so it stays missing.
        Assert.True(double.IsNaN(ColorInterpolation.Interpolate(Css("oklch(0.5 0.1 none)"), Css("oklch(0.7 0.2 none)"), 0.5, CssColorSpace.Oklch).C2));
    }

    [Fact]
    public void A_grey_takes_the_other_colours_hue_so_white_to_blue_stays_blue()
    {
        CssColor blue = Css("blue").To(CssColorSpace.Oklch);

        CssColor[] steps = ColorInterpolation.Steps(Css("white"), Css("blue"), 5, CssColorSpace.Oklch);

        // This is what the test rests on: white has no hue in Oklch, so each step, the white end
        // included, takes blue's.
        Assert.True(double.IsNaN(Css("white").To(CssColorSpace.Oklch).C2));
        Assert.All(steps, step => Assert.Equal(blue.C2, step.C2, 1e-9));
        Assert.Equal(1, steps[0].C0, 1e-12);
        Assert.Equal(blue.C0, steps[^1].C0, 1e-12);
        Assert.Equal(blue.C1, steps[^1].C1, 1e-12);
    }

    [Fact]
    public void A_missing_component_is_carried_into_a_space_with_the_same_kind_of_component()
    {
        // Hue goes to hue, lightness to lightness and red to linear red. The last check is the
        // opposite case: red has no counterpart in Oklab, so nothing is missing after that
        // conversion.
        CssColor lch = Css("lch(50 30 none)").To(CssColorSpace.Oklch);
        CssColor lab = Css("lab(none 20 30)").To(CssColorSpace.Oklab);
        CssColor srgb = Css("rgb(none 0 0)").To(CssColorSpace.SrgbLinear);

        Assert.True(double.IsNaN(lch.C2) && !double.IsNaN(lch.C1));
        Assert.True(double.IsNaN(lab.C0) && !double.IsNaN(lab.C1));
        Assert.True(double.IsNaN(srgb.C0));
        Assert.False(Css("rgb(none 0 0)").To(CssColorSpace.Oklab).HasMissing);
    }

    [Fact]
    public void Steps_include_both_ends_and_need_two_of_them()
    {
        CssColor[] steps = ColorInterpolation.Steps(Css("red"), Css("lime"), 3);

        // With no space given, the interpolation runs in Oklab, so the first step is red converted
        // to it and not red as it was parsed.
        Assert.Equal(Css("red").To(CssColorSpace.Oklab), steps[0]);
        Assert.Equal(ColorInterpolation.Interpolate(Css("red"), Css("lime"), 0.5), steps[1]);
        Assert.Equal(Css("lime").C1, steps[2].To(CssColorSpace.Srgb).C1, 1e-12);
        // Assert.Throws accepts only the exact type, so a count below two and a target array that
        // is too short must keep their different exceptions.
        Assert.Throws<ArgumentOutOfRangeException>(() => ColorInterpolation.Steps(Css("red"), Css("lime"), 1));
        Assert.Throws<ArgumentException>(() => ColorInterpolation.Steps(Css("red"), Css("lime"), new CssColor[1]));
    }

    [Fact]
    public void A_mix_of_two_is_their_interpolation_at_the_second_ones_share()
    {
        WeightedCssColor[] colours = [new(Css("red"), 3), new(Css("blue"), 1)];

        CssColor mix = ColorInterpolation.Mix(colours, CssColorSpace.Oklch);

        // Blue has 1 of 3 + 1 parts, hence 0.25.
        CssColor expected = ColorInterpolation.Interpolate(Css("red"), Css("blue"), 0.25, CssColorSpace.Oklch);
        Assert.Equal(expected.C0, mix.C0, 1e-12);
        Assert.Equal(expected.C1, mix.C1, 1e-12);
        Assert.Equal(expected.C2, mix.C2, 1e-9);
    }

    [Fact]
    public void A_colour_beyond_an_rgb_space_of_interpolation_is_mapped_into_it_first()
    {
        CssColor p3Green = Css("color(display-p3 0.2 0.9 0.3)");

        // Both ends are the same colour, so the position 0.4 has no influence and only the mapping
        // into the space can change the result.
        CssColor same = ColorInterpolation.Interpolate(p3Green, p3Green, 0.4, CssColorSpace.Srgb);
        CssColor wide = ColorInterpolation.Interpolate(p3Green, p3Green, 0.4, CssColorSpace.DisplayP3);

        Assert.True(same.IsInGamut());
        Assert.Equal(p3Green.ToGamut().C1, same.C1, 1e-12);
        // The colour already fits Display P3, so its green of 0.9 comes through unmapped.
        Assert.Equal(0.9, wide.C1, 1e-12);
    }

    [Fact]
    public void A_grey_that_went_through_xyz_has_no_hue_in_hsl()
    {
        // The conversion leaves rounding noise between the channels, from which a hue could be
        // computed. The noise has to count as grey: no hue and a saturation of exactly 0.
        CssColor grey = Css("oklch(0.8 0 0)").To(CssColorSpace.Hsl);

        Assert.True(double.IsNaN(grey.C0));
        Assert.Equal(0, grey.C1);
        // Grey without a hue takes blue's 240; a hue made from noise would pull the middle
        // elsewhere.
        Assert.Equal(240, ColorInterpolation.Interpolate(Css("blue"), Css("oklch(0.8 0 0)"), 0.5, CssColorSpace.Hsl).C0, 1e-9);
    }
}
