namespace Huewright.Engine;

/// <summary>Receives the answer to a tracking-authorisation request, one call per possible status.</summary>
public interface ITrackingAuthorizationListener
{
    void TrackingNotDetermined();

    void TrackingRestricted();

    void TrackingDenied();

    void TrackingAuthorized();
}
