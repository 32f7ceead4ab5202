/*
 * Pins down by example how Munsell reads and writes notations such as "2.5YR 4/6", and what state
 * it is left in when reading fails. Parsing sets hue, value and chroma in that order, so the tests
 * start from a colour with known parts and look at which of them changed. Further tests cover
 * rounding, culture and assigning the hue directly.
 */
using System.Globalization;

namespace Huewright.ColorSpaces.Tests.MunsellColor;

public class MunsellNotationTests
{
    /// <summary>
    /// A hue number outside its family moves to the neighbouring one: 0R becomes 10RP and 12.5R
    /// becomes 2.5YR. It moves by one family at most, so 25R ends at 10YR and does not go on to Y.
    /// </summary>
    public static TheoryData<string, double, HueBase, double, double> Notations => new()
    {
        { "2.5YR 4/6", 2.5, HueBase.YR, 4, 6 },
        { "10RP 9.5/1.25", 10, HueBase.RP, 9.5, 1.25 },
        // The number rule applies to the parsed hue.
        { "0R 5/10", 10, HueBase.RP, 5, 10 },
        { "12.5R 5/10", 2.5, HueBase.YR, 5, 10 },
        { "25R 5/10", 10, HueBase.YR, 5, 10 },
        // The pattern is searched, not anchored, and numbers may be bare periods around digits.
        { "paint it 2.5R 5/10 please", 2.5, HueBase.R, 5, 10 },
        { "5.B\t.5/2.", 5, HueBase.B, 0.5, 2 },
    };

    [Theory]
    [MemberData(nameof(Notations))]
    public void Parses_hue_value_and_chroma(string notation, double number, HueBase family, double value, double chroma)
    {
        var munsell = new Munsell(notation);

        Assert.Equal((number, family, value, chroma), (munsell.H!.Number, munsell.H.Base, munsell.V, munsell.C));
    }

    /// <summary>
    /// The neutral pattern is searched for as well: "No N7" begins with N but has no number there,
    /// so the later "N7" supplies the value.
    /// </summary>
    [Theory]
    [InlineData("N5", 5)]
    [InlineData("N9.25 and more", 9.25)]
    [InlineData("No N7", 7)]
    public void A_text_starting_with_N_is_neutral_and_leaves_the_chroma(string notation, double value)
    {
        // The chroma is set beforehand because a fresh colour could not show whether parsing left
        // it alone or reset it.
        var munsell = new Munsell { C = 6 };

        munsell.SetMunsellString(notation);

        Assert.Equal((HueBase.N, 0.0, value, 6.0), (munsell.H!.Base, munsell.H.Number, munsell.V, munsell.C));
    }

    /// <summary>
    /// The exception tells how far parsing came. Text that does not fit the pattern, or holds an
    /// unreadable number, gives a FormatException; "2.5RR 5/10" fits the pattern but names no
    /// family, which gives an ArgumentException.
    /// </summary>
    public static TheoryData<string, Type> Rejected => new()
    {
        { "N 5", typeof(FormatException) },
        { "Nothing", typeof(FormatException) },
        // Only the neutral pattern is tried for a text starting with N.
        { "N 2.5R 5/10", typeof(FormatException) },
        { "2.5R  5/10", typeof(FormatException) },
        { "2.5r 5/10", typeof(FormatException) },
        { "2.5R 5,5/10", typeof(FormatException) },
        { "2.5R 5-10", typeof(FormatException) },
        { "2.5RR 5/10", typeof(ArgumentException) },
        { "2.5BP 5/10", typeof(ArgumentException) },
        // The hue number is parsed before anything is set.
        { "1.2.3R 5/10", typeof(FormatException) },
        { "", typeof(IndexOutOfRangeException) },
    };

    [Theory]
    [MemberData(nameof(Rejected))]
    public void A_rejected_notation_changes_nothing(string notation, Type error)
    {
        var hue = new MunsellHue(5, HueBase.G);
        var munsell = new Munsell { H = hue, V = 3, C = 4 };

        Assert.Throws(error, () => munsell.SetMunsellString(notation));

        // Both checks are needed: the first shows that the hue object was not swapped, the second
        // that its contents were not altered.
        Assert.Same(hue, munsell.H);
        Assert.Equal((5.0, HueBase.G, 3.0, 4.0), (hue.Number, hue.Base, munsell.V, munsell.C));
    }

    [Fact]
    public void A_notation_without_message_is_reported_as_a_bare_format_error()
    {
        FormatException error = Assert.Throws<FormatException>(() => new Munsell("blue"));

        // The default message depends on the UI language, so it is taken from a fresh exception
        // instead of being written out.
        Assert.Equal(new FormatException().Message, error.Message);
    }

