using Huewright.Engine;

/// <summary>
/// How many different colour recipes pass within a number of pours: bottle contents as multisets of starting colours,
/// however the pours got there. One recipe means one idea to find; many mean the level forgives.
/// </summary>
public static class Recipes
{
    public static int Count(Board board, int pours, BoardRules rules)
    {
        var scores = new BoardScores(board, rules);
        return Reach.BottlesWithin(board, pours).Count(entries => scores.Passes(entries | 1));
    }

    /// <summary>
    /// Every bottle content the board can make within <paramref name="pours"/> pours, as its colour entries, with the
    /// fewest pours that make it; the starting bottles at 0.
    /// </summary>
    public static List<(ColorF[] Entries, int Pours)> Reachable(Board board, int pours) =>
        [.. Reach.FirstDepths(board, pours).Select(made => (board.Entries(made.Key | 1), made.Value))];
}
