/*
 * Checks the conversion from Munsell to RGB by rebuilding the expected colour from the table row
 * it should come from. Row fetches that row, the test adjusts its lightness, chroma or hue by
 * hand, LchRgb turns the result into RGB and AssertRgb compares it with ToRgb. Tests that need a
 * table with gaps build a small index and call MunsellConverter.ToColor directly. The rest pin
 * black, white and neutrals, and which exception a bad input raises.
 */
using Huewright.ColorSpaces.Conversions;
using Huewright.ColorSpaces.Conversions.Utility;
using static Huewright.ColorSpaces.Tests.Colors;
using static Huewright.ColorSpaces.Tests.MunsellColor.MunsellFixtures;

namespace Huewright.ColorSpaces.Tests.MunsellColor;

public class MunsellToRgbTests
{
    public static TheoryData<double, double> Ends => new()
    {
        { 0, 0 },
        { -1, 0 },
        { 10, 255 },
        { 12.5, 255 },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void Values_at_or_beyond_the_ends_are_black_and_white_whatever_the_hue(double value, double component)
    {
        // The null entry stands for a colour whose H is never assigned, so the ends must be
        // decided before the hue is read.
        foreach (MunsellHue? hue in new[] { null, new MunsellHue(), new MunsellHue(5, HueBase.R) })
        {
            var munsell = new Munsell { V = value, C = 8 };
            if (hue is not null)
            {
                munsell.H = hue;
            }

            Assert.Equal([component, component, component], Components(munsell.ToRgb()));
        }
    }

    /// <summary>
    /// Chroma 8 is set on purpose: were it used, the result would leave the grey axis, where a and
    /// b are 0.
    /// </summary>
    [Fact]
    public void A_neutral_takes_the_lightness_of_its_value_and_ignores_the_chroma()
    {
        var grey = new Munsell("N5") { C = 8 };

        // 10.527 × 5 − 0.0421 × 25 − 0.1402
        AssertRgb(Lab(51.4423, 0, 0).ToRgb(), grey.ToRgb());
    }

    /// <summary>
    /// The added 0.1402 is what the lightness correction leaves when the value is exactly that of
    /// its page; see BetweenPages for the formula.
    /// </summary>
    [Fact]
    public void A_grid_notation_reads_its_row_and_raises_the_lightness_by_0_1402()
    {
        Lch row = Row(5, HueBase.R, 4, 8).Lch!;

        AssertRgb(LchRgb(row.L + 0.1402, row.C, row.H), new Munsell("5R 4/8").ToRgb());
    }

    /// <summary>
    /// The change is −f(page − value) with f(x) = 10.527x − 0.0421x² − 0.1402. For 4.4 on page 4, x
    /// is −0.4 and f is −4.2108 − 0.006736 − 0.1402, so 4.357736 is added. Values 0.3 and 9.6 round
    /// to 0 and 10 but are held to pages 1 and 9.
    /// </summary>
    public static TheoryData<string, double, double> BetweenPages => new()
    {
        { "5R 4.4/6", 4, 4.357736 },
        // Halves away from zero: 4.5 uses the value-5 page.
        { "5R 4.5/6", 5, -5.112775 },
        { "5R 0.3/6", 1, -7.208071 },
        { "5R 9.6/6", 9, 6.471556 },
    };

    [Theory]
    [MemberData(nameof(BetweenPages))]
    public void A_value_between_pages_uses_the_nearest_whole_value_1_to_9_and_corrects_the_lightness(string notation, double page, double lightnessChange)
    {
        Lch row = Row(5, HueBase.R, page, 6).Lch!;

        AssertRgb(LchRgb(row.L + lightnessChange, row.C, row.H), new Munsell(notation).ToRgb());
    }

    /// <summary>
    /// Chroma 7 has no row of its own, so chroma and hue are the means of the rows at 6 and 8.
    /// </summary>
    [Fact]
    public void An_odd_chroma_lies_halfway_between_the_even_chromas_around_it()
    {
        Lch six = Row(5, HueBase.R, 4, 6).Lch!;
        Lch eight = Row(5, HueBase.R, 4, 8).Lch!;

        IRgb expected = LchRgb(six.L + 0.1402, (six.C + eight.C) / 2, (six.H + eight.H) / 2);

        AssertRgb(expected, new Munsell("5R 4/7").ToRgb());
    }

    /// <summary>
    /// 10RP is also 0R, so 1.25R lies 1.25 / 2.5 = half way to 2.5R. Only the hue is averaged; the
    /// chroma is the smaller of the two.
    /// </summary>
    [Fact]
    public void A_hue_between_grid_hues_interpolates_from_the_previous_family_and_keeps_the_smaller_chroma_of_an_even_chroma()
    {
        Lch low = Row(10, HueBase.RP, 4, 8).Lch!;
        Lch high = Row(2.5, HueBase.R, 4, 8).Lch!;

        IRgb expected = LchRgb(low.L + 0.1402, Math.Min(low.C, high.C), (low.H + high.H) / 2);

        AssertRgb(expected, new Munsell("1.25R 4/8").ToRgb());
    }

    [Fact]
    public void Hues_on_both_sides_of_0_degrees_interpolate_through_red()
    {
        // At value 2, 10RP 2/8 lies near 357° and 2.5R 2/8 near 4°.
        Lch low = Row(10, HueBase.RP, 2, 8).Lch!;
        Lch high = Row(2.5, HueBase.R, 2, 8).Lch!;
        // Guards the premise: if the rows did not straddle 0°, the 360 added below would be wrong.
        Assert.True(low.H > 350 && high.H < 10);

        IRgb rgb = new Munsell("1.25R 2/8").ToRgb();

        // With the comment's figures, (357 + 4 + 360) / 2 is 360.5°, just past red; without the
        // 360 it would be 180.5°, on the opposite side of the circle.
        AssertRgb(LchRgb(low.L + 0.1402, Math.Min(low.C, high.C), (low.H + high.H + 360) / 2), rgb);
        Assert.True(rgb.R > rgb.G && rgb.R > rgb.B, $"{rgb.R} {rgb.G} {rgb.B}");
    }

    /// <summary>
    /// The page of 5R at value 5 runs from chroma 2 to 20, so 30 takes the row at 20 times 30 / 20
    /// = 1.5, and 1 takes the row at 2 times 1 / 2 = 0.5.
    /// </summary>
    [Theory]
    [InlineData("5R 5/30", 20, 1.5)]
    [InlineData("5R 5/1", 2, 0.5)]
    public void A_chroma_beyond_its_page_scales_the_page_end_in_proportion(string notation, double end, double factor)
    {
        Lch row = Row(5, HueBase.R, 5, end).Lch!;

        AssertRgb(LchRgb(row.L + 0.1402, row.C * factor, row.H), new Munsell(notation).ToRgb());
    }

    [Fact]
    public void A_missing_page_is_a_no_elements_error_and_a_gap_in_a_page_a_missing_row()
    {
        // The only page is 5R at value 4, with chromas 2 and 6. Value 6 finds no page; chroma 4
        // lies inside the page but has no row; chroma 3 needs rows 2 and 4 and fails on the
        // second.
        MunsellIndex index = Index(
            Line(5, HueBase.R, 4, 2, 40, 10, 20),
            Line(5, HueBase.R, 4, 6, 40, 30, 20));

        Assert.Throws<InvalidOperationException>(() => MunsellConverter.ToColor(new Munsell("5R 6/4"), index));
        Assert.Throws<KeyNotFoundException>(() => MunsellConverter.ToColor(new Munsell("5R 4/4"), index));
        Assert.Throws<KeyNotFoundException>(() => MunsellConverter.ToColor(new Munsell("5R 4/3"), index));
        AssertRgb(LchRgb(40.1402, 30, 20), MunsellConverter.ToColor(new Munsell("5R 4/6"), index));
    }

    /// <summary>
    /// Between the ends the hue is needed, unlike at 0 and 10, where the same missing H is
    /// accepted.
    /// </summary>
    [Fact]
    public void A_colour_without_hue_between_black_and_white_is_a_null_reference()
    {
        Assert.Throws<NullReferenceException>(() => new Munsell { V = 5 }.ToRgb());
    }

    /// <summary>
    /// The third entry has no hue at all and still reports V, so the value is checked before the
    /// hue is read.
    /// </summary>
    public static TheoryData<Munsell, string> NotANumber => new()
    {
        { new Munsell { H = new MunsellHue(5, HueBase.R), V = double.NaN, C = 8 }, "V" },
        { new Munsell { H = new MunsellHue(), V = double.NaN }, "V" },
        { new Munsell { V = double.NaN }, "V" },
        { new Munsell { H = new MunsellHue(double.NaN, HueBase.R), V = 5, C = 8 }, "H" },
    };

    [Theory]
    [MemberData(nameof(NotANumber))]
    public void A_value_or_chromatic_hue_number_that_is_not_a_number_is_out_of_range(Munsell colour, string component)
    {
        ArgumentOutOfRangeException error = Assert.Throws<ArgumentOutOfRangeException>(() => colour.ToRgb());

        Assert.Equal(component, error.ParamName);
    }

    private static IRgb LchRgb(double l, double c, double h) => new Lch { L = l, C = c, H = h }.ToRgb();

    private static void AssertRgb(IRgb expected, IRgb actual)
    {
        Assert.Equal(expected.R, actual.R, 9);
        Assert.Equal(expected.G, actual.G, 9);
        Assert.Equal(expected.B, actual.B, 9);
    }
}
