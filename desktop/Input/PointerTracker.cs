namespace Huewright.Desktop.Input;

/// <summary>
/// Folds the window's pointer events between two frames into one frame's view of the primary pointer:
/// the left mouse button or the first finger down, whichever came first. A press and a release that
/// both happen between two frames are both reported.
/// </summary>
internal sealed class PointerTracker
{
    /// <summary>Stands for the mouse among finger ids, which SDL hands out from zero upwards.</summary>
    public const long MouseId = -1;

    private long? _activeId;
    private bool _pressed;
    private bool _released;
    private float _x;
    private float _y;
    private float _releaseX;
    private float _releaseY;

    /// <summary>A press at a point in back-buffer pixels, origin at the window's top-left.</summary>
    public void Press(long id, float x, float y)
    {
        if (_activeId is not null)
        {
            return;
        }

        _activeId = id;
        _pressed = true;
        (_x, _y) = (x, y);
    }

    public void Release(long id, float x, float y)
    {
        if (_activeId != id)
        {
            return;
        }

        _activeId = null;
        _released = true;
        (_x, _y) = (x, y);
        // Kept apart: the mouse goes on moving the pointer after its button is up, a flick's release point stays.
        (_releaseX, _releaseY) = (x, y);
    }

    /// <summary>The mouse moves the pointer even when no button is down; a finger only while it is the primary one.</summary>
    public void Move(long id, float x, float y)
    {
        if (_activeId == id || (_activeId is null && id == MouseId))
        {
            (_x, _y) = (x, y);
        }
    }

    /// <summary>This frame's pointer with y turned upwards from the bottom edge; clears the edges for the next frame.</summary>
    public PointerFrame TakeFrame(int screenHeight)
    {
        PointerFrame frame = _released
            ? new PointerFrame(_activeId is not null, _pressed, true, _x, screenHeight - _y, _releaseX, screenHeight - _releaseY)
            : new PointerFrame(_activeId is not null, _pressed, false, _x, screenHeight - _y, _x, screenHeight - _y);
        _pressed = false;
        _released = false;
        return frame;
    }
}

/// <summary>
/// One frame of the primary pointer, screen pixels with the origin at the bottom-left; the release point is where a
/// release of this frame happened, else the current point.
/// </summary>
internal readonly record struct PointerFrame(bool IsDown, bool Pressed, bool Released, float X, float Y, float ReleaseX, float ReleaseY);
