/*
 * Pins the score that compares two colours, from the mapping of a difference onto a similarity up
 * to the lines written to the log. The calculator is given no host, yet its lines arrive in
 * host.LogLines, and several tests read intermediate values back from there. Expected scores are
 * compared exactly, since the result is already rounded to four decimals. CompareTest must agree
 * with Compare while logging more formulas, and CompareRGB follows a separate formula.
 */
using System.Globalization;
using Huewright.Engine;

public sealed class ColorDiffCalculatorTests : IDisposable
{
    private static readonly ColorF Orange = new(1f, 0.5f, 0f, 1f);
    private static readonly ColorF NearOrange = new(0.9f, 0.5f, 0.1f, 1f);
    private static readonly ColorF Red = new(1f, 0f, 0f, 1f);
    private static readonly ColorF Blue = new(0f, 0f, 1f, 1f);

    private readonly HeadlessHost host = new();
    private readonly ColorDiffCalculator calculator = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1.0462, 0.982563333333, 0.9992)] // the curve in double would round to 0.9993
    [InlineData(6, 0.9, 0.9755)]
    [InlineData(15, 0.75, 0.8536)]
    [InlineData(18.59038, 0.690160333333, 0.7812)] // a curve of exactly 0.78125 rounds to the even neighbour
    [InlineData(30, 0.5, 0.5)]
    [InlineData(45, 0.25, 0.1464)]
    [InlineData(54, 0.1, 0.0245)]
    [InlineData(60, 0, 0)]
    [InlineData(75, 0, 0)]
    public void DifferenceMapsOntoTheEasedSimilarity(double deltaE, double linear, double result)
    {
        // Linear is 1 - deltaE / 60, held at 0 from 60 upwards, and the result is (1 - cos(π ×
        // linear)) / 2 rounded to four decimals. A difference of 15 gives 0.75 and then (1 +
        // 0.7071) / 2 = 0.8536.
        var similarity = ColorDiffCalculator.Similarity.FromDifference(deltaE);

        Assert.Equal(linear, similarity.Linear, 12);
        Assert.Equal(result, similarity.Result);
    }

    [Theory]
    [InlineData(1f, 0.5f, 0f)]
    [InlineData(0.2f, 0.7f, 0.9f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 1f, 1f)]
    public void EqualColorsAreExactlySimilar(float r, float g, float b)
    {
        var color = new ColorF(r, g, b, 1f);

        // Exactly 1, without tolerance: equal colours must not lose anything to rounding, black
        // and white included.
        Assert.Equal(1.0, calculator.Compare(color, color));
    }

    [Theory]
    [InlineData(true, 4.758, 0.9846)]
    [InlineData(false, 5.014, 0.9829)]
    public void OrangeAgainstANearOrangeDependsOnWhichIsTheReference(bool targetFirst, double deltaE, double expected)
    {
        // The measure is not symmetric, so swapping the arguments changes the difference from
        // 4.758 to 5.014 and the score with it.
        double result = targetFirst ? calculator.Compare(Orange, NearOrange) : calculator.Compare(NearOrange, Orange);

        Assert.Equal(expected, result);
        // Turns the logged linear value back into the difference: 0.9207 gives 60 × 0.0793, about
        // 4.758.
        Assert.Equal(deltaE, 60 * (1 - LoggedNumber("similarity (linear): ")), 3);
    }

    [Fact]
    public void RedAndBlueAreTooFarApartInEitherOrder()
    {
        // CIE94 puts them about 70.6 apart with red as the reference and 61.2 the other way round.
        Assert.Equal(0.0, calculator.Compare(Red, Blue));
        // Both differences exceed 60, so the clamp gives 0 whichever colour comes first.
        Assert.Equal(0.0, calculator.Compare(Blue, Red));
    }

    [Fact]
    public void CompareLogsLinearCurveAndResultInOrder()
    {
        calculator.Compare(Orange, NearOrange);

        Assert.Collection(host.LogLines,
            line => Assert.StartsWith("similarity (linear): 0.92", line),
            line => Assert.StartsWith("similarity (sin): 0.98", line),
            line => Assert.Equal("similarity (result): 0.9846", line));
    }

    [Theory]
    [InlineData(1f, 0.5f, 0f, 0.9f, 0.5f, 0.1f)]
    [InlineData(0.9f, 0.5f, 0.1f, 1f, 0.5f, 0f)]
    [InlineData(0.3f, 0.3f, 0.8f, 0.35f, 0.2f, 0.7f)]
    [InlineData(1f, 0f, 0f, 0f, 0f, 1f)]
    public void CompareTestScoresAsCompareAndReportsEveryFormula(float r1, float g1, float b1, float r2, float g2, float b2)
    {
        var first = new ColorF(r1, g1, b1, 1f);
        var second = new ColorF(r2, g2, b2, 1f);
        double expected = calculator.Compare(first, second);
        // Taken after Compare has logged, so that only CompareTest's own lines are examined below.
        int before = host.LogLines.Count;

        Assert.Equal(expected, calculator.CompareTest(first, second));

        string[] prefixes =
        [
            "method 1: ", "method 2: ", "method 3: ", "method 4: ",
            "similarity (linear): ", "similarity (optimistic): ", "similarity (sin): ", "similarity (result): ",
        ];
        string[] lines = [.. host.LogLines.Skip(before)];
        Assert.Equal(prefixes.Length, lines.Length);
        for (int i = 0; i < prefixes.Length; i++)
        {
            Assert.StartsWith(prefixes[i], lines[i]);
        }

        // Compare logs three lines, linear first, so its linear line sits at before - 3. In
        // CompareTest's output the same line follows the four method lines, at index 4.
        Assert.Equal(host.LogLines[before - 3], lines[4]); // the same linear value as Compare's
    }

    [Fact]
    public void CompareRgbTakesTheMeanClosenessLessItsSquaredShortfall()
    {
        float result = calculator.CompareRGB(Orange, NearOrange);

        // Closeness 0.9, 1 and 0.9: raw 2.8 / 3, less (0.2 / 3)².
        Assert.Equal(2.8f / 3f - 0.2f / 3f * (0.2f / 3f), result, 5);
        // Cuts each line after the colon and space, so labels and their order are checked but not
        // the numbers.
        Assert.Equal(["diffs: ", "similarities: ", "raw similarity: ", "similarity: "],
            host.LogLines.Select(line => line[..(line.IndexOf(':') + 2)]));
    }

    private double LoggedNumber(string prefix)
    {
        // Takes the earliest match, so the value belongs to the first comparison the test made.
        string line = host.LogLines.First(l => l.StartsWith(prefix, StringComparison.Ordinal));
        return double.Parse(line[prefix.Length..], CultureInfo.InvariantCulture);
    }
}
