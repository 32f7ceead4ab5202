/// <summary>
/// How much a level asks of the player, measured within its par: whether the closest-result rule solves it, the chance
/// that random pours do, how many recipes pass, and how close a failing bottle looks to the target under each
/// simulated colour-vision deficiency.
/// </summary>
public sealed record DepthFigures(bool Greedy, double Luck, int Recipes, IReadOnlyList<TrapGap> Trap)
{
    /// <summary>The figures of a board whose par is <paramref name="par"/>, by the board's own rules.</summary>
    public static DepthFigures Of(Board board, int par, BoardRules rules) => new(
        global::Greedy.Solves(board, par, rules),
        global::Luck.Of(board, par, rules),
        global::Recipes.Count(board, par, rules),
        ColourBlindTrap.Of(board, par, rules));

    /// <summary>The smallest trap gap under any simulation; infinity when nothing fails.</summary>
    public double LeastTrap => Trap.Count == 0 ? double.PositiveInfinity : Trap.Min(t => t.Difference);
}
