/*
 * Checks InterpolatingMixer, which mixes weighted RGB colours in a chosen CSS space and returns an
 * RGB colour with components from 0 to 255. A theory over all the spaces asks that the order of
 * the colours, entries of weight 0 and the scale of the weights leave the mix alone. The other
 * tests compare single mixes with hand-worked numbers or with ColorInterpolation, and check how
 * bad weights are refused.
 */
using Huewright.ColorSpaces.Css;
using Huewright.ColorSpaces.Mixing;

namespace Huewright.ColorSpaces.Tests.Mixing;

public class InterpolatingMixerTests
{
    /// <summary>
    /// The entry of weight 0 stands last, so taking the first three drops only that one.
    /// </summary>
    private static readonly WeightedColor[] Paints =
    [
        new(new RgbColor(230, 40, 40), 2),
        new(new RgbColor(30, 90, 220), 1),
        new(new RgbColor(250, 220, 30), 0.5),
        new(new RgbColor(128, 128, 128), 0),
    ];

    public static TheoryData<CssColorSpace> Spaces => new(Enum.GetValues<CssColorSpace>());

    [Theory]
    [MemberData(nameof(Spaces))]
    public void The_order_of_the_colours_and_the_scale_of_the_weights_do_not_change_the_mix(CssColorSpace space)
    {
        var mixer = new InterpolatingMixer(space);
        RgbColor mix = mixer.Mix(Paints);

        // Compared without tolerance, so the result may not depend on input order even in the last
        // digit, as a running floating-point sum can.
        Assert.Equal(mix, mixer.Mix(Enumerable.Reverse(Paints).ToArray()));
        Assert.Equal(mix, mixer.Mix([Paints[2], Paints[0], Paints[3], Paints[1]]));
        Assert.Equal(mix, mixer.Mix(Paints.Take(3).ToArray()));
        RgbColor scaled = mixer.Mix(Paints.Select(p => p with { Weight = p.Weight * 8 }).ToArray());
        Assert.Equal(mix.R, scaled.R, 1e-9);
        Assert.Equal(mix.B, scaled.B, 1e-9);
        Assert.InRange(mix.R, 0, 255);
        Assert.InRange(mix.G, 0, 255);
        Assert.InRange(mix.B, 0, 255);
    }

    [Fact]
    public void Mixing_in_srgb_is_the_weighted_average_of_the_components()
    {
        RgbColor mix = new InterpolatingMixer(CssColorSpace.Srgb).Mix([new(new RgbColor(255, 0, 0), 1), new(new RgbColor(0, 0, 255), 3)]);

        // Red has 1 of 4 parts, 255 / 4 = 63.75, and blue 3 of 4, which is 191.25.
        Assert.Equal(63.75, mix.R, 1e-9);
        Assert.Equal(0, mix.G, 1e-9);
        Assert.Equal(191.25, mix.B, 1e-9);
    }

    [Fact]
    public void Mixing_in_oklch_can_leave_srgb_and_is_mapped_back()
    {
        // Red and lime half way round the shorter arc in Oklch are a yellow more chromatic than sRGB holds.
        CssColor css = ColorInterpolation.Interpolate(CssColor.Parse("red"), CssColor.Parse("lime"), 0.5, CssColorSpace.Oklch);
        // Guards the test itself: if this middle lay inside sRGB, the mapping would go unchecked.
        Assert.False(css.IsInGamut());

        RgbColor mix = new InterpolatingMixer(CssColorSpace.Oklch).Mix([new(new RgbColor(255, 0, 0), 1), new(new RgbColor(0, 255, 0), 1)]);

        CssColor expected = css.ToGamut();
        // CssColor counts sRGB from 0 to 1 and RgbColor from 0 to 255, hence the factor.
        Assert.Equal(expected.C0 * 255, mix.R, 1e-9);
        Assert.Equal(expected.C1 * 255, mix.G, 1e-9);
    }

    [Fact]
    public void Bad_weights_fail_with_argument_errors()
    {
        var mixer = new InterpolatingMixer();

        // No colours, or no weight above 0, is a plain ArgumentException; a weight that is
        // negative, infinite or not a number is out of range. Assert.Throws does not accept one
        // for the other.
        Assert.Throws<ArgumentException>(() => mixer.Mix([new(new RgbColor(1, 2, 3), 0)]));
        Assert.Throws<ArgumentException>(() => mixer.Mix([]));
        Assert.Throws<ArgumentOutOfRangeException>(() => mixer.Mix([new(new RgbColor(1, 2, 3), -1)]));
        Assert.Throws<ArgumentOutOfRangeException>(() => mixer.Mix([new(new RgbColor(1, 2, 3), double.NaN)]));
        Assert.Throws<ArgumentOutOfRangeException>(() => mixer.Mix([new(new RgbColor(1, 2, 3), double.PositiveInfinity)]));
    }
}
