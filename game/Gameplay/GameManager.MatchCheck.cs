using System.Collections;
using Huewright.Engine;

public partial class GameManager
{
    public IEnumerator ShowAccuracy(MBottle bottle)
    {
        World.Log.Log("match check of " + bottle.Owner.Name);
        yield break;
    }

    public float GetAccuracyOf(ColorF a, ColorF b) => (float)colorCalculator.Compare(a, b) * 100f;

    public void StartEvent()
    {
    }

    public void EndEvent()
    {
    }
}
