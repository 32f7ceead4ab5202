using Huewright.Engine;

/// <summary>
/// The board the level editor is making: a bottle set, each bottle's colour and water amount, and the mix colours
/// of the target. It outlives the editor scene, so a play test and the way back find it as it was.
/// </summary>
public sealed class LevelDraft
{
    public string name = "";
    public string bottleSet = "";
    public List<ColorF> colors = [];
    public List<eWaterAmount> amounts = [];
    public List<ColorF> mixes = [];

    /// <summary>"paint" for a board that mixes as paint, null for water's average.</summary>
    public string? mixing;

    public bool IsPaint => mixing == LevelScriptable.PaintMixing;

    /// <summary>Gives the draft <paramref name="count"/> bottles: the first ones keep theirs, new ones come full of <paramref name="fill"/>.</summary>
    public void SetBottleCount(int count, Func<int, ColorF> fill)
    {
        if (colors.Count > count)
        {
            colors.RemoveRange(count, colors.Count - count);
        }

        if (amounts.Count > count)
        {
            amounts.RemoveRange(count, amounts.Count - count);
        }

        while (colors.Count < count)
        {
            colors.Add(fill(colors.Count));
        }

        while (amounts.Count < count)
        {
            amounts.Add(eWaterAmount.full);
        }
    }

    /// <summary>A copy that no later edit reaches, for judging away from the frame.</summary>
    public LevelDraft Copy() => new()
    {
        name = name,
        bottleSet = bottleSet,
        colors = [.. colors],
        amounts = [.. amounts],
        mixes = [.. mixes],
        mixing = mixing,
    };

    /// <summary>The draft as a level definition, as the game would load it.</summary>
    public LevelScriptable ToLevel() => new()
    {
        name = name,
        bottleSet = bottleSet,
        colors = [.. colors],
        listOfWaterLevel = [.. amounts],
        mixes = [.. mixes],
        mixing = mixing,
        file = "(editor)",
    };
}
