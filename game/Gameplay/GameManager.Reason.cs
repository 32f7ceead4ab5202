using Huewright.Engine;

public partial class GameManager
{
    /// <summary>The line under the read-out saying why a bottle missed; in colour-blind mode also how a match differs.</summary>
    public UiText? textReason;

    /// <summary>Takes the reason line away (the player made their next move, or undid one).</summary>
    public void ClearReason()
    {
        if (textReason != null)
        {
            textReason.Text = "";
        }
    }

    private void ShowReason(MBottle bottle, bool passed)
    {
        if (textReason != null && (!passed || ColorBlindMode.IsOn))
        {
            textReason.Text = MissReason.For(levelManager.toMatch, bottle.myColor);
        }
    }
}