    [Theory]
    [InlineData("2.5R ./6", 4.0, 4.0)]
    [InlineData("2.5R 5/1.2.3", 5.0, 4.0)]
    public void A_malformed_number_after_the_hue_keeps_what_was_set_before_it(string notation, double value, double chroma)
    {
        var munsell = new Munsell { H = new MunsellHue(5, HueBase.G), V = 4, C = 4 };

        Assert.Throws<FormatException>(() => munsell.SetMunsellString(notation));

        // In the first case "." fails as the value, so only the hue is new. In the second, value 5
        // is already stored when "1.2.3" fails as the chroma, which stays 4.
        Assert.Equal((2.5, HueBase.R, value, chroma), (munsell.H!.Number, munsell.H.Base, munsell.V, munsell.C));
    }

    [Fact]
    public void A_neutral_with_a_malformed_value_keeps_its_new_hue()
    {
        var munsell = new Munsell { H = new MunsellHue(5, HueBase.G), V = 4 };

        Assert.Throws<FormatException>(() => munsell.SetMunsellString("N1.2.3"));

        // The neutral hue is stored before "1.2.3" is read as the value, so the colour ends up
        // with a new hue and its old value.
        Assert.Equal((HueBase.N, 4.0), (munsell.H!.Base, munsell.V));
    }

    [Fact]
    public void A_missing_notation_is_a_null_reference()
    {
        Assert.Throws<NullReferenceException>(() => new Munsell(null!));
    }

    /// <summary>
    /// The value keeps its decimal even when whole ("4.0"), while hue number and chroma drop it
    /// ("10B", "/6"). Rounding to even would turn 2.25 into 2.2 instead of 2.3. Neutrals show no
    /// chroma, so the 8 in the N row disappears.
    /// </summary>
    public static TheoryData<double, HueBase, double, double, string> Formats => new()
    {
        { 2.5, HueBase.YR, 4, 6, "2.5YR 4.0/6" },
        // Halves round away from zero.
        { 2.25, HueBase.R, 4.25, 6.75, "2.3R 4.3/6.8" },
        { 10, HueBase.B, 9.96, 0, "10B 10.0/0" },
        { 7.5, HueBase.PB, 1.04, 10, "7.5PB 1.0/10" },
        { 5, HueBase.N, 5, 8, "N5.0" },
        { 0, HueBase.N, 4.25, 0, "N4.3" },
    };

    [Theory]
    [MemberData(nameof(Formats))]
    public void Formats_with_one_decimal_rounded_away_from_zero(double number, HueBase family, double value, double chroma, string expected)
    {
        var munsell = new Munsell { H = new MunsellHue(number, family), V = value, C = chroma };

        Assert.Equal(expected, munsell.ToString());
        Assert.Equal(expected, munsell.Code);
    }

    [Fact]
    public void Numbers_are_read_and_written_with_a_period_under_any_culture()
    {
        CultureInfo previous = CultureInfo.CurrentCulture;
        try
        {
            // German uses the comma as decimal sign and the period to group digits, so
            // culture-bound reading could take "6.5" for 65 and writing would give "6,5".
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

            var munsell = new Munsell("7.5GY 6.5/12.5");

            Assert.Equal((7.5, 6.5, 12.5), (munsell.H!.Number, munsell.V, munsell.C));
            Assert.Equal("7.5GY 6.5/12.5", munsell.ToString());
            Assert.Equal("N6.5", new Munsell("N6.5").ToString());
        }
        finally
        {
            // Restored even when an assertion fails, so that code run later on this thread does
            // not inherit the German format.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Setting_the_hue_stores_the_object_itself_and_keeps_its_number_within_the_family()
    {
        var negative = new MunsellHue(-2.5, HueBase.R);
        var munsell = new Munsell { H = negative };

        Assert.Same(negative, munsell.H);
        // The number is held at the end of the neighbouring family: -2.5R becomes 10RP, not 7.5RP.
        // As the colour keeps the caller's object, the result is visible through that object too.
        Assert.Equal((10.0, HueBase.RP), (negative.Number, negative.Base));

        // A neutral hue cannot take a new number, so it stays as it was.
        var neutral = new MunsellHue();
        munsell.H = neutral;
        Assert.Equal((0.0, HueBase.N), (neutral.Number, neutral.Base));
    }

    [Fact]
    public void A_colour_without_hue_cannot_be_formatted_and_setting_no_hue_stores_it_then_fails()
    {
        var munsell = new Munsell("5R 4/8");

        Assert.Throws<NullReferenceException>(() => new Munsell().ToString());
        Assert.Throws<NullReferenceException>(() => new Munsell().Code);
        Assert.Throws<NullReferenceException>(() => munsell.H = null);
        // The null is stored before the setter fails, so the old 5R is gone despite the exception.
        Assert.Null(munsell.H);
    }
}
