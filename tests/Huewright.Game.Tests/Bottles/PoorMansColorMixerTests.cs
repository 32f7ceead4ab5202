/*
 * Checks the averaging mixer and its inverse, which splits a colour into parts whose mean is that
 * colour. Mix is compared exactly, down to the nearest float, while the splits are checked by
 * range and mean, since the tests fix no particular parts. The mixer is given no host, but its log
 * lines are read from the one each test owns. Bad arguments must throw, and for Mix they must also
 * leave the log empty.
 */
using Huewright.Engine;

public sealed class PoorMansColorMixerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly PoorMansColorMixer mixer = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void MixOfOneColorIsThatColorMadeOpaque()
    {
        Assert.Equal(new ColorF(0.2f, 0.4f, 0.6f, 1f), mixer.Mix([new ColorF(0.2f, 0.4f, 0.6f, 0.3f)]));
    }

    [Fact]
    public void MixAveragesEachChannelAndIgnoresAlpha()
    {
        ColorF mixed = mixer.Mix([new ColorF(1f, 0f, 0f, 1f), new ColorF(0f, 0f, 1f, 0.5f)]);

        // Red and blue are (1 + 0) / 2 each. The alpha of 0.5 plays no part, as the mix is opaque.
        Assert.Equal(new ColorF(0.5f, 0f, 0.5f, 1f), mixed);
        Assert.Equal("mixed color: RGBA(0.500, 0.000, 0.500, 1.000)", Assert.Single(host.LogLines));
    }

    [Fact]
    public void MixOfFloatChannelsLandsOnTheNearestFloat()
    {
        ColorF mixed = mixer.Mix([new ColorF(0.1f, 0f, 0f, 1f), new ColorF(0.2f, 0f, 0f, 1f), new ColorF(0.3f, 0f, 0f, 1f)]);

        Assert.Equal(0.2f, mixed.r);
    }

    [Fact]
    public void MixSumsInDoubleSoLongHistoriesDoNotDrift()
    {
        // Ten 0.1f added up in float come to one float above 1, and the average one float above 0.1f.
        ColorF mixed = mixer.Mix([.. Enumerable.Repeat(new ColorF(0.1f, 0.1f, 0.1f, 1f), 10)]);

        Assert.Equal(new ColorF(0.1f, 0.1f, 0.1f, 1f), mixed);
    }

    [Fact]
    public void MixRejectsAMissingOrEmptyArrayWithoutLogging()
    {
        ArgumentNullException missing = Assert.Throws<ArgumentNullException>(() => mixer.Mix(null!));
        // A null array is reported as a missing argument, an empty one as a plain
        // ArgumentException with its own message.
        Assert.Equal("colors", missing.ParamName);

        ArgumentException empty = Assert.Throws<ArgumentException>(() => mixer.Mix([]));
        Assert.Equal("colors can not be empty", empty.Message);

        Assert.Empty(host.LogLines);
    }

    [Fact]
    public void SplitTwoMirrorsTwoColorsAboutTheOriginal()
    {
        var grey = new ColorF(0.5f, 0.5f, 0.5f, 1f);
        // Repeated because a single pair could stay within range by luck.
        for (int draw = 0; draw < 50; draw++)
        {
            ColorF[] halves = mixer.SplitTwo(grey);

            Assert.Equal(2, halves.Length);
            foreach (ColorF half in halves)
            {
                Assert.InRange(half.r, 0f, 1f);
                Assert.InRange(half.g, 0f, 1f);
                Assert.InRange(half.b, 0f, 1f);
                Assert.Equal(1f, half.a);
            }
            AssertMeanIs(grey, halves);
        }
    }

    [Fact]
    public void SplitTwoKeepsChannelsAtTheEndsOfTheRange()
    {
        ColorF[] halves = mixer.SplitTwo(new ColorF(0f, 1f, 0.3f, 1f));

        foreach (ColorF half in halves)
        {
            // A channel at 0 or 1 has no room on one side, and mirroring needs equal room on both,
            // so neither half may move.
            Assert.Equal(0f, half.r);
            Assert.Equal(1f, half.g);
        }
    }

    [Fact]
    public void SplitTwoLogsTheSafeIntervalsAndTheTwoColors()
    {
        mixer.SplitTwo(new ColorF(0.25f, 0.5f, 1f, 1f));

        Assert.Equal(2, host.LogLines.Count);
        // Each interval is the distance to the nearer end of the range: 0.25 to 0, 0.5 to either
        // end, and none for 1.
        Assert.Equal("safe intervals calculated: [0.25, 0.5, 0]", host.LogLines[0]);
        Assert.StartsWith("color 1: RGBA(", host.LogLines[1]);
        Assert.Contains(", color 2: RGBA(", host.LogLines[1]);
    }

    [Fact]
    public void SplitIntoOneReturnsTheColorUntouched()
    {
        var translucent = new ColorF(0.3f, 0.6f, 0.9f, 0.4f);

        // A single part keeps even its alpha of 0.4, whereas Mix would make it opaque.
        Assert.Equal([translucent], mixer.Split(translucent, 1));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(8)]
    public void SplitIntoPowersOfTwoMixesBackToTheColor(int count)
    {
        var color = new ColorF(0.3f, 0.6f, 0.45f, 1f);

        ColorF[] parts = mixer.Split(color, count);

        Assert.Equal(count, parts.Length);
        AssertMeanIs(color, parts);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    [InlineData(3)]
    [InlineData(6)] // halving never reaches it
    public void SplitRejectsCountsItCannotReach(int count)
    {
        // Only powers of two can be reached by repeated halving: 6 becomes 3, which cannot be
        // halved again. Zero and negative counts are refused too.
        ArgumentOutOfRangeException error = Assert.Throws<ArgumentOutOfRangeException>(() => mixer.Split(new ColorF(0.5f, 0.5f, 0.5f, 1f), count));

        Assert.Equal("count", error.ParamName);
    }

    private static void AssertMeanIs(ColorF expected, ColorF[] parts)
    {
        // Parts are stored as floats, so their mean may miss the colour by rounding. Alpha is not
        // compared.
        const double Tolerance = 1e-6;
        Assert.Equal(expected.r, parts.Average(p => (double)p.r), Tolerance);
        Assert.Equal(expected.g, parts.Average(p => (double)p.g), Tolerance);
        Assert.Equal(expected.b, parts.Average(p => (double)p.b), Tolerance);
    }
}
