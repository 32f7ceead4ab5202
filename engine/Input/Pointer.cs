namespace Huewright.Engine;

/// <summary>The primary pointer (left mouse button or first touch) as of this frame.</summary>
public sealed class Pointer
{
    public bool IsDown { get; private set; }

    public bool WasPressedThisFrame { get; private set; }

    public bool WasReleasedThisFrame { get; private set; }

    /// <summary>Screen pixels, origin bottom-left, y up.</summary>
    public Vec2 Position { get; private set; }

    /// <summary>Mouse-wheel notches this frame; positive scrolls up.</summary>
    public float Scroll { get; private set; }

    /// <summary>
    /// Where the pointer was let go on a frame that saw a release (a flick's finger or mouse moves on after it);
    /// on other frames the current position.
    /// </summary>
    public Vec2 ReleasePosition { get; private set; }

    internal void Apply(in InputFrame frame)
    {
        IsDown = frame.PointerDown;
        WasPressedThisFrame = frame.PointerPressed;
        WasReleasedThisFrame = frame.PointerReleased;
        Position = frame.PointerPosition;
        Scroll = frame.Scroll;
        ReleasePosition = frame.PointerReleased ? frame.PointerReleasePosition : frame.PointerPosition;
    }
}
