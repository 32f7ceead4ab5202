using Huewright.ColorSpaces.Conversions;
using Huewright.ColorSpaces.Conversions.Utility;
using static Huewright.ColorSpaces.Tests.Colors;
using static Huewright.ColorSpaces.Tests.MunsellColor.MunsellFixtures;

namespace Huewright.ColorSpaces.Tests.MunsellColor;

public class RgbToMunsellTests
{
    // A colour whose LCh is about (49.0, 42.1, 32.5); the fixture tables place rows around it.
    private static readonly Rgb Brick = Rgb(180, 90, 80);
    private static readonly Lch Q = LchOf(Brick);

    [Theory]
    [InlineData(128, 128, 128, true)]
    [InlineData(128.4, 127.6, 128, true)]
    // Halves round to the even neighbour: 128.5 is 128, 129.5 is 130.
    [InlineData(128.5, 128, 128, true)]
    [InlineData(129.5, 128, 128, false)]
    [InlineData(0, 0, 0, true)]
    [InlineData(255, 255, 254, false)]
    public void Colours_whose_rounded_components_agree_are_neutral_and_keep_their_chroma(double r, double g, double b, bool neutral)
    {
        var munsell = new Munsell { C = 7 };

        munsell.Initialize(Rgb(r, g, b));

        Assert.Equal(neutral, munsell.H!.Base == HueBase.N);
        if (neutral)
        {
            Assert.Equal(7, munsell.C);
        }
    }

    [Fact]
    public void A_neutral_value_rounds_halves_to_even_and_an_interpolated_value_away_from_zero()
    {
        // Both colours have a value formula result of exactly 4.25.
        var grey = new Munsell();
        grey.Initialize(Rgb(104.31047928612138, 104.31047928612138, 104.31047928612138));
        var nearlyGrey = new Munsell();
        nearlyGrey.Initialize(Rgb(104.26701655185563, 104.26701655185563, 104.86701655185563));

        Assert.Equal((HueBase.N, 4.2), (grey.H!.Base, grey.V));
        Assert.NotEqual(HueBase.N, nearlyGrey.H!.Base);
        Assert.Equal(4.3, nearlyGrey.V);
    }

    public static TheoryData<double, HueBase, double, double> InGamutRows => new()
    {
        { 5, HueBase.R, 4, 8 },
        { 5, HueBase.Y, 8, 6 },
        { 5, HueBase.PB, 4, 6 },
        { 10, HueBase.GY, 6, 8 },
    };

    [Theory]
    [MemberData(nameof(InGamutRows))]
    public void The_colour_of_a_table_row_converts_back_to_that_row(double number, HueBase family, double value, double chroma)
    {
        var munsell = new Munsell();

        munsell.Initialize(Row(number, family, value, chroma).Lch!.ToRgb());

        Assert.Equal((number, family, value, chroma), Notation(munsell));
    }

    [Fact]
    public void A_row_within_distance_3_gives_its_own_value_and_chroma_unrounded()
    {
        MunsellIndex index = Index(
            Line(5, HueBase.R, 4.44, 6.66, Q.L + 1, Q.C - 1, Q.H + 0.9),
            Line(7.5, HueBase.R, 4, 6, Q.L, Q.C, Q.H + 5));

        Assert.Equal((5.0, HueBase.R, 4.44, 6.66), Notation(ToMunsell(Brick, index)));
    }

    [Fact]
    public void Rows_at_the_same_smallest_distance_resolve_to_the_one_loaded_first()
    {
        string red = Line(5, HueBase.R, 4, 6, Q.L, Q.C, Q.H + 1);
        string yellowRed = Line(5, HueBase.YR, 4, 6, Q.L, Q.C, Q.H + 1);

        Assert.Equal(HueBase.R, ToMunsell(Brick, Index(red, yellowRed)).H!.Base);
        Assert.Equal(HueBase.YR, ToMunsell(Brick, Index(yellowRed, red)).H!.Base);
    }

