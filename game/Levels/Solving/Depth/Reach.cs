/// <summary>Every distinct bottle (by its entries) that some sequence of at most a number of pours leaves on the board.</summary>
internal static class Reach
{
    /// <summary>
    /// Takes the keys of the depth map, so contents made by several routes count once; Recipes sets
    /// the lowest bit of each before scoring it.
    /// </summary>
    public static HashSet<ulong> BottlesWithin(Board board, int pours) => [.. FirstDepths(board, pours).Keys];

    /// <summary>Each distinct bottle within <paramref name="pours"/> pours, with the fewest pours that make it.</summary>
    public static Dictionary<ulong, int> FirstDepths(Board board, int pours)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(pours);
        ulong[] start = board.Bottles.ToArray();
        // Sorting gives boards with the same bottles in another order one form, so the set meets
        // them as equal.
        Array.Sort(start);
        int n = start.Length;
        var made = new Dictionary<ulong, int>();
        var seen = new HashSet<ulong[]>(SortedBoardComparer.Instance) { start };
        var layer = new List<ulong[]> { start };
        Collect(start, made);
        // With 0 pours the loop is skipped and only the starting bottles are returned.
        for (int depth = 1; depth <= pours; depth++)
        {
            var next = new List<ulong[]>();
            foreach (ulong[] bottles in layer)
            {
                for (int from = 0; from < n; from++)
                {
                    for (int to = 0; to < n; to++)
                    {
                        if (from == to || !Board.CanSearch(bottles[from], bottles[to]))
                        {
                            continue;
                        }

                        // The parent is still read by the remaining pairs and is a key in the seen
                        // set, so the pour goes into a copy.
                        ulong[] child = (ulong[])bottles.Clone();
                        (child[from], child[to]) = Board.Poured(bottles[from], bottles[to]);
                        // Depths only grow, so the first entry is the fewest pours: contents made
                        // at 1 and again at 3 stay at 1. This must precede the sort, which may
                        // move the bottle away from index to.
                        made.TryAdd(BoardScores.Entries(child[to]), depth);
                        // The last layer's boards lead nowhere further.
                        if (depth == pours)
                        {
                            continue;
                        }

                        Array.Sort(child);
                        if (seen.Add(child))
                        {
                            next.Add(child);
                        }
                    }
                }
            }
            layer = next;
        }
        return made;
    }

    private static void Collect(ulong[] bottles, Dictionary<ulong, int> made)
    {
        foreach (ulong bottle in bottles)
        {
            // Empty bottles hold no contents to report, so they get no entry at depth 0.
            if (Board.Water(bottle) > 0)
            {
                made.TryAdd(BoardScores.Entries(bottle), 0);
            }
        }
    }
}
