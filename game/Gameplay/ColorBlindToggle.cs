using Huewright.Engine;

/// <summary>The key C turns colour-blind mode on and off.</summary>
public class ColorBlindToggle : Script
{
    protected override void OnUpdate()
    {
        if (World.Keyboard.WasPressedThisFrame(Key.C))
        {
            ColorBlindMode.Toggle();
        }
    }
}
