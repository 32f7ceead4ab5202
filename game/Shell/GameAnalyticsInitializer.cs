using Huewright.Engine;

/// <summary>Starts the analytics service; on iOS only after the player has answered the tracking question.</summary>
public sealed class GameAnalyticsInitializer : Script, ITrackingAuthorizationListener
{
    protected override void OnStart()
    {
        if (World.Platform == RuntimePlatform.IOS)
        {
            World.Analytics.RequestTrackingAuthorization(this);
        }
        else
        {
            World.Analytics.Initialize();
        }
    }

    // Whatever the answer, analytics start; the service itself honours the player's choice.
    public void TrackingNotDetermined() => World.Analytics.Initialize();

    public void TrackingRestricted() => World.Analytics.Initialize();

    public void TrackingDenied() => World.Analytics.Initialize();

    public void TrackingAuthorized() => World.Analytics.Initialize();
}
