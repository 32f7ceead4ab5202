/*
 * Names the four possible answers to a tracking request.
 */
namespace Huewright.Engine;

public enum TrackingStatus
{
    NotDetermined,
    Restricted,
    Denied,
    Authorized,
}
