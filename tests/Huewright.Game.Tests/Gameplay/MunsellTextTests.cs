/*
 * Checks how Munsell values are shortened for display and how game colours are converted to them.
 */
using Huewright.ColorSpaces;
using Huewright.Engine;

public class MunsellTextTests
{
    /// <summary>
    /// Halves round up: 6.05 becomes 6.1 and 4.25 becomes 4.3.
    /// </summary>
    [Theory]
    [InlineData("5YR 6/12", "5YR 6/12")]
    [InlineData("4.84YR 6.05/11.64", "4.8YR 6.1/11.6")]
    [InlineData("2.5PB 4.25/0.5", "2.5PB 4.3/0.5")]
    [InlineData("N6.5", "N6.5")]
    [InlineData("N0", "N0")]
    public void Notation_keeps_one_decimal_at_most(string notation, string expected)
    {
        Assert.Equal(expected, MunsellText.Format(new Munsell(notation)));
    }

    [Fact]
    public void A_game_colour_is_read_through_the_library()
    {
        Assert.Equal("N9.9", MunsellText.Format(MunsellText.Of(ColorF.White)));
        // Channels scale by 255 without rounding to whole bytes, so 0.5 becomes 127.5.
        Assert.Equal(new Rgb { R = 255, G = 127.5, B = 0 }.To<Munsell>().ToString(), MunsellText.Of(new ColorF(1f, 0.5f, 0f, 1f)).ToString());
    }
}
