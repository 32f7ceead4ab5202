using System.Globalization;
using Huewright.Engine;

/// <summary>
/// What the editor says about its board, from the level checker's own solver: whether it can be played at all,
/// whether it is good enough to save (with the solution the saved file records), and the words it shows for it.
/// </summary>
public sealed record EditorVerdict(bool playable, bool canSave, string text, LevelSolution? solution)
{
    /// <param name="shipped">Levels a saved board must not repeat; <paramref name="ownFile"/>, the draft's own saved file, is not counted.</param>
    public static EditorVerdict Judge(LevelDraft draft, IEnumerable<LevelScriptable> shipped, string? ownFile)
    {
        if (draft.mixes.Count == 0)
        {
            return Impossible("The target needs at least one mix colour");
        }

        if (draft.amounts.All(a => a == eWaterAmount.empty))
        {
            return Impossible("Every bottle is empty: there is nothing to pour");
        }

        LevelScriptable level = draft.ToLevel();
        string key = LevelChecker.BoardKey(level)!;
        string ownPath = ownFile == null ? "" : LevelFile.Folder + "/" + ownFile;
        LevelScriptable? twin = shipped.FirstOrDefault(other => other.file != ownPath && LevelChecker.BoardKey(other) == key);
        if (twin != null)
        {
            return Unsaveable("The same board as " + twin.file + (twin.name.Length > 0 ? " (" + twin.name + ")" : ""));
        }

        SolverResult result;
        try
        {
            // Past par only as long as the best score might still fall short of the warning's mark.
            result = LevelSolver.SolveToPar(level, similarity => GameManager.ShownPercent(similarity) >= GoodBest);
        }
        catch (ArgumentException e)
        {
            return Impossible("The solver cannot take this board: " + e.Message);
        }

        if (result.PassingAtStart is int bottle)
        {
            return Unsaveable("Solved before a pour: bottle " + Number(bottle + 1) + " already passes");
        }

        if (result.Par is not int par)
        {
            return Unsaveable("Unsolvable: nothing passes within " + Number(result.MaxPours) + " pours (best " + Number(result.BestPercent) + "%)");
        }

        string text = (draft.IsPaint ? "Solvable as paint · par " : "Solvable · par ") + Number(par) + " · " + Number(result.PassingFirstPours) + " of " + Number(result.FirstPours) + " first pours pass";
        List<string> warnings = Warnings(result);
        if (LookAlikes(draft, level) is string lookAlikes)
        {
            warnings.Add(lookAlikes);
        }

        if (warnings.Count > 0)
        {
            text += "\n" + string.Join(" · ", warnings);
        }

        return new EditorVerdict(true, true, text, result.Solution);
    }

    /// <summary>A solvable board whose best bottle scores less than this is warned of.</summary>
    private const int GoodBest = 90;

    /// <summary>What the editor shows while the solver is still at work on the board as it now stands.</summary>
    public static EditorVerdict Checking { get; } = new(false, false, "checking…", null);

    private static List<string> Warnings(SolverResult result)
    {
        var warnings = new List<string>();
        if (result.FirstPours > 0 && result.PassingFirstPours * 2 > result.FirstPours)
        {
            warnings.Add("most first pours pass");
        }

        if (result.BestPercent < GoodBest)
        {
            warnings.Add("the best bottle scores only " + Number(result.BestPercent) + "%");
        }

        return warnings;
    }

    /// <summary>The first simulated colour blindness under which two starting bottles stand too close, as words.</summary>
    private static string? LookAlikes(LevelDraft draft, LevelScriptable level)
    {
        foreach (VisionGap gap in VisionGap.Of(level))
        {
            if (gap.Difference >= VisionGap.Least)
            {
                continue;
            }

            int first = draft.colors.IndexOf(gap.First) + 1, second = draft.colors.IndexOf(gap.Second) + 1;
            return "bottles " + Number(first) + " and " + Number(second) + " look alike under "
                + gap.Deficiency.ToString().ToLowerInvariant() + " (" + Number((int)Math.Round(gap.Difference)) + " apart)";
        }
        return null;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static EditorVerdict Impossible(string why) => new(false, false, why, null);

    // Such a board can still be played to see why, but it is not saved as a level.
    private static EditorVerdict Unsaveable(string why) => new(true, false, why, null);
}
