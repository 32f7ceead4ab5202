/*
 * Turns input frames into key state by keeping the current down set beside the previous one, so
 * Apply must run once per frame, before keys are queried.
 */
namespace Huewright.Engine;

/// <summary>Keys as of this frame.</summary>
public sealed class Keyboard
{
    private KeySet down;
    private KeySet downLastFrame;
    private KeySet pressed;

    /// <summary>Characters typed since the last frame, empty when none.</summary>
    public string TextTyped { get; private set; } = "";

    public bool IsDown(Key key) => down.Contains(key);

    /// <summary>
    /// The pressed set catches a key that went down and up between two frames, which the down sets
    /// miss.
    /// </summary>
    public bool WasPressedThisFrame(Key key) => pressed.Contains(key) || (down.Contains(key) && !downLastFrame.Contains(key));

    public bool WasReleasedThisFrame(Key key) => !down.Contains(key) && downLastFrame.Contains(key);

    internal void Apply(in InputFrame frame)
    {
        // Saved before down is overwritten; otherwise no release would ever show.
        downLastFrame = down;
        down = frame.KeysDown;
        pressed = frame.KeysPressed;
        TextTyped = frame.TextTyped ?? "";
    }
}
