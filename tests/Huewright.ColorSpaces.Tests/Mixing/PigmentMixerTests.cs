/*
 * Tests PigmentMixer mostly by how paint behaves: blue and yellow make green, white lightens,
 * black darkens, and a colour mixed with itself stays. Two tests are FsCheck properties over
 * random colours, the others use fixed ones. The Mix helper turns pairs of colour and weight into
 * the mixer's input, and Within compares two results component by component. Further tests cover
 * order, weights, tinting strength and refused input.
 */
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using Huewright.ColorSpaces.Mixing;

namespace Huewright.ColorSpaces.Tests.Mixing;

public class PigmentMixerTests
{
    private static readonly RgbColor Black = new(0, 0, 0);
    private static readonly RgbColor White = new(255, 255, 255);

    /// <summary>
    /// Gen.Choose includes both bounds, so each component is a whole number from 0 to 255.
    /// </summary>
    private static readonly Gen<RgbColor> Colours =
        from r in Gen.Choose(0, 255) from g in Gen.Choose(0, 255) from b in Gen.Choose(0, 255) select new RgbColor(r, g, b);

    private readonly PigmentMixer _mixer = new();

    [Fact]
    public void Blue_and_yellow_in_equal_parts_give_a_green()
    {
        LchColor green = Mix((new RgbColor(0x00, 0x21, 0x85), 1), (new RgbColor(0xFC, 0xD2, 0x00), 1)).ToLch();

        // The mean of the components would be (126, 121.5, 66.5), with red still the largest, so
        // this range of hues tells pigment mixing from averaging. The chroma bound below rules out
        // a near-grey that merely has a green hue.
        Assert.InRange(green.H, 120, 170);
        Assert.InRange(green.C, 20, double.MaxValue);
    }

    [Fact]
    public void Red_and_yellow_give_a_hue_between_theirs_and_blue_and_red_a_violet()
    {
        RgbColor red = new(255, 0, 0), yellow = new(255, 255, 0), blue = new(0, 0, 255);

        LchColor orange = Mix((red, 1), (yellow, 1)).ToLch();
        LchColor violet = Mix((blue, 1), (red, 1)).ToLch();

        // The margin of 5 degrees on each side keeps the mix from passing while it still sits on
        // one of its parents.
        Assert.InRange(orange.H, red.ToLch().H + 5, yellow.ToLch().H - 5);
        Assert.InRange(violet.H, 280, 340);
        Assert.InRange(violet.C, 20, double.MaxValue);
    }

    [Property(MaxTest = 200)]
    public Property Adding_white_raises_lightness_and_adding_black_lowers_it() =>
        Prop.ForAll(Colours.ToArbitrary(), Colours.ToArbitrary(), (a, b) =>
        {
            double mix = Mix((a, 1), (b, 1)).ToLab().L;
            double lighter = Mix((a, 1), (b, 1), (White, 1)).ToLab().L;
            double darker = Mix((a, 1), (b, 1), (Black, 1)).ToLab().L;
            // The slack of 1e-9 is for draws where nothing should change but rounding, such as
            // white added to two whites.
            return (lighter >= mix - 1e-9 && darker <= mix + 1e-9).Label($"{darker} ≤ {mix} ≤ {lighter}");
        });

    [Property(MaxTest = 200)]
    public Property A_colour_mixed_with_itself_or_a_hair_off_itself_comes_back_within_one_8_bit_step() =>
        Prop.ForAll(Colours.ToArbitrary(), c =>
        {
            // Checked with tolerance 0 below: equal colours have to come back exactly, whatever
            // their weights.
            RgbColor itself = Mix((c, 1), (c, 3));

            // Not quite the same colour, so the whole pigment path runs.
            RgbColor nearly = Mix((c, 1), (c with { R = c.R + 1e-7 }, 1));
            // The second colour differs by 1e-7, far less than one step, so the error of up to 1
            // allowed here belongs to the pigment calculation.
            return (Within(itself, c, 0) && Within(nearly, c, 1)).Label($"{itself}, {nearly}");
        });

    [Fact]
    public void Order_and_colours_of_weight_0_change_nothing_and_weights_count_only_by_their_ratios()
    {
        RgbColor red = new(230, 20, 40), blue = new(20, 60, 200), ochre = new(200, 150, 40);

        RgbColor mix = Mix((red, 1), (blue, 2), (ochre, 1));

        // Exact equality, for the reordered colours and for the added black of weight 0. Only the
        // rescaled weights below get a tolerance, since their arithmetic may round differently.
        Assert.Equal(mix, Mix((ochre, 1), (blue, 2), (red, 1)));
        Assert.Equal(mix, Mix((blue, 2), (Black, 0), (red, 1), (ochre, 1)));
        Assert.True(Within(Mix((red, 0.25), (blue, 0.5), (ochre, 0.25)), mix, 1e-9));
        // Shows that the weights matter at all; a mixer that ignored them would pass the checks
        // above.
        Assert.NotEqual(mix, Mix((red, 2), (blue, 1), (ochre, 1)));
    }

    [Fact]
    public void A_dark_colour_tints_less_than_a_pale_one()
    {
        Assert.Equal(1, PigmentMixer.TintingStrength(White), 1e-6);
        // Black's strength is tiny but not 0, and the tolerance is half a percent of it.
        Assert.Equal(2e-5, PigmentMixer.TintingStrength(Black), 1e-7);
        Assert.True(PigmentMixer.TintingStrength(new RgbColor(0x00, 0x21, 0x85)) < PigmentMixer.TintingStrength(new RgbColor(0xFC, 0xD2, 0x00)) / 10);
    }

    [Fact]
    public void A_mix_without_a_positive_weight_or_with_a_bad_one_is_refused()
    {
        Assert.Throws<ArgumentException>(() => _mixer.Mix([]));
        Assert.Throws<ArgumentException>(() => Mix((White, 0), (Black, 0)));
        Assert.Throws<ArgumentOutOfRangeException>(() => Mix((White, 1), (Black, -1)));
        Assert.Throws<ArgumentOutOfRangeException>(() => Mix((White, 1), (Black, double.NaN)));
        Assert.Throws<ArgumentOutOfRangeException>(() => Mix((White, 1), (Black, double.PositiveInfinity)));
        // Here the weights are valid, and the component that is not a number is what gets refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => Mix((White, 1), (new RgbColor(double.NaN, 0, 0), 1)));
    }

    [Fact]
    public void Many_colours_at_once_mix_like_few()
    {
        // More colours than the mixer orders on the stack.
        (RgbColor, double)[] many = Enumerable.Range(0, 40).Select(i => (new RgbColor(i * 6, 255 - i * 6, 128), 1.0)).ToArray();

        // Reversing the list must give exactly the same mix, so independence of order has to hold
        // for long lists too.
        Assert.Equal(Mix(many), Mix([.. Enumerable.Reverse(many)]));
    }

    private RgbColor Mix(params (RgbColor Color, double Weight)[] colors) =>
        _mixer.Mix(colors.Select(c => new WeightedColor(c.Color, c.Weight)).ToArray());

    /// <summary>
    /// The bound is inclusive, so a tolerance of 0 asks for equal components; one that is not a
    /// number makes the result false.
    /// </summary>
    private static bool Within(RgbColor a, RgbColor b, double tolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;
}
