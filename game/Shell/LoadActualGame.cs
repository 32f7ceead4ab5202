using System.Collections;
using Huewright.Engine;

/// <summary>Bare loader: goes on to the game one second after it starts.</summary>
public sealed class LoadActualGame : Script
{
    protected override void OnStart()
    {
        StartSequence(StartRoutine());
    }

    private IEnumerator StartRoutine()
    {
        yield return Wait.Seconds(1f);
        World.LoadScene("Game");
    }
}
