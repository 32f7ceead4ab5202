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
}
