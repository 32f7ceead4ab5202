/// <summary>
/// The closest-result rule: at each step make the allowed pour whose receiving bottle comes out nearest the target by
/// the game's score (ties to the lowest bottle numbers, pourer first), then check the best bottle. A level this rule
/// solves within par asks the player for no thought beyond "get closer".
/// </summary>
public static class Greedy
{
    /// <summary>Whether the rule leaves a passing bottle within <paramref name="pours"/> pours.</summary>
    public static bool Solves(Board board, int pours, BoardRules rules) => Play(board, pours, rules).Passed;

    /// <summary>The pours the rule makes, at most <paramref name="pours"/>, stopping at the first that leaves a bottle passing.</summary>
    public static (IReadOnlyList<LevelSolution.Pour> Pours, bool Passed) Play(Board board, int pours, BoardRules rules)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(pours);
        var scores = new BoardScores(board, rules);
        ulong[] bottles = board.Bottles.ToArray();
        var made = new List<LevelSolution.Pour>();
        if (scores.AnyPasses(bottles))
        {
            return (made, true);
        }

        for (int step = 0; step < pours; step++)
        {
            int bestFrom = -1, bestTo = -1;
            double best = double.NegativeInfinity;
            for (int from = 0; from < bottles.Length; from++)
            {
                for (int to = 0; to < bottles.Length; to++)
                {
                    if (from == to || !Board.CanSearch(bottles[from], bottles[to]))
                    {
                        continue;
                    }

                    double score = scores.Of(Board.Poured(bottles[from], bottles[to]).to);
                    if (score > best)
                    {
                        (best, bestFrom, bestTo) = (score, from, to);
                    }
                }
            }
            if (bestFrom < 0)
            {
                return (made, false);
            }

            (bottles[bestFrom], bottles[bestTo]) = Board.Poured(bottles[bestFrom], bottles[bestTo]);
            made.Add(new LevelSolution.Pour(bestFrom, bestTo));
            if (scores.AnyPasses(bottles))
            {
                return (made, true);
            }
        }
        return (made, false);
    }
}
