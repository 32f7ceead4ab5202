/*
 * Checks Hex.TryParse and Munsell.TryParse against tables of input and expected text, where a null
 * expectation means the input must be refused. Each accepted input is also given to the
 * constructor, and both results must be equal. Refusal must show as false with a null result, not
 * as an exception, even for null or 100,000 characters.
 */
namespace Huewright.ColorSpaces.Tests.Spaces;

public class TryParseTests
{
    public static TheoryData<string?, string?> HexCodes => new()
    {
        { "#abc", "#aabbcc" },
        { "12AB3F", "#12AB3F" },
        { "#C87828", "#C87828" },
        { "abc", "#aabbcc" },
        { "#abcd", null },
        { "#12AB3", null },
        { "##abc", null },
        // The code pattern ends in $, which also takes one final line break.
        { "#abc\n", "#aabbcc" },
        { "#ghi", null },
        { "", null },
        { null, null },
        { new string('a', 100_000), null },
    };

    [Theory]
    [MemberData(nameof(HexCodes))]
    public void Hex_try_parse_reads_what_the_constructor_reads_and_otherwise_gives_false(string? code, string? expected)
    {
        bool read = Hex.TryParse(code, out Hex? hex);

        Assert.Equal(expected is not null, read);
        Assert.Equal(expected, hex?.Code);
        if (read)
        {
            Assert.Equal(new Hex(code!), hex);
        }
    }

    /// <summary>
    /// A notation is found inside other text, as in "No N7". A hue number above 10 runs on into the
    /// next family: 12.5R is 2.5 past the end of R and reads as 2.5YR.
    /// </summary>
    public static TheoryData<string?, string?> Notations => new()
    {
        { "2.5YR 4/6", "2.5YR 4.0/6" },
        { "N5", "N5.0" },
        { "No N7", "N7.0" },
        { "paint it 12.5R 5/10 please", "2.5YR 5.0/10" },
        { "N 5", null },
        { "Nothing", null },
        { "2.5R  5/10", null },
        { "2.5RR 5/10", null },
        { "2.5BP 5/10", null },
        { "1.2.3R 5/10", null },
        { "2.5R ./6", null },
        { "2.5R 5/1.2.3", null },
        { "N1.2.3", null },
        { "", null },
        { null, null },
        { new string('1', 100_000) + "R 5", null },
    };

    [Theory]
    [MemberData(nameof(Notations))]
    public void Munsell_try_parse_reads_what_the_constructor_reads_and_otherwise_gives_false(string? notation, string? expected)
    {
        bool read = Munsell.TryParse(notation, out Munsell? munsell);

        Assert.Equal(expected is not null, read);
        Assert.Equal(expected, munsell?.ToString());
        if (read)
        {
            Assert.Equal(new Munsell(notation!), munsell);
        }
    }
}
