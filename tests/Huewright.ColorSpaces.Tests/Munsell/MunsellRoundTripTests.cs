using Huewright.ColorSpaces.Comparisons;

namespace Huewright.ColorSpaces.Tests.MunsellColor;

public class MunsellRoundTripTests
{
    // Measured on this grid: median ΔE2000 0.58, largest 6.74 (dark reds, 75,15,0, and the darkest blues whose
    // value rounds to 0 and so come back black). A finer grid of step 5 peaks at 8.14.
    private const double LargestDifference = 7.0;

    [Fact]
    public void Rgb_to_munsell_and_back_stays_within_the_measured_colour_difference()
    {
        var comparer = new CieDe2000Comparison();
        var differences = new List<double>();
        for (int r = 0; r <= 255; r += 15)
        {
            for (int g = 0; g <= 255; g += 15)
            {
                for (int b = 0; b <= 255; b += 15)
                {
                    var rgb = new Rgb { R = r, G = g, B = b };
                    var munsell = new Munsell();
                    munsell.Initialize(rgb);

                    differences.Add(rgb.Compare(munsell.ToRgb(), comparer));
                }
            }
        }

        differences.Sort();
        Assert.True(differences[^1] <= LargestDifference, $"largest ΔE2000 {differences[^1]}");
        Assert.True(differences[differences.Count / 2] <= 0.6, $"median ΔE2000 {differences[differences.Count / 2]}");
    }
}
