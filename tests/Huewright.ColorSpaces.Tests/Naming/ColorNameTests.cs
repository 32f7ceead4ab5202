/*
 * Pins the English names ColorName.Of gives to colours. RGB input is tested with well-known CSS
 * colours, Munsell input with notations and with a colour that has no hue. The expected names
 * follow the method's own vocabulary, so they often differ from the CSS name: salmon is a strong
 * pink and ivory is white.
 */
using Huewright.ColorSpaces.Naming;
using static Huewright.ColorSpaces.Tests.Colors;

namespace Huewright.ColorSpaces.Tests.Naming;

public class ColorNameTests
{
    // Familiar colours (CSS names) and what the method calls them.
    public static TheoryData<string, int, int, int, string> Familiar => new()
    {
        { "red", 255, 0, 0, "vivid red" },
        { "dark red", 139, 0, 0, "dark red" },
        { "maroon", 128, 0, 0, "very dark red" },
        { "pink", 255, 192, 203, "light pink" },
        { "salmon", 250, 128, 114, "strong pink" },
        { "orange", 255, 165, 0, "strong orange" },
        { "brown", 139, 69, 19, "dark brown" },
        { "tan", 210, 180, 140, "light yellowish brown" },
        { "yellow", 255, 255, 0, "brilliant yellow" },
        { "olive", 128, 128, 0, "strong olive" },
        { "dark olive green", 85, 107, 47, "dark olive green" },
        { "lime", 0, 255, 0, "vivid green" },
        { "dark green", 0, 100, 0, "dark green" },
        { "yellow green", 154, 205, 50, "strong yellow green" },
        { "teal", 0, 128, 128, "greenish blue" },
        { "sky blue", 135, 206, 235, "light blue" },
        { "blue", 0, 0, 255, "vivid blue" },
        { "slate grey", 112, 128, 144, "greyish blue" },
        { "purple", 128, 0, 128, "deep purple" },
        { "indigo", 75, 0, 130, "very deep violet" },
        { "lavender", 230, 230, 250, "pale violet" },
        { "white", 255, 255, 255, "white" },
        { "ivory", 255, 255, 240, "white" },
        { "silver", 192, 192, 192, "light grey" },
        { "grey", 128, 128, 128, "grey" },
        { "dim grey", 105, 105, 105, "dark grey" },
        { "black", 0, 0, 0, "black" },
    };

    [Theory]
    [MemberData(nameof(Familiar))]
    public void Familiar_colour_gets_its_plain_name(string css, int r, int g, int b, string expected)
    {
        // The CSS name takes no part in the check; it only tells in the failure message which
        // colour got the wrong name.
        Assert.True(ColorName.Of(Rgb(r, g, b)) == expected, $"{css}: {ColorName.Of(Rgb(r, g, b))}");
    }

    /// <summary>
    /// Hue alone does not decide the name: 10RP is a strong red at 5/10 but a light pink at 8/4,
    /// and 5B at chroma 0.5 is plain grey.
    /// </summary>
    public static TheoryData<string, string> Notations => new()
    {
        { "5R 4/6", "dark red" },
        { "5PB 7/2", "light greyish blue" },
        { "5YR 3/4", "dark brown" },
        { "5Y 4/4", "dark olive" },
        { "5RP 7/6", "light purplish pink" },
        { "5B 5/0.5", "grey" },
        { "10RP 5/10", "strong red" },
        { "10RP 8/4", "light pink" },
        { "N9.5", "white" },
        { "N1", "black" },
    };

    [Theory]
    [MemberData(nameof(Notations))]
    public void Munsell_notation_is_named_without_conversion(string notation, string expected)
    {
        // Passing the Munsell itself keeps the notation's exact numbers, with no trip through RGB
        // that could shift them.
        Assert.Equal(expected, ColorName.Of(new Munsell(notation)));
    }

    /// <summary>
    /// Naming accepts a missing H and goes by the value alone, while converting the same kind of
    /// colour to RGB throws.
    /// </summary>
    [Fact]
    public void A_colour_without_hue_is_a_grey_by_value()
    {
        // The cast makes overload resolution work from the interface instead of the class.
        Assert.Equal("dark grey", ColorName.Of((IMunsell)new Munsell { V = 3 }));
    }
}
