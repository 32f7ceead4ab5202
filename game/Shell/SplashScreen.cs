using System.Collections;
using Huewright.Engine;

/// <summary>Splash screen: grows the progress bar every frame and loads the game after a fixed wait.</summary>
public sealed class SplashScreen : Script
{
    public UiImage fillAmount = null!;

    protected override void OnStart()
    {
        StartSequence(LoadGame());
    }

    // Grows per frame, not per second; the image clamps the fill at full.
    protected override void OnUpdate()
    {
        fillAmount.FillAmount = fillAmount.FillAmount + 0.01f;
    }

    private IEnumerator LoadGame()
    {
        yield return Wait.Seconds(3f);
        World.LoadScene("Game");
    }
}
