using System.Runtime.CompilerServices;

/// <summary>
/// The solver's figures for each level, worked out the first time a level asks for them and kept as long as the
/// level's definition lives, so start-up never waits for the solver and a replay never solves again.
/// </summary>
public sealed class ParCache
{
    private readonly ConditionalWeakTable<LevelScriptable, SolverResult?> results = [];

    /// <summary>Par and the rest for the level's starting board; null when the level cannot be searched.</summary>
    public SolverResult? For(LevelScriptable level) => results.GetValue(level, Solve);

    private static SolverResult? Solve(LevelScriptable level)
    {
        if (level.loadError != null)
        {
            return null;
        }

        try
        {
            return LevelSolver.Solve(level);
        }
        catch (ArgumentException)
        {
            // Beyond what the solver handles (too many bottles or colours): the level simply has no par.
            return null;
        }
    }
}
