/*
 * Checks how TextFit.Lay places lines of text in a window, using a made-up measure of fixed
 * character width so that the positions can be worked out by hand.
 */
using Huewright.Desktop.Rendering;
using Huewright.Engine;

namespace Huewright.Desktop.Tests.Rendering;

public class TextFitTests
{
    // Ten pixels a character; a 360-pixel window with 5-pixel margins leaves 35 characters a line.
    private static float Measure(string line) => line.Length * 10f;

    /// <summary>
    /// "Level 3" is 70 wide, so centring gives 100 + (200 - 70) / 2 = 165. "Saved levels/02" is 150
    /// wide and would start at 275 and end at 425, so it moves back to 355 - 150 = 205. Each line
    /// of a text is placed by itself.
    /// </summary>
    [Theory]
    [InlineData("Level 3", 100f, 200f, TextAlign.Center, new[] { 165f })]
    [InlineData("Saved levels/02", 300f, 100f, TextAlign.Center, new[] { 205f })]
    [InlineData("Best %88", -20f, 100f, TextAlign.Left, new[] { 5f })]
    [InlineData("two\nlines", 0f, 360f, TextAlign.Right, new[] { 325f, 305f })]
    public void A_line_that_fits_stays_aligned_and_one_past_an_edge_is_moved_in(string text, float x, float width, TextAlign align, float[] lefts)
    {
        List<(string Text, float X)> laid = TextFit.Lay(text, Measure, x, width, align, 360f, 5f);
        Assert.Equal(lefts, laid.Select(line => line.X));
    }

    [Fact]
    public void A_line_wider_than_the_window_is_broken_between_words_and_every_piece_fits()
    {
        // 76 characters, or 760 pixels, against 350 usable ones.
        const string message = "Saved my-levels/violet-hour.json: it plays at once from My levels on the map";
        List<(string Text, float X)> laid = TextFit.Lay(message, Measure, 0f, 520f, TextAlign.Center, 360f, 5f);
        Assert.True(laid.Count > 1);
        // Joining with single spaces restores the message only if each break replaces one space
        // and no word is split or lost.
        Assert.Equal(message, string.Join(" ", laid.Select(line => line.Text)));
        Assert.All(laid, line => Assert.InRange(line.X, 5f, 355f - Measure(line.Text)));
    }
}