    [Fact]
    public void A_colour_far_from_every_row_interpolates_hue_towards_its_side_and_chroma_between_the_page_rows()
    {
        MunsellIndex index = Index(
            Line(5, HueBase.R, 5, 2, Q.L, Q.C - 10, Q.H - 4),
            Line(5, HueBase.R, 5, 4, Q.L, Q.C - 1, Q.H - 4),
            Line(5, HueBase.R, 5, 6, Q.L, Q.C + 3, Q.H - 4),
            Line(7.5, HueBase.R, 5, 4, Q.L, Q.C - 1, Q.H + 6));

        // Nearest is 5R 5/4 at distance 5. Hue: 4 of the 10 degrees towards 7.5R is 1 step. Chroma: 1 of the
        // 4 LCh units towards chroma 6 is half a chroma step. Value from the lightness 49.0: 4.7.
        Assert.Equal((6.0, HueBase.R, 4.7, 4.5), Notation(ToMunsell(Brick, index)));
    }

    [Fact]
    public void The_interpolated_hue_carries_across_a_family_border_and_chroma_at_a_page_end_scales_in_proportion()
    {
        MunsellIndex index = Index(
            Line(2.5, HueBase.R, 5, 4, Q.L, Q.C - 1, Q.H + 4),
            // The neighbour lookup falls back to lower chromas.
            Line(10, HueBase.RP, 5, 2, Q.L, Q.C - 1, Q.H - 6));

        // Start at 10RP, the lower hue, and add 6 of 10 degrees of 2.5: 11.5RP is 1.5R.
        // Chroma 4 is the whole page: 4 × 42.15 / 41.15 = 4.1.
        Assert.Equal((1.5, HueBase.R, 4.7, 4.1), Notation(ToMunsell(Brick, index)));
    }

    [Fact]
    public void Hues_on_both_sides_of_0_degrees_interpolate_through_red()
    {
        // LCh about (42.2, 48.1, 4.6): between 10RP at 358.6° and 2.5R at 8.6°.
        Rgb rose = Rgb(170, 60, 95);
        Lch q = LchOf(rose);
        MunsellIndex index = Index(
            Line(2.5, HueBase.R, 4, 4, q.L, q.C - 1, q.H + 4),
            Line(10, HueBase.RP, 4, 4, q.L, q.C - 1, q.H - 6 + 360));

        // 6 of the 10 degrees from 10RP: 1.5R, not a hue pinned at 10RP by the 350° gap the long way round.
        MunsellHue hue = ToMunsell(rose, index).H!;
        Assert.Equal((1.5, HueBase.R), (hue.Number, hue.Base));
    }

    public static TheoryData<string[], Type> Failures => new()
    {
        { [], typeof(InvalidOperationException) },
        // No neighbour hue at any chroma.
        { [Line(5, HueBase.R, 5, 4, Q.L, Q.C - 1, Q.H - 4)], typeof(KeyNotFoundException) },
        // No row on the page at the next chroma; 5R 5/4 sits inside the page 2 to 8.
        {
            [
                Line(5, HueBase.R, 5, 2, Q.L, Q.C - 30, Q.H - 4),
                Line(5, HueBase.R, 5, 4, Q.L, Q.C - 1, Q.H - 4),
                Line(5, HueBase.R, 5, 8, Q.L, Q.C + 30, Q.H - 4),
                Line(7.5, HueBase.R, 5, 4, Q.L, Q.C - 1, Q.H + 6),
            ],
            typeof(KeyNotFoundException)
        },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failing_conversion_writes_nothing(string[] lines, Type error)
    {
        var hue = new MunsellHue(5, HueBase.G);
        var munsell = new Munsell { H = hue, V = 3, C = 4 };

        Assert.Throws(error, () => MunsellConverter.ToColorSpace(Brick, munsell, Index(lines)));

        Assert.Same(hue, munsell.H);
        Assert.Equal((5.0, HueBase.G, 3.0, 4.0), Notation(munsell));
    }

    [Fact]
    public void A_neutral_needs_no_table_rows()
    {
        Assert.Equal(HueBase.N, ToMunsell(Rgb(50, 50, 50), Index()).H!.Base);
    }

    [Fact]
    public void A_component_beyond_the_32_bit_range_is_an_overflow()
    {
        Assert.Throws<OverflowException>(() => new Munsell().Initialize(Rgb(1e10, 0, 0)));
        Assert.Throws<OverflowException>(() => new Munsell().Initialize(Rgb(double.NaN, 0, 0)));
    }
}
