/*
 * Counts start-ups and tracking requests and lists progression events in call order. A tracking
 * request is answered from TrackingAnswer before the call returns, so that property must be set
 * beforehand to choose which listener method runs.
 */
namespace Huewright.Engine;

/// <summary>Analytics that only remember what they were told: the headless default.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    private readonly List<(ProgressionStatus Status, string Progression)> events = [];

    /// <summary>
    /// A live view of the list, so a reference taken earlier also shows later events.
    /// </summary>
    public IReadOnlyList<(ProgressionStatus Status, string Progression)> Events => events;

    public int InitializeCount { get; private set; }

    public int TrackingRequests { get; private set; }

    /// <summary>The answer given to tracking-authorisation requests.</summary>
    public TrackingStatus TrackingAnswer { get; set; } = TrackingStatus.Authorized;

    public void Initialize() => InitializeCount++;

    public void RequestTrackingAuthorization(ITrackingAuthorizationListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        TrackingRequests++;
        switch (TrackingAnswer)
        {
            case TrackingStatus.NotDetermined: listener.TrackingNotDetermined(); break;
            case TrackingStatus.Restricted: listener.TrackingRestricted(); break;
            case TrackingStatus.Denied: listener.TrackingDenied(); break;
            // Takes Authorized and any value outside the enum, so a request always gets one
            // answer.
            default: listener.TrackingAuthorized(); break;
        }
    }

    public void ProgressionEvent(ProgressionStatus status, string progression) => events.Add((status, progression));
}
