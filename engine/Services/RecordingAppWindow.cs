namespace Huewright.Engine;

/// <summary>A window that only remembers what it was asked: the headless default.</summary>
public sealed class RecordingAppWindow : IAppWindow
{
    public bool IsFullScreen { get; private set; }

    public int QuitRequests { get; private set; }

    public void SetFullScreen(bool on) => IsFullScreen = on;

    public void Quit() => QuitRequests++;
}
