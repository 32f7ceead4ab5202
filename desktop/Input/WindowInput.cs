namespace Huewright.Desktop.Input;

/// <summary>
/// The window's input as the world reads it: mouse and finger events in back-buffer pixels folded into the primary
/// pointer, key events into the engine's keys.
/// </summary>
internal sealed class WindowInput : IInputEventSink
{
    private float _mouseScaleX = 1f;
    private float _mouseScaleY = 1f;
    private int _width = 1;
    private int _height = 1;
    private int _fullScreenToggles;
    private bool _exposed;

    public PointerTracker Pointer { get; } = new();

    public KeyTracker Keys { get; } = new();

    private readonly System.Text.StringBuilder _typed = new();

    /// <summary>The characters typed since the last call, or null when none.</summary>
    public string? TakeTyped()
    {
        if (_typed.Length == 0)
        {
            return null;
        }

        string text = _typed.ToString();
        _typed.Clear();
        return text;
    }

    public void Text(string text) => _typed.Append(text);

    /// <summary>Whether the window asked to be drawn again since the last call.</summary>
    public bool TakeExposed()
    {
        bool exposed = _exposed;
        _exposed = false;
        return exposed;
    }

    public void Exposed() => _exposed = true;

    /// <summary>Whether Alt+Enter was pressed an odd number of times since the last call.</summary>
    public bool TakeFullScreenToggle()
    {
        bool toggle = _fullScreenToggles % 2 == 1;
        _fullScreenToggles = 0;
        return toggle;
    }

    /// <summary>
    /// The window's size in the units of mouse events and its back buffer's in pixels; they differ on high-density
    /// displays.
    /// </summary>
    public void SetSizes(int windowWidth, int windowHeight, int pixelWidth, int pixelHeight)
    {
        _mouseScaleX = windowWidth > 0 ? (float)pixelWidth / windowWidth : 1f;
        _mouseScaleY = windowHeight > 0 ? (float)pixelHeight / windowHeight : 1f;
        _width = pixelWidth;
        _height = pixelHeight;
    }

    public void Key(bool down, int keyCode, int modifiers)
    {
        if (KeyMap.FromSdl(keyCode) is not { } key)
        {
            return;
        }
        // Alt+Enter belongs to the window, not the game: the game never sees that Enter.
        if (key == Engine.Key.Enter && down && KeyMap.HasAlt(modifiers))
        {
            _fullScreenToggles++;
            return;
        }
        if (down)
        {
            Keys.KeyDown(key);
        }
        else
        {
            Keys.KeyUp(key);
        }
    }

    public void MouseButton(bool down, int x, int y)
    {
        if (down)
        {
            Pointer.Press(PointerTracker.MouseId, x * _mouseScaleX, y * _mouseScaleY);
        }
        else
        {
            Pointer.Release(PointerTracker.MouseId, x * _mouseScaleX, y * _mouseScaleY);
        }
    }

    public void MouseMove(int x, int y) => Pointer.Move(PointerTracker.MouseId, x * _mouseScaleX, y * _mouseScaleY);

    public void Finger(FingerPhase phase, long fingerId, float x, float y)
    {
        float px = x * _width, py = y * _height;
        switch (phase)
        {
            case FingerPhase.Down:
                Pointer.Press(fingerId, px, py);
                break;
            case FingerPhase.Up:
                Pointer.Release(fingerId, px, py);
                break;
            default:
                Pointer.Move(fingerId, px, py);
                break;
        }
    }
}
