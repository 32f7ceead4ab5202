namespace Huewright.Engine;

/// <summary>The social and attribution service.</summary>
public interface ISocialService
{
    bool IsInitialized { get; }

    void Initialize(Action onInitComplete, Action<bool> onVisibilityChanged);

    /// <summary>Reports that the app was activated.</summary>
    void ActivateApp();
}
