using Huewright.Engine;

/// <summary>Keys on the level-complete panel, once its buttons show: Enter is Continue, R is Try again.</summary>
public sealed class PanelKeys : Script
{
    public LevelCompletedUI panel = null!;

    protected override void OnUpdate()
    {
        if (!panel.buttonContinue.IsShown)
        {
            return;
        }

        Keyboard keys = World.Keyboard;
        if (keys.WasPressedThisFrame(Key.Enter) || keys.WasPressedThisFrame(Key.Space) || keys.WasPressedThisFrame(Key.GamepadA))
        {
            panel.ButtonContinue();
        }
        else if (keys.WasPressedThisFrame(Key.R) || keys.WasPressedThisFrame(Key.GamepadX))
        {
            panel.ButtonTryAgain();
        }
    }
}
