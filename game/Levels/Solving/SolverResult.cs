/// <summary>What the solver found on a board within <see cref="MaxPours"/> pours.</summary>
public sealed record SolverResult
{
    /// <summary>How deep the search went.</summary>
    public required int MaxPours { get; init; }

    /// <summary>The fewest pours after which some bottle passes the check; null when none does within <see cref="MaxPours"/>.</summary>
    public required int? Par { get; init; }

    /// <summary>A shortest solution, the best-scoring of them; null when there is no par.</summary>
    public required LevelSolution? Solution { get; init; }

    /// <summary>The highest similarity any bottle reaches within <see cref="MaxPours"/> pours (or, when the search stopped at par, within par).</summary>
    public required double BestSimilarity { get; init; }

    /// <summary>How many of the possible first pours leave a bottle that passes.</summary>
    public required int PassingFirstPours { get; init; }

    /// <summary>How many first pours the game allows.</summary>
    public required int FirstPours { get; init; }

    /// <summary>The bottle that passes before any pour, if one does.</summary>
    public required int? PassingAtStart { get; init; }

    /// <summary>Distinct boards the search kept (equal boards and boards with the same bottles in another order count once).</summary>
    public required int BoardsSearched { get; init; }

    /// <summary>The best similarity as the check's read-out would show it.</summary>
    public int BestPercent => GameManager.ShownPercent(BestSimilarity);
}
