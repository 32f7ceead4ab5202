/*
 * Checks when analytics start: at once on most platforms, but on iOS only after the tracking
 * question. Each test adds a GameAnalyticsInitializer to a headless world, runs one step and reads
 * the counters of the RecordingAnalytics service.
 */
using Huewright.Engine;

public sealed class GameAnalyticsInitializerTests
{
    [Theory]
    [InlineData(RuntimePlatform.Linux)]
    [InlineData(RuntimePlatform.Windows)]
    [InlineData(RuntimePlatform.MacOS)]
    [InlineData(RuntimePlatform.Android)]
    public void OffIosAnalyticsStartAtOnceWithoutAsking(RuntimePlatform platform)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Platform = platform });
        host.World.CreateObject("Services").AddComponent<GameAnalyticsInitializer>();

        host.Step();

        var analytics = (RecordingAnalytics)host.World.Analytics;
        Assert.Equal(0, analytics.TrackingRequests);
        Assert.Equal(1, analytics.InitializeCount);
    }

    /// <summary>
    /// The answer doesn't decide whether analytics start: even Denied leads to exactly one start,
    /// after exactly one question.
    /// </summary>
    [Theory]
    [InlineData(TrackingStatus.NotDetermined)]
    [InlineData(TrackingStatus.Restricted)]
    [InlineData(TrackingStatus.Denied)]
    [InlineData(TrackingStatus.Authorized)]
    public void OnIosAnalyticsStartOnceAfterAnyAnswer(TrackingStatus answer)
    {
        // The recorder is made here, not taken from the host, so that its answer is set before the
        // component asks.
        var analytics = new RecordingAnalytics { TrackingAnswer = answer };
        using var host = new HeadlessHost(new HeadlessOptions
        {
            Platform = RuntimePlatform.IOS,
            Services = new WorldServices { Analytics = analytics },
        });
        host.World.CreateObject("Services").AddComponent<GameAnalyticsInitializer>();

        host.Step();

        Assert.Equal(1, analytics.TrackingRequests);
        Assert.Equal(1, analytics.InitializeCount);
    }
}
