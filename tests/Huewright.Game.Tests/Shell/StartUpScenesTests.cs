/*
 * Plays the splash and loader scenes on a headless host and checks when each one hands over to the
 * game, how the splash bar fills and that the services start once. HostWith registers the scene
 * under test beside an empty "Game" scene, so a handover shows as a change of the active scene's
 * name. Time moves only when a test steps the host, which makes checks to the exact frame
 * possible.
 */
using Huewright.Engine;

public sealed class StartUpScenesTests
{
    private static HeadlessHost HostWith(string firstScene, Action<Scene> build, double fixedStep = 1.0 / 60.0)
    {
        var host = new HeadlessHost(new HeadlessOptions { FixedStep = fixedStep });
        host.World.Scenes.Register(firstScene, build);
        host.World.Scenes.Register("Game", _ => { });
        host.LoadScene(firstScene);
        return host;
    }

    private static UiImage Bar(HeadlessHost host) => host.World.ActiveScene.Find("Bar")!.GetComponent<UiImage>()!;

    [Fact]
    public void SplashLoadsTheGameThreeSecondsAfterItStarts()
    {
        using HeadlessHost host = HostWith(SplashScene.Name, SplashScene.Build);

        // The first step starts the wait. Stepping 3 seconds less one frame then stops just short
        // of the end, and the single step below crosses it.
        host.Step();
        host.StepFor(3.0 - host.FixedStep);
        Assert.Equal("Splash", host.World.ActiveScene.Name);

        host.Step();
        Assert.Equal("Game", host.World.ActiveScene.Name);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Escape)]
    [InlineData(Key.GamepadA)]
    [InlineData(null)]
    public void SplashIsSkippedByAKeyOrAClick(Key? key)
    {
        using HeadlessHost host = HostWith(SplashScene.Name, SplashScene.Build);
        host.StepFor(0.5);
        // F11 must not skip the splash, so not every key counts.
        host.KeyDown(Key.F11);
        host.Step();
        Assert.Equal("Splash", host.World.ActiveScene.Name);

        // A null key stands for the pointer click case.
        if (key is Key pressed)
        {
            host.KeyDown(pressed);
        }
        else
        {
            host.PointerDown(new Vec2(270f, 480f));
        }

        host.Step();
        Assert.Equal("Game", host.World.ActiveScene.Name);
    }

    [Fact]
    public void SplashBarGrowsPerFrameAndSitsFullUntilTheGameLoads()
    {
        using HeadlessHost host = HostWith(SplashScene.Name, SplashScene.Build);

        Assert.Equal(0f, Bar(host).FillAmount);
        host.Step();
        // The bar gains 0.01 a frame whatever the frame length.
        Assert.Equal(0.01f, Bar(host).FillAmount);

        // About 108 more frames would take the sum past 1, so the fill is capped there while the 3
        // seconds are still running.
        host.StepFor(1.8);
        Assert.Equal(1f, Bar(host).FillAmount);
        Assert.Equal("Splash", host.World.ActiveScene.Name);
    }

    [Fact]
    public void SplashAtThirtyFramesASecondLeavesBeforeTheBarIsFull()
    {
        using HeadlessHost host = HostWith(SplashScene.Name, SplashScene.Build, fixedStep: 1.0 / 30.0);

        // The bar is fetched now because the lookup searches the active scene, and "Game" has no
        // bar.
        UiImage bar = Bar(host);
        host.StepUntil(() => host.World.ActiveScene.Name == "Game", 200, "the splash should load the game");

        // Three seconds at 30 frames a second are about 90 frames, so the fill ends near 0.9.
        Assert.InRange(bar.FillAmount, 0.89f, 0.92f);
        Assert.InRange(host.World.Time, 3f, 3.1f);
    }

    [Fact]
    public void LoaderLoadsTheGameOneSecondAfterItStarts()
    {
        using HeadlessHost host = HostWith(LoaderScene.Name, LoaderScene.Build);

        // Same pattern as the splash, with a wait of 1 second.
        host.Step();
        host.StepFor(1.0 - host.FixedStep);
        Assert.Equal("Loader", host.World.ActiveScene.Name);

        host.Step();
        Assert.Equal("Game", host.World.ActiveScene.Name);
    }

    public static TheoryData<string, Action<Scene>> StartUpScenes => new()
    {
        { SplashScene.Name, SplashScene.Build },
        { LoaderScene.Name, LoaderScene.Build },
    };

    [Theory]
    [MemberData(nameof(StartUpScenes))]
    public void EachStartUpSceneBringsUpTheServicesOnce(string name, Action<Scene> build)
    {
        using HeadlessHost host = HostWith(name, build);

        // Half a second is shorter than both waits, so the counts come from the start-up scene
        // alone.
        host.StepFor(0.5);

        var analytics = (RecordingAnalytics)host.World.Analytics;
        var social = (LocalSocialService)host.World.Social;
        Assert.Equal(1, analytics.InitializeCount);
        Assert.Equal(1, social.Activations);
    }
}
