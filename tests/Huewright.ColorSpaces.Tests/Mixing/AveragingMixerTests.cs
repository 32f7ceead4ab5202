/*
 * Pins AveragingMixer to the weighted mean of the RGB components, and to refusing weights that
 * give nothing to divide by.
 */
using Huewright.ColorSpaces.Mixing;

namespace Huewright.ColorSpaces.Tests.Mixing;

public class AveragingMixerTests
{
    private static readonly RgbColor Red = new(255, 0, 0);
    private static readonly RgbColor Blue = new(0, 0, 255);

    [Fact]
    public void The_mix_is_the_weighted_mean_of_the_components()
    {
        var mixer = new AveragingMixer();

        Assert.Equal(new RgbColor(127.5, 0, 127.5), mixer.Mix([new(Red, 1), new(Blue, 1)]));
        // Red holds 3 of 4 parts, 255 × 3 / 4 = 191.25, and blue 255 / 4 = 63.75; the grey of
        // weight 0 adds nothing.
        Assert.Equal(new RgbColor(191.25, 0, 63.75), mixer.Mix([new(Blue, 1), new(Red, 3), new(new RgbColor(9, 9, 9), 0)]));
    }

    [Fact]
    public void A_mix_without_a_positive_weight_is_refused()
    {
        Assert.Throws<ArgumentException>(() => new AveragingMixer().Mix([new(Red, 0)]));
    }
}
