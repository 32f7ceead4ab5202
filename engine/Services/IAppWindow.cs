namespace Huewright.Engine;

/// <summary>What the game may ask of the program's window: full screen on or off, and an orderly end.</summary>
public interface IAppWindow
{
    bool IsFullScreen { get; }

    /// <summary>Switches full screen on or off; the host applies it between frames.</summary>
    void SetFullScreen(bool on);

    /// <summary>Ends the program once the current frame is done. Preferences are already on disk: every set writes through.</summary>
    void Quit();
}
