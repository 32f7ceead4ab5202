using Huewright.Engine;

/// <summary>
/// What the editor says about its board: whether it can be played at all, whether it is good enough to save (with
/// the solution the saved file records), and the words it shows for it.
/// </summary>
public sealed record EditorVerdict(bool playable, bool canSave, string text, LevelSolution? solution)
{
    public static EditorVerdict Judge(LevelDraft draft)
    {
        if (draft.mixes.Count == 0)
            return Impossible("The target needs at least one mix colour");
        if (draft.amounts.All(a => a == eWaterAmount.empty))
            return Impossible("Every bottle is empty: there is nothing to pour");
        return new EditorVerdict(true, true, "", null);
    }

    static EditorVerdict Impossible(string why) => new(false, false, why, null);
}
