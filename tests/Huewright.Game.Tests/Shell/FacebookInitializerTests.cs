/*
 * Checks that the app activation is sent once the social service is running, and that a failed
 * start is only logged. StartWith puts a FacebookInitializer into a headless world with a
 * FakeSocial as its service and lets it run; the tests then read the fake's counters and the
 * host's log.
 */
using Huewright.Engine;

public sealed class FacebookInitializerTests
{
    /// <summary>
    /// alreadyUp is the state before Initialize and comesUp the state after it, so the two flags
    /// cover running, starting and failing.
    /// </summary>
    private sealed class FakeSocial(bool alreadyUp, bool comesUp) : ISocialService
    {
        public bool IsInitialized { get; private set; } = alreadyUp;

        public int InitializeCalls { get; private set; }

        public int Activations { get; private set; }

        public void Initialize(Action onInitComplete, Action<bool> onVisibilityChanged)
        {
            InitializeCalls++;
            // Set before the callback, because the code called back may ask IsInitialized. The
            // callback runs at once, within Initialize.
            IsInitialized = comesUp;
            onInitComplete();
        }

        public void ActivateApp() => Activations++;
    }

    private static HeadlessHost StartWith(FakeSocial social)
    {
        var host = new HeadlessHost(new HeadlessOptions { Services = new WorldServices { Social = social } });
        host.World.CreateObject("Services").AddComponent<FacebookInitializer>();
        host.StepFor(1.5);
        return host;
    }

    [Fact]
    public void AnAlreadyRunningServiceOnlyHearsTheActivation()
    {
        var social = new FakeSocial(alreadyUp: true, comesUp: true);
        using HeadlessHost host = StartWith(social);

        Assert.Equal(0, social.InitializeCalls);
        Assert.Equal(1, social.Activations);
    }

    [Fact]
    public void AServiceThatComesUpHearsTheActivation()
    {
        var social = new FakeSocial(alreadyUp: false, comesUp: true);
        using HeadlessHost host = StartWith(social);

        Assert.Equal(1, social.InitializeCalls);
        Assert.Equal(1, social.Activations);
        Assert.DoesNotContain("Failed to Initialize the Facebook SDK", host.LogLines);
    }

    [Fact]
    public void AServiceThatFailsIsLoggedAndTheGameGoesOn()
    {
        var social = new FakeSocial(alreadyUp: false, comesUp: false);
        using HeadlessHost host = StartWith(social);

        Assert.Equal(0, social.Activations);
        Assert.Single(host.LogLines, line => line == "Failed to Initialize the Facebook SDK");
        // The search is case-sensitive, so the expected line with its capital "Failed" doesn't
        // match. Only another failure message would.
        Assert.DoesNotContain(host.LogLines, line => line.Contains("failed", StringComparison.Ordinal));
    }
}
