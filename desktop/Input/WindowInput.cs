namespace Huewright.Desktop.Input;

/// <summary>Feeds the window's mouse and finger events, converted to back-buffer pixels, to a <see cref="PointerTracker"/>.</summary>
internal sealed class WindowPointer : IPointerEventSink
{
    private float _mouseScaleX = 1f;
    private float _mouseScaleY = 1f;
    private int _width = 1;
    private int _height = 1;

    public PointerTracker Tracker { get; } = new();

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

    public void MouseButton(bool down, int x, int y)
    {
        if (down)
            Tracker.Press(PointerTracker.MouseId, x * _mouseScaleX, y * _mouseScaleY);
        else
            Tracker.Release(PointerTracker.MouseId, x * _mouseScaleX, y * _mouseScaleY);
    }

    public void MouseMove(int x, int y) => Tracker.Move(PointerTracker.MouseId, x * _mouseScaleX, y * _mouseScaleY);

    public void Finger(FingerPhase phase, long fingerId, float x, float y)
    {
        float px = x * _width, py = y * _height;
        switch (phase)
        {
            case FingerPhase.Down:
                Tracker.Press(fingerId, px, py);
                break;
            case FingerPhase.Up:
                Tracker.Release(fingerId, px, py);
                break;
            default:
                Tracker.Move(fingerId, px, py);
                break;
        }
    }
}
