/*
 * Checks how CSS colour text is read into a space, three components and an alpha. One table lists
 * accepted text with its stored values, another lists text that must be refused; both run through
 * TryParse and Parse, which have to agree. Separate tests cover null, the named colours and random
 * input, where the only demand is that nothing is thrown.
 */
using Huewright.ColorSpaces.Css;
using S = Huewright.ColorSpaces.Css.CssColorSpace;

namespace Huewright.ColorSpaces.Tests.Css;

public class CssParseTests
{
    /// <summary>
    /// Stands for the keyword none: a missing component is stored as NaN, not as 0.
    /// </summary>
    private const double N = double.NaN;

    /// <summary>
    /// The expected values fix the stored scale: rgb() components run from 0 to 1, hsl() and hwb()
    /// percentages from 0 to 100, and hues are in degrees. Half a turn is 0.5 × 360 = 180, and
    /// 200grad is 200 × 0.9 = 180. A hue is not wrapped, so 400 stays 400.
    /// </summary>
    public static TheoryData<string, CssColorSpace, double, double, double, double> Colours => new()
    {
        // Hex codes: 3, 4, 6 and 8 digits, either case.
        { "#f00", S.Srgb, 1, 0, 0, 1 },
        { "#F008", S.Srgb, 1, 0, 0, 0x88 / 255.0 },
        { "#C0ffEE", S.Srgb, 0xC0 / 255.0, 1, 0xEE / 255.0, 1 },
        { "#ff000080", S.Srgb, 1, 0, 0, 0x80 / 255.0 },
        // Names, in any letter case, and transparent.
        { "RebeccaPurple", S.Srgb, 0x66 / 255.0, 0x33 / 255.0, 0x99 / 255.0, 1 },
        { "transparent", S.Srgb, 0, 0, 0, 0 },
        { "  grey\n", S.Srgb, 128 / 255.0, 128 / 255.0, 128 / 255.0, 1 },
        // rgb(): modern, legacy, rgba(), percentages, none, clamping to the gamut.
        { "rgb(255 0 0)", S.Srgb, 1, 0, 0, 1 },
        { "rgb(255, 128, 0)", S.Srgb, 1, 128 / 255.0, 0, 1 },
        { "rgba(255,0,0,0.5)", S.Srgb, 1, 0, 0, 0.5 },
        { "rgba(0 0 255 / 25%)", S.Srgb, 0, 0, 1, 0.25 },
        { "rgb(100%, 50%, 0%)", S.Srgb, 1, 0.5, 0, 1 },
        { "rgb(50% 128 none)", S.Srgb, 0.5, 128 / 255.0, N, 1 },
        { "RGB(300 -20 0 / 1.5)", S.Srgb, 1, 0, 0, 1 },
        { "rgb(1e2 .5e1 +0)", S.Srgb, 100 / 255.0, 5 / 255.0, 0, 1 },
        // hsl() and hwb(): angles in any unit, numbers for percentages in the modern form, negative saturation clamped.
        { "hsl(120 100% 50%)", S.Hsl, 120, 100, 50, 1 },
        { "hsla(120deg, 100%, 25%, .5)", S.Hsl, 120, 100, 25, 0.5 },
        { "hsl(0.5turn 40 60 / none)", S.Hsl, 180, 40, 60, N },
        { "hsl(200grad -10% 50%)", S.Hsl, 180, 0, 50, 1 },
        { "hsl(3.14159265358979rad 50% 50%)", S.Hsl, 3.14159265358979 * (180 / Math.PI), 50, 50, 1 },
        { "hwb(none 20% 30%)", S.Hwb, N, 20, 30, 1 },
        // lab() and lch(): 100% is 100 for L, 125 for a and b, 150 for C; L clamped to 0 to 100, C to 0 and above.
        { "lab(50% 100% -50%)", S.Lab, 50, 125, -62.5, 1 },
        { "lab(120 20 30)", S.Lab, 100, 20, 30, 1 },
        { "lch(52.2345% 72.2 56.2)", S.Lch, 52.2345, 72.2, 56.2, 1 },
        { "lch(50 -10 400)", S.Lch, 50, 0, 400, 1 },
        // oklab() and oklch(): 100% is 1 for L and 0.4 for a, b and C.
        { "oklab(40.101% 0.1147 0.0453)", S.Oklab, 0.40101, 0.1147, 0.0453, 1 },
        { "oklab(1.5 -50% 25%)", S.Oklab, 1, -0.2, 0.1, 1 },
        { "oklch(0.7 50% 120 / 0.5)", S.Oklch, 0.7, 0.2, 120, 0.5 },
        { "OKLCH(62.8% 0.2577 29.23deg)", S.Oklch, 0.628, 0.2577, 29.23, 1 },
        // color(): every predefined space, percentages as 0 to 1, no clamping.
        { "color(srgb 1 0.5 0)", S.Srgb, 1, 0.5, 0, 1 },
        { "color(srgb-linear 0.2 0.4 1.2)", S.SrgbLinear, 0.2, 0.4, 1.2, 1 },
        { "color(display-p3 1 0 0 / 50%)", S.DisplayP3, 1, 0, 0, 0.5 },
        { "color(a98-rgb 0 1 0)", S.A98Rgb, 0, 1, 0, 1 },
        { "color(prophoto-rgb 50% 20% none)", S.ProphotoRgb, 0.5, 0.2, N, 1 },
        { "color(rec2020 -0.1 1 0)", S.Rec2020, -0.1, 1, 0, 1 },
        { "color(xyz 0.95 1 1.09)", S.XyzD65, 0.95, 1, 1.09, 1 },
        { "color(xyz-d65 0.5 0.5 0.5)", S.XyzD65, 0.5, 0.5, 0.5, 1 },
        { "color(xyz-d50 0.96 1 0.82)", S.XyzD50, 0.96, 1, 0.82, 1 },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void Css_text_reads_as_its_space_components_and_alpha(string text, CssColorSpace space, double c0, double c1, double c2, double alpha)
    {
        // The text is passed as the assertion message, so a failure shows which colour was
        // refused.
        Assert.True(CssColor.TryParse(text, out CssColor color), text);

        Assert.Equal(space, color.Space);
        // Equals comes first because NaN equals NaN under it, while the subtraction would give NaN
        // and fail every missing component. The tolerance absorbs rounding in unit conversions
        // such as radians.
        Assert.Equal([c0, c1, c2, alpha], new[] { color.C0, color.C1, color.C2, color.Alpha }, (x, y) => x.Equals(y) || Math.Abs(x - y) <= 1e-12);
        Assert.Equal(color, CssColor.Parse(text));
    }

    /// <summary>
    /// Many rows are one step from valid. The comma form allows no mix of numbers and percentages,
    /// no none and no slash, and its hsl() needs percent signs; hwb() has no comma form at all. A
    /// number needs digits after its point and its exponent sign, and 1e999 is refused because it
    /// exceeds the range of a double.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("#ff")]
    [InlineData("#ff00000")]
    [InlineData("#ggg")]
    [InlineData("# fff")]
    [InlineData("red blue")]
    [InlineData("currentcolor")]
    [InlineData("notacolour")]
    [InlineData("rgb(255 0)")]
    [InlineData("rgb(255 0 0 0)")]
    [InlineData("rgb(255, 0 0)")]
    [InlineData("rgb(255, 50%, 0)")]
    [InlineData("rgb(none, 0, 0)")]
    [InlineData("rgb(255, 0, 0 / 0.5)")]
    [InlineData("rgb(255 0 0, 0.5)")]
    [InlineData("rgb(255 0 0 /)")]
    [InlineData("rgb(255 0 0")]
    [InlineData("rgb 255 0 0")]
    [InlineData("rgb(255deg 0 0)")]
    [InlineData("rgb(1. 0 0)")]
    [InlineData("rgb(1e 0 0)")]
    [InlineData("rgb(1e999 0 0)")]
    [InlineData("hsl(120, 100, 50)")]
    [InlineData("hsl(120 100% 50% / 1 2)")]
    [InlineData("hsl(120px 100% 50%)")]
    [InlineData("hwb(120, 20%, 30%)")]
    [InlineData("lab(50 20deg 30)")]
    [InlineData("oklch(0.5 0.1 20%)")]
    [InlineData("color(cmyk 1 0 0)")]
    [InlineData("color(srgb 1 0)")]
    [InlineData("color(1 0 0)")]
    [InlineData("lab(50 20 30))")]
    [InlineData("(255 0 0)")]
    public void Text_that_is_not_a_css_colour_gives_false_and_parse_says_what_was_expected(string text)
    {
        Assert.False(CssColor.TryParse(text, out CssColor color));
        // A failed read must leave the default value, not the components read before the error.
        Assert.Equal(default, color);
        FormatException error = Assert.Throws<FormatException>(() => CssColor.Parse(text));
        Assert.Contains("not a CSS colour", error.Message);
    }

    [Fact]
    public void Null_gives_false_and_parse_names_the_argument()
    {
        // The cast selects the string overload, since a span cannot be null.
        Assert.False(CssColor.TryParse((string?)null, out _));
        // The parameter name is part of the check, so renaming the parameter of Parse breaks this
        // test.
        Assert.Equal("text", Assert.Throws<ArgumentNullException>(() => CssColor.Parse(null!)).ParamName);
    }

    /// <summary>
    /// Looks each name up in upper case from a character span and compares the result with the
    /// table's own 24-bit value.
    /// </summary>
    [Fact]
    public void All_148_names_and_their_spellings_read_without_allocating_a_string()
    {
        var names = Huewright.ColorSpaces.Css.NamedColors.All.ToList();
        Assert.Equal(148, names.Count);
        // Allocated once outside the loop, because stack memory is released only when the method
        // returns. A name longer than 32 characters would make ToUpperInvariant return −1 and the
        // slice below throw.
        Span<char> upper = stackalloc char[32];
        foreach ((string? name, int rgb) in names)
        {
            int length = name.AsSpan().ToUpperInvariant(upper);
            Assert.True(CssColor.TryParse(upper[..length], out CssColor color), name);
            // Packs the components as 0xRRGGBB. Rounding matters because n / 255 × 255 can land
            // just below n, and a bare cast would then lose one. RebeccaPurple gives 0x66, 0x33
            // and 0x99, so 0x663399.
            Assert.Equal(rgb, ((int)Math.Round(color.C0 * 255) << 16) | ((int)Math.Round(color.C1 * 255) << 8) | (int)Math.Round(color.C2 * 255));
        }
    }

    [Fact]
    public void Random_text_never_throws()
    {
        // The fixed seed repeats the same texts on a given runtime, so a failure can be
        // reproduced.
        var random = new Random(23);
        const string alphabet = "#0123456789abcdefABCDEF(),/%. +-enorgbhslwacktuxyzd_\n";
        string[] seeds = ["rgb(", "hsl(", "oklch(", "color(srgb ", "lab(", "#", "hwb(", "color(xyz-d50 "];
        for (int i = 0; i < 20_000; i++)
        {
            // Starting from a valid prefix gets the text past the function name and into the
            // argument parsing, which purely random characters would rarely reach.
            string text = seeds[random.Next(seeds.Length)] + new string(Enumerable.Range(0, random.Next(0, 30)).Select(_ => alphabet[random.Next(alphabet.Length)]).ToArray());
            // About half the texts get a closing bracket, so both finished and cut-off functions
            // are tried.
            if (random.Next(2) == 0)
            {
                text += ")";
            }

            // The result is ignored on purpose: either answer is fine, and only an exception fails
            // the test.
            CssColor.TryParse(text, out _);
        }
    }
}
