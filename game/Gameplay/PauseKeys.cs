using Huewright.Engine;

/// <summary>
/// Escape and a gamepad's Start on the board: the one place that decides what they do. A lifted bottle is put
/// back first; otherwise the pause menu opens (and, while it is open, the menu itself takes these keys).
/// </summary>
public sealed class PauseKeys : Script
{
    public GameManager manager = null!;

    protected override void OnUpdate()
    {
        Keyboard keys = World.Keyboard;
        if (keys.WasPressedThisFrame(Key.Escape) || keys.WasPressedThisFrame(Key.GamepadStart))
            OnEscape();
    }

    public void OnEscape()
    {
        if (manager.PutBackLifted())
            return;
        PauseMenu.Open(World);
    }

    /// <summary>The pause button at the top left.</summary>
    public void ButtonPause()
    {
        StaticData.ButtonClick();
        PauseMenu.Open(World);
    }
}
