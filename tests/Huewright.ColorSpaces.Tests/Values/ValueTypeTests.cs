/*
 * Checks what callers can rely on when they handle colours as plain values: comparison by
 * component, text output and, for Rgb24, reading hex codes. The component types write their type
 * name and numbers, while Rgb24 writes a # code that Parse and TryParse read back. ToString and
 * TryFormat must agree on the text, and Parse and TryParse on which codes are valid.
 */
using System.Globalization;

namespace Huewright.ColorSpaces.Tests.Values;

public class ValueTypeTests
{
    [Fact]
    public void A_value_is_built_taken_apart_and_compared_by_its_components()
    {
        var orange = new RgbColor(255, 136, 0);
        (double r, double g, double b) = orange;

        Assert.Equal((255.0, 136.0, 0.0), (r, g, b));
        // Components compare as double.Equals does: 0 equals -0, and NaN equals NaN in the check
        // on LabColor below.
        Assert.True(orange == new RgbColor(255, 136, -0.0));
        Assert.True(orange != orange with { B = 1 });
        Assert.Equal(new LabColor(double.NaN, 0, 0), new LabColor(double.NaN, 0, 0));
        Assert.Equal(new RgbColor(255, 136, 0).GetHashCode(), orange.GetHashCode());
    }

    [Fact]
    public void Text_is_the_type_and_round_trip_components_in_the_invariant_culture_unless_asked_otherwise()
    {
        LabColor lab = new RgbColor(255, 0, 0).ToLab();
        CultureInfo previous = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so the point in the next result proves that a null
            // provider means the invariant culture and not the current one.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal("LabColor(53.2329, 80.1093, 67.2201)", lab.ToString("F4", null));
            Assert.Equal("LabColor(53,23, 80,11, 67,22)", lab.ToString("F2", CultureInfo.CurrentCulture));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }

        // Cuts off the type name and closing bracket, then compares the parsed numbers exactly:
        // the default text must carry enough digits to restore each double.
        string[] parts = lab.ToString()["LabColor(".Length..^1].Split(", ");
        Assert.Equal(lab, new LabColor(double.Parse(parts[0], CultureInfo.InvariantCulture), double.Parse(parts[1], CultureInfo.InvariantCulture), double.Parse(parts[2], CultureInfo.InvariantCulture)));
        Assert.Equal("HsvColor(NaN, -0, Infinity)", new HsvColor(double.NaN, -0.0, double.PositiveInfinity).ToString());
        Assert.Equal("#FF8800", new Rgb24(255, 136, 0).ToString());
        Assert.Equal("#ff8800", new Rgb24(255, 136, 0).ToString("x", null));
    }

    [Fact]
    public void TryFormat_writes_the_same_text_and_reports_a_destination_too_short()
    {
        var xyz = new XyzColor(41.24, 21.26, 1.93);
        Span<char> room = stackalloc char[64];

        Assert.True(xyz.TryFormat(room, out int written, "", null));
        Assert.Equal(xyz.ToString(), room[..written].ToString());
        // The slice is taken before the call sets written, so it is one character shorter than the
        // text just produced. A failed call must set the count back to 0.
        Assert.False(xyz.TryFormat(room[..(written - 1)], out written, "", null));
        Assert.Equal(0, written);

        Assert.True(new Rgb24(1, 2, 3).TryFormat(room, out written, "x", null));
        Assert.Equal("#010203", room[..written].ToString());
        // The code needs seven characters with its #, and the room is six.
        Assert.False(new Rgb24(1, 2, 3).TryFormat(room[..6], out written, default, null));

        FormatException bad = Assert.Throws<FormatException>(() => new Rgb24(1, 2, 3).ToString("N", null));
        Assert.Contains("\"X\"", bad.Message, StringComparison.Ordinal);
        Assert.Contains("\"N\"", bad.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The short form doubles each digit, so abc means AABBCC, or 170, 187, 204.
    /// </summary>
    [Theory]
    [InlineData("#FF8800", 255, 136, 0)]
    [InlineData("#ff8800", 255, 136, 0)]
    [InlineData("Ff8800", 255, 136, 0)]
    [InlineData("#F80", 255, 136, 0)]
    [InlineData("abc", 170, 187, 204)]
    [InlineData("#000000", 0, 0, 0)]
    public void Codes_parse_in_either_form_and_case(string code, byte r, byte g, byte b)
    {
        Assert.Equal(new Rgb24(r, g, b), Rgb24.Parse(code));
        Assert.True(Rgb24.TryParse(code.AsSpan(), out Rgb24 parsed));
        Assert.Equal(new Rgb24(r, g, b), parsed);
    }

    /// <summary>
    /// Covers wrong lengths, a second #, a letter beyond f, a space, a trailing line break and
    /// full-width letters, which look like hex digits but aren't ASCII.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("#abcd")]
    [InlineData("##abc")]
    [InlineData("#12345g")]
    [InlineData("#12 456")]
    [InlineData("#ff8800\n")]
    [InlineData("#ＦＦ8800")]
    public void Anything_else_is_a_format_error_saying_what_was_expected(string code)
    {
        FormatException error = Assert.Throws<FormatException>(() => Rgb24.Parse(code));
        Assert.Contains("3 or 6 digits", error.Message, StringComparison.Ordinal);
        Assert.Contains(code, error.Message, StringComparison.Ordinal);
        Assert.False(Rgb24.TryParse(code, out Rgb24 result));
        Assert.Equal(default, result);
    }

    [Fact]
    public void A_missing_code_is_an_argument_error_to_parse_and_false_to_try()
    {
        Assert.Equal("s", Assert.Throws<ArgumentNullException>(() => Rgb24.Parse(null!)).ParamName);
        // The cast chooses the string overload over the span one.
        Assert.False(Rgb24.TryParse((string?)null, out _));
    }
}
