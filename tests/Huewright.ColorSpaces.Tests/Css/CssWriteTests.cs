/*
 * Checks what a CSS colour is turned into: the shortest CSS text, a hex code, the nearest colour
 * name and a rounded copy. Most inputs are made with CssColor.Parse, so a parsing error can fail
 * these tests too. The random test closes the loop by writing a colour, reading it back and
 * demanding the same value.
 */
using Huewright.ColorSpaces.Css;
using S = Huewright.ColorSpaces.Css.CssColorSpace;

namespace Huewright.ColorSpaces.Tests.Css;

public class CssWriteTests
{
    /// <summary>
    /// A name wins only when it is shorter: red beats #f00, but blue only ties with #00f and loses.
    /// Half alpha is 127.5 / 255, which no hex pair can hold, so rgb() is used. An sRGB component
    /// of 1.2 keeps color(), because rgb() would clamp it on reading.
    /// </summary>
    [Theory]
    [InlineData("#ff0000", "red")]
    [InlineData("rgb(0 0 255)", "#00f")]
    [InlineData("#FFFFFF", "#fff")]
    [InlineData("rgb(128, 0, 0)", "maroon")]
    [InlineData("#c0ffee", "#c0ffee")]
    [InlineData("#11223344", "#1234")]
    [InlineData("rgb(255 0 0 / 50%)", "rgb(255 0 0/.5)")]
    [InlineData("rgb(10.5 20 30)", "rgb(10.5 20 30)")]
    [InlineData("transparent", "#0000")]
    [InlineData("rgb(none 0 0)", "rgb(none 0 0)")]
    [InlineData("color(srgb 1.2 0 0)", "color(srgb 1.2 0 0)")]
    [InlineData("color(srgb 0.1 0.2 0.3)", "rgb(25.5 51 76.5)")]
    [InlineData("hsl(120deg, 100%, 50%)", "hsl(120 100 50)")]
    [InlineData("oklch(62.8% 0.2577 29.23deg / 1)", "oklch(.628 .2577 29.23)")]
    [InlineData("oklab(0.5 -0.1 none / none)", "oklab(.5 -.1 none/none)")]
    [InlineData("lab(50 -0.000001 1000000)", "lab(50 -1e-6 1e6)")]
    [InlineData("lch(50 0.0000015 12)", "lch(50 15e-7 12)")]
    [InlineData("color(display-p3 1 0 0)", "color(display-p3 1 0 0)")]
    [InlineData("color(xyz-d65 0.5 0.25 0.125)", "color(xyz .5 .25 .125)")]
    public void A_colour_is_written_as_the_shortest_css_text(string text, string written)
    {
        Assert.Equal(written, CssColor.Parse(text).ToString());
    }

    [Fact]
    public void Whatever_is_written_reads_back_as_the_very_same_colour()
    {
        var random = new Random(4);
        CssColorSpace[] spaces = Enum.GetValues<CssColorSpace>();
        for (int i = 0; i < 20_000; i++)
        {
            S space = spaces[random.Next(spaces.Length)];
            // One draw in ten is a missing component, one a whole byte, one a value with at most
            // three decimals; the rest are full-precision doubles, which need the most digits.
            double Component() => random.Next(10) switch
            {
                0 => double.NaN,
                1 => random.Next(256) / 255.0,
                2 => Math.Round(random.NextDouble(), random.Next(4)),
                _ => random.NextDouble() * (space is S.Lab or S.Lch or S.Hsl or S.Hwb ? 100 : 1),
            };
            double alpha = random.Next(3) == 0 ? Math.Round(random.NextDouble(), 2) : 1;
            var color = new CssColor(space, Component(), Component(), Component(), alpha);
            if (space is S.Lch or S.Oklch && color.C1 < 0)
            {
                continue;
            }

            string text = color.ToString();

            Assert.True(CssColor.TryParse(text, out CssColor back), text);
            // No tolerance here: the writer must print enough digits to restore each double
            // exactly, and NaN must come back as NaN.
            Assert.Equal(color, back);
        }
    }

    /// <summary>
    /// Alpha 0.5 is 127.5, which rounds to 128, hex 80; an opaque colour gets no alpha digits. The
    /// display-p3 red maps to green 0.04457 × 255 = 11.4, hex 0b.
    /// </summary>
    [Theory]
    [InlineData("red", "#ff0000")]
    [InlineData("#0000", "#00000000")]
    [InlineData("rgb(255 0 0 / 0.5)", "#ff000080")]
    [InlineData("hsl(0 50% 50%)", "#bf4040")]
    [InlineData("oklch(0.628 0.2577 29.23)", "#ff0000")]
    [InlineData("color(display-p3 1 0 0)", "#ff0b0c")]
    public void To_hex_maps_into_srgb_and_rounds(string text, string hex)
    {
        Assert.Equal(hex, CssColor.Parse(text).ToHex());
    }

    /// <summary>
    /// Alpha plays no part, as the salmon row shows. The oklch() row lies outside sRGB, so it has
    /// to be mapped before distances are measured.
    /// </summary>
    [Theory]
    [InlineData("#808080", "gray")]
    [InlineData("#ff6348", "tomato")]
    [InlineData("oklch(0.7 0.4 150)", "limegreen")]
    [InlineData("rgb(250 128 114 / 0.2)", "salmon")]
    public void The_nearest_name_is_by_delta_eok_in_srgb_and_the_first_of_two_spellings(string text, string name)
    {
        Assert.Equal(name, CssColor.Parse(text).NearestName());
    }

    [Fact]
    public void Rounding_for_display_keeps_the_space_and_missing_components()
    {
        CssColor rounded = CssColor.Parse("oklch(0.123456789 none 29.87654321 / 0.33333)").Round(3);

        Assert.Equal("oklch(.123 none 29.877/.333)", rounded.ToString());
        // Math.Round accepts at most 15 decimals for a double, so 16 is out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => rounded.Round(16));
    }
}
