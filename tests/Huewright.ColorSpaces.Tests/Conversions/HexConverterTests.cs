/*
 * Covers the Hex colour: parsing a whole code, setting one component, and converting to and from
 * RGB. Setting Code either replaces the three components or changes nothing, while Initialize
 * works component by component and can stop halfway. Text read from a code or a component keeps
 * its letter case; digits produced from RGB are upper case.
 */
using static Huewright.ColorSpaces.Tests.Colors;

namespace Huewright.ColorSpaces.Tests.Conversions;

public class HexConverterTests
{
    [Theory]
    [InlineData("#abc", "aa", "bb", "cc", "#aabbcc")]
    [InlineData("abc", "aa", "bb", "cc", "#aabbcc")]
    [InlineData("12AB3F", "12", "AB", "3F", "#12AB3F")]
    [InlineData("#Ff0009", "Ff", "00", "09", "#Ff0009")]
    // The code patterns end in $, which also matches before a final line break; the break is not kept.
    [InlineData("#abc\n", "aa", "bb", "cc", "#aabbcc")]
    [InlineData("12AB3F\n", "12", "AB", "3F", "#12AB3F")]
    public void A_code_of_three_or_six_digits_is_split_keeping_letter_case(string code, string r, string g, string b, string readBack)
    {
        var hex = new Hex(code);

        Assert.Equal((r, g, b), (hex.R, hex.G, hex.B));
        Assert.Equal(readBack, hex.Code);
        Assert.Equal(readBack, hex.ToString());
    }

    [Theory]
    [InlineData("#abcd")]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("##abc")]
    [InlineData("#12345g")]
    [InlineData("#1234567")]
    [InlineData(" #abc")]
    public void A_code_of_neither_form_fails_without_a_message_and_changes_nothing(string code)
    {
        var hex = new Hex("#102030");

        // The old code must survive the failed assignment, so the new text has to be checked in
        // full before any component is stored.
        FormatException error = Assert.Throws<FormatException>(() => hex.Code = code);

        Assert.Equal(new FormatException().Message, error.Message);
        Assert.Equal("#102030", hex.Code);
        Assert.Throws<FormatException>(() => new Hex(code));
    }

    [Theory]
    [InlineData("A", "#A0000", 10)]
    [InlineData("ff", "#ff0000", 255)]
    [InlineData("0", "#00000", 0)]
    public void A_component_takes_one_or_two_digits_as_given(string r, string code, double red)
    {
        // A single digit is neither doubled, as in a three-digit code, nor padded: "A" means 10,
        // and the code read back is "#" + "A" + "00" + "00".
        var hex = new Hex("#000000") { R = r };

        Assert.Equal(code, hex.Code);
        Assert.Equal(red, hex.ToRgb().R);
    }

    /// <summary>
    /// "-1" is short enough but has a sign, and "FF\n" is refused although a whole code may end in
    /// a line break.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("100")]
    [InlineData("g")]
    [InlineData("-1")]
    [InlineData("FF\n")]
    public void A_component_that_is_not_one_or_two_digits_fails_and_keeps_its_value(string r)
    {
        var hex = new Hex("#102030");

        Assert.Throws<FormatException>(() => hex.R = r);
        Assert.Equal("10", hex.R);
    }

    [Fact]
    public void Null_texts_fail_with_an_argument_error()
    {
        var hex = new Hex();

        // ThrowsAny also accepts derived types such as ArgumentNullException.
        Assert.ThrowsAny<ArgumentException>(() => hex.R = null!);
        Assert.ThrowsAny<ArgumentException>(() => hex.Code = null!);
        Assert.ThrowsAny<ArgumentException>(() => new Hex(null!));
    }

    [Fact]
    public void A_default_hex_reads_a_bare_hash_and_converts_to_black()
    {
        var hex = new Hex();

        // Unset components add nothing to the code, yet they count as 0 in the conversion.
        Assert.Equal("#", hex.Code);
        Assert.Equal([0, 0, 0], Components(hex.ToRgb()));
    }

    [Theory]
    [InlineData("#abc", 170, 187, 204)]
    [InlineData("#FFffFF", 255, 255, 255)]
    [InlineData("#05ff10", 5, 255, 16)]
    public void A_code_converts_to_rgb(string code, double r, double g, double b) =>
        Assert.Equal([r, g, b], Components(new Hex(code).ToRgb()));

    [Theory]
    [InlineData(254.5, "FF")]
    [InlineData(-0.4, "00")]
    [InlineData(5, "05")]
    [InlineData(171.49, "AB")]
    [InlineData(0.5, "01")]
    public void Rgb_converts_to_two_upper_case_digits_rounding_halves_away_from_zero(double red, string expected)
    {
        // 0.5 gives "01", where rounding halves to even would give "00"; −0.4 rounds to zero and
        // is still accepted.
        Hex hex = Rgb(red, 255, 16).To<Hex>();

        Assert.Equal(expected, hex.R);
        Assert.Equal("#" + expected + "FF10", hex.Code);
    }

    [Theory]
    [InlineData(255.5)]
    [InlineData(-0.5)]
    [InlineData(1e12)]
    [InlineData(double.NaN)]
    public void A_component_outside_0_to_255_fails_leaving_earlier_components_replaced(double green)
    {
        var hex = new Hex("#aabbcc");

        // Red is stored as "01" before green fails, and blue is never reached. Green is judged
        // after rounding, so −0.5 becomes −1 and 255.5 becomes 256, both out of range.
        Assert.Throws<FormatException>(() => hex.Initialize(Rgb(1, green, 2)));
        Assert.Equal("#01bbcc", hex.Code);
    }
}
