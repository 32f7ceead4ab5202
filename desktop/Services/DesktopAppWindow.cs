using Huewright.Engine;

namespace Huewright.Desktop.Services;

/// <summary>
/// The game's requests to the window, held until the host applies them between frames: a switch of full screen
/// in the middle of a world step would change the screen under the scripts still running in it.
/// </summary>
internal sealed class DesktopAppWindow : IAppWindow
{
    private bool? _fullScreenWanted;

    /// <summary>The window's current state, kept up to date by the host.</summary>
    public bool ActualFullScreen { get; set; }

    public bool QuitWanted { get; private set; }

    public bool IsFullScreen => _fullScreenWanted ?? ActualFullScreen;

    public void SetFullScreen(bool on) => _fullScreenWanted = on;

    public void Quit() => QuitWanted = true;

    /// <summary>The full-screen state asked for since the last call, if it differs from the window's.</summary>
    public bool? TakeFullScreenChange()
    {
        bool? wanted = _fullScreenWanted;
        _fullScreenWanted = null;
        return wanted is { } on && on != ActualFullScreen ? on : null;
    }
}
