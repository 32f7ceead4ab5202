using Huewright.Benchmarks.Soak;

/// <summary>The short form of the soak; the long one is <c>dotnet run -c Release --project bench -- soak</c>.</summary>
public sealed class RandomInputSoakTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Ten_thousand_frames_of_random_input_break_no_rule_of_play(int seed)
    {
        using var soak = new RandomInputSoak(seed);
        soak.Run(10_000);

        // Not a soak of an idle board: the random input lifted, poured and checked, on more than one level.
        (int checks, int pours, int boards) = soak.Counts;
        Assert.True(checks > 5 && pours > 5 && boards > 2, $"{checks} checks, {pours} pours, {boards} boards");
    }
}
