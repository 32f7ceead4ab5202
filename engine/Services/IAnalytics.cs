namespace Huewright.Engine;

/// <summary>The analytics service: start-up, the tracking question, and progression events.</summary>
public interface IAnalytics
{
    void Initialize();

    /// <summary>Asks for tracking authorisation; the answer goes to <paramref name="listener"/>.</summary>
    void RequestTrackingAuthorization(ITrackingAuthorizationListener listener);

    void ProgressionEvent(ProgressionStatus status, string progression);
}
