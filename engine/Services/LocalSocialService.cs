namespace Huewright.Engine;

/// <summary>A local stand-in for the social and attribution service: it comes up at once and logs activations.</summary>
public sealed class LocalSocialService : ISocialService
{
    private readonly DebugLog log;

    public LocalSocialService(DebugLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
    }

    public bool IsInitialized { get; private set; }

    public int Activations { get; private set; }

    public void Initialize(Action onInitComplete, Action<bool> onVisibilityChanged)
    {
        ArgumentNullException.ThrowIfNull(onInitComplete);
        IsInitialized = true;
        onInitComplete();
    }

    public void ActivateApp()
    {
        Activations++;
        log.Detail("Social: app activated");
    }
}
