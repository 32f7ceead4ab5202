using System.Collections;
using Huewright.Engine;

/// <summary>
/// Splash screen: grows the progress bar every frame and loads the game after a fixed wait, or at once on a click or
/// a key (the content is loaded before any scene starts, so there is nothing to wait for).
/// </summary>
public sealed class SplashScreen : Script
{
    // Full screen and screenshots act on the window, not on the splash.
    private static readonly Key[] SkipKeys = Enum.GetValues<Key>().Where(key => key is not (Key.F11 or Key.F12)).ToArray();

    public UiImage fillAmount = null!;

    protected override void OnStart()
    {
        StartSequence(LoadGame());
    }

    // Grows per frame, not per second; the image clamps the fill at full.
    protected override void OnUpdate()
    {
        fillAmount.FillAmount = fillAmount.FillAmount + 0.01f;
        if (World.Pointer.WasPressedThisFrame || Array.Exists(SkipKeys, World.Keyboard.WasPressedThisFrame))
        {
            World.LoadScene("Game");
        }
    }

    private IEnumerator LoadGame()
    {
        yield return Wait.Seconds(3f);
        World.LoadScene("Game");
    }
}
