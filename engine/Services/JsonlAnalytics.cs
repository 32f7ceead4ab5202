namespace Huewright.Engine;

/// <summary>Analytics that append one JSON line per progression event to a file, flushed at once.</summary>
public sealed class JsonlAnalytics : IAnalytics
{
    public JsonlAnalytics(string path, DebugLog log, Func<DateTimeOffset>? clock = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(log);
        Path = path;
        throw new NotImplementedException();
    }

    public string Path { get; }

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    /// <summary>The desktop has no tracking prompt: the listener hears "not determined" at once.</summary>
    public void RequestTrackingAuthorization(ITrackingAuthorizationListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listener.TrackingNotDetermined();
    }

    public void ProgressionEvent(ProgressionStatus status, string progression) => throw new NotImplementedException();
}
