using BenchmarkDotNet.Attributes;

namespace Huewright.Benchmarks.Game;

/// <summary>
/// The daily board of a date, as the game builds it when the daily puzzle opens; the budget is 250 ms. The dates are
/// varied: boards found at the first attempt, after many, and days that fall back to the target's proven board.
/// "Cold" reads daily.json first and starts with no colour-vision pairs worked out, as the first board of a run does.
/// </summary>
[MemoryDiagnoser]
public class DailyBoardBenchmark
{
    private DailyContent content = null!;

    [Params("2027-01-01", "2027-01-02", "2027-01-08", "2027-02-22", "2027-12-30", "2099-12-31")]
    public string Date { get; set; } = "";

    private DateOnly day;

    [GlobalSetup]
    public void SetUp()
    {
        content = DailyContent.Load(GameContent.DefaultRoot);
        day = DailyPlay.Date(Date) ?? throw new InvalidOperationException("not a date: " + Date);
    }

    [Benchmark]
    public int Board() => DailyGenerator.For(day, content).Par;

    [Benchmark]
    public int Cold() => DailyGenerator.For(day, DailyContent.Load(GameContent.DefaultRoot)).Par;
}
