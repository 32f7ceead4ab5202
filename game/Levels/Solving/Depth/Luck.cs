/// <summary>
/// The chance that a player who makes uniformly random allowed pours has a passing bottle within a number of pours:
/// exact, by carrying each board's probability through every pour (boards with the same bottles share it), and so the
/// same on every run.
/// </summary>
public static class Luck
{
    public static double Of(Board board, int pours, BoardRules rules)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(pours);
        var scores = new BoardScores(board, rules);
        ulong[] start = board.Bottles.ToArray();
        if (scores.AnyPasses(start))
        {
            return 1;
        }

        Array.Sort(start);

        int n = start.Length;
        var layer = new Dictionary<ulong[], double>(SortedBoardComparer.Instance) { [start] = 1 };
        double won = 0;
        ulong[] child = new ulong[n];
        for (int depth = 1; depth <= pours && layer.Count > 0; depth++)
        {
            var next = new Dictionary<ulong[], double>(SortedBoardComparer.Instance);
            foreach ((ulong[] bottles, double chance) in layer)
            {
                int allowed = 0;
                for (int from = 0; from < n; from++)
                {
                    for (int to = 0; to < n; to++)
                    {
                        if (from != to && Board.CanSearch(bottles[from], bottles[to]))
                        {
                            allowed++;
                        }
                    }
                }
                // A board with no pour left is lost.
                if (allowed == 0)
                {
                    continue;
                }

                double share = chance / allowed;
                for (int from = 0; from < n; from++)
                {
                    for (int to = 0; to < n; to++)
                    {
                        if (from == to || !Board.CanSearch(bottles[from], bottles[to]))
                        {
                            continue;
                        }

                        bottles.CopyTo(child, 0);
                        (child[from], child[to]) = Board.Poured(bottles[from], bottles[to]);
                        if (scores.Passes(child[to]))
                        {
                            won += share;
                            continue;
                        }
                        Array.Sort(child);
                        if (next.TryGetValue(child, out double before))
                        {
                            next[child] = before + share;
                        }
                        else
                        {
                            next.Add((ulong[])child.Clone(), share);
                        }
                    }
                }
            }
            layer = next;
        }
        return won;
    }
}
