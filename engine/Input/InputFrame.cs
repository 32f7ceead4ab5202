namespace Huewright.Engine;

/// <summary>
/// What a host saw since the last frame. <see cref="PointerPressed"/> and <see cref="PointerReleased"/> may both be
/// set when a tap began and ended between two frames.
/// </summary>
public record struct InputFrame
{
    public bool PointerDown { get; set; }

    public bool PointerPressed { get; set; }

    public bool PointerReleased { get; set; }

    /// <summary>Screen pixels, origin bottom-left, y up.</summary>
    public Vec2 PointerPosition { get; set; }

    /// <summary>Mouse-wheel notches turned since the last frame; positive away from the player (scroll up).</summary>
    public float Scroll { get; set; }

    /// <summary>Where the pointer was let go, on a frame with <see cref="PointerReleased"/>; the pointer may have moved on since.</summary>
    public Vec2 PointerReleasePosition { get; set; }

    public KeySet KeysDown { get; set; }

    /// <summary>Keys that went down since the last frame, even if they are up again.</summary>
    public KeySet KeysPressed { get; set; }

    /// <summary>Characters typed since the last frame, as the keyboard layout makes them; null when none.</summary>
    public string? TextTyped { get; set; }
}
