using System.Runtime.InteropServices;
using Huewright.Engine;

/// <summary>
/// Searches every pour sequence of a board, breadth first, for the fewest pours to a bottle that passes the check,
/// scoring with the game's own mixer and similarity. Boards that hold the same bottles in another order are searched
/// once: where a bottle stands never changes what can be poured next.
/// </summary>
public static class LevelSolver
{
    public const int DefaultPours = 6;

    /// <summary>The deepest search allowed: colour counts stay well inside a byte this far.</summary>
    public const int MaxSearchPours = 10;

    public static SolverResult Solve(LevelScriptable level, int maxPours = DefaultPours, BoardRules? rules = null) =>
        Solve(Board.FromLevel(level, rules), maxPours, rules ?? BoardRules.For(level));

    /// <summary>
    /// Par, a par solution, the best reachable score and the first-pour figures of <paramref name="board"/>, mixing and
    /// passing by <paramref name="rules"/> (the campaign's by default).
    /// </summary>
    public static SolverResult Solve(Board board, int maxPours = DefaultPours, BoardRules? rules = null) =>
        new Search(board, maxPours, stopAtPar: false, rules ?? BoardRules.Campaign).Run();

    /// <summary>
    /// As <see cref="Solve(LevelScriptable, int, BoardRules?)"/>, but the search goes past par only while the best
    /// similarity found is not yet <paramref name="goodEnough"/>: for a caller that wants the best score only to know
    /// whether it reaches that far. Par, the solution and the first-pour figures are the full search's.
    /// </summary>
    public static SolverResult SolveToPar(LevelScriptable level, Func<double, bool> goodEnough, int maxPours = DefaultPours, BoardRules? rules = null)
    {
        rules ??= BoardRules.For(level);
        return new Search(Board.FromLevel(level, rules), maxPours, stopAtPar: false, rules, goodEnough).Run();
    }

    /// <summary>
    /// A shortest solution from the board as it stands, searching no further than par: its first pour is the next
    /// step, or, when no pour is left, its check bottle already passes. Null when nothing passes within <paramref name="maxPours"/>.
    /// </summary>
    public static LevelSolution? FindParSolution(Board board, int maxPours = DefaultPours, BoardRules? rules = null) =>
        new Search(board, maxPours, stopAtPar: true, rules ?? BoardRules.Campaign).Run().Solution;

    private sealed class Search
    {
        private readonly Board board;
        private readonly int maxPours;
        private readonly bool stopAtPar;
        private readonly BoardRules rules;
        private readonly Func<double, bool>? goodEnough;
        private readonly int n;
        private readonly Dictionary<ulong, double> similarities = [];

        // Every kept board, canonical (bottles sorted), n numbers each; with its parent and its best similarity.
        private readonly List<ulong> boards = [];
        private readonly List<int> parents = [];
        private readonly List<double> bests = [];
        private readonly HashSet<int> seen;

        public Search(Board board, int maxPours, bool stopAtPar, BoardRules rules, Func<double, bool>? goodEnough = null)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(maxPours);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(maxPours, MaxSearchPours);
            this.board = board;
            this.maxPours = maxPours;
            this.stopAtPar = stopAtPar;
            this.rules = rules;
            this.goodEnough = goodEnough;
            n = board.Count;
            seen = new HashSet<int>(new BoardComparer(this));
        }

        public SolverResult Run()
        {
            ReadOnlySpan<ulong> start = board.Bottles;
            Span<ulong> current = stackalloc ulong[n];
            Span<ulong> child = stackalloc ulong[n];
            Span<double> scores = stackalloc double[n];
            int? passingAtStart = BestBottle(start) is int first && Passes(SimilarityOf(start[first])) ? first : null;
            int passingFirstPours = 0, firstPours = 0;
            for (int from = 0; from < n; from++)
            {
                for (int to = 0; to < n; to++)
                {
                    if (from == to || !Board.CanPour(start[from], start[to]))
                    {
                        continue;
                    }

                    firstPours++;
                    start.CopyTo(child);
                    (child[from], child[to]) = Board.Poured(start[from], start[to]);
                    if (Passes(BestOf(child)))
                    {
                        passingFirstPours++;
                    }
                }
            }

            start.CopyTo(current);
            current.Sort();
            Keep(current, parent: -1, BestOf(current));

            double best = bests[0];
            int? par = Passes(best) ? 0 : null;
            int winner = par == 0 ? 0 : -1;
            // A winner found on the last layer is not kept; it is its parent and the pour.
            (int parent, int from, int to) lastPour = (-1, -1, -1);

            int layerStart = 0;
            for (int depth = 1; depth <= maxPours && !(par != null && (stopAtPar || (goodEnough != null && goodEnough(best)))); depth++)
            {
                int layerEnd = boards.Count / n;
                bool last = depth == maxPours;
                double winnerSimilarity = double.NegativeInfinity;

                for (int state = layerStart; state < layerEnd; state++)
                {
                    StateAt(state).CopyTo(current);
                    // A pour changes two bottles; the others keep their scores, so only those two are scored anew.
                    for (int k = 0; k < n; k++)
                    {
                        scores[k] = Board.Water(current[k]) > 0 ? SimilarityOf(current[k]) : double.NegativeInfinity;
                    }

                    for (int from = 0; from < n; from++)
                    {
                        // Bottles are sorted, so equal ones sit side by side and pour alike.
                        if (from > 0 && current[from] == current[from - 1])
                        {
                            continue;
                        }

                        for (int to = 0; to < n; to++)
                        {
                            if (to == from || (to > 0 && to - 1 != from && current[to] == current[to - 1]) || !Board.CanSearch(current[from], current[to]))
                            {
                                continue;
                            }

                            current.CopyTo(child);
                            (child[from], child[to]) = Board.Poured(current[from], current[to]);
                            double childBest = Math.Max(BestExcept(scores, from, to), Math.Max(ScoreOf(child[from]), ScoreOf(child[to])));
                            best = Math.Max(best, childBest);
                            bool wins = par == null && Passes(childBest) && childBest > winnerSimilarity;

                            if (last)
                            {
                                if (wins)
                                {
                                    winnerSimilarity = childBest;
                                    lastPour = (state, from, to);
                                }
                                continue;
                            }

                            child.Sort();
                            if (Keep(child, state, childBest) is int kept && wins)
                            {
                                winnerSimilarity = childBest;
                                winner = kept;
                            }
                        }
                    }
                }

                if (par == null && !double.IsNegativeInfinity(winnerSimilarity))
                {
                    par = depth;
                }

                layerStart = layerEnd;
            }

            return new SolverResult
            {
                MaxPours = maxPours,
                Par = par,
                Solution = par == null ? null : Replay(PathTo(winner, lastPour)),
                BestSimilarity = best,
                PassingFirstPours = passingFirstPours,
                FirstPours = firstPours,
                PassingAtStart = passingAtStart,
                BoardsSearched = boards.Count / n,
            };
        }

        /// <summary>The canonical boards from the start to the winner, the start excluded.</summary>
        private List<ulong[]> PathTo(int winner, (int parent, int from, int to) lastPour)
        {
            var path = new List<ulong[]>();
            if (lastPour.parent >= 0)
            {
                ulong[] child = StateAt(lastPour.parent).ToArray();
                (child[lastPour.from], child[lastPour.to]) = Board.Poured(child[lastPour.from], child[lastPour.to]);
                Array.Sort(child);
                path.Add(child);
                winner = lastPour.parent;
            }
            for (int state = winner; state > 0; state = parents[state])
            {
                path.Add(StateAt(state).ToArray());
            }

            path.Reverse();
            return path;
        }

        /// <summary>The pours, by the bottles' real places, that walk the canonical path; then the best bottle to check.</summary>
        private LevelSolution Replay(List<ulong[]> path)
        {
            ulong[] actual = board.Bottles.ToArray();
            var pours = new List<LevelSolution.Pour>();
            ulong[] sorted = new ulong[n];
            foreach (ulong[] step in path)
            {
                bool found = false;
                for (int from = 0; from < n && !found; from++)
                {
                    for (int to = 0; to < n && !found; to++)
                    {
                        if (from == to || !Board.CanPour(actual[from], actual[to]))
                        {
                            continue;
                        }

                        actual.CopyTo(sorted, 0);
                        (sorted[from], sorted[to]) = Board.Poured(actual[from], actual[to]);
                        Array.Sort(sorted);
                        if (!sorted.AsSpan().SequenceEqual(step))
                        {
                            continue;
                        }

                        (actual[from], actual[to]) = Board.Poured(actual[from], actual[to]);
                        pours.Add(new LevelSolution.Pour(from, to));
                        found = true;
                    }
                }
                if (!found)
                {
                    throw new InvalidOperationException("the solver's path does not replay on the board");
                }
            }
            return new LevelSolution(pours, BestBottle(actual) ?? throw new InvalidOperationException("a solved board has no water"));
        }

        private int? Keep(ReadOnlySpan<ulong> canonical, int parent, double best)
        {
            int index = boards.Count / n;
            foreach (ulong bottle in canonical)
            {
                boards.Add(bottle);
            }

            if (!seen.Add(index))
            {
                boards.RemoveRange(index * n, n);
                return null;
            }
            parents.Add(parent);
            bests.Add(best);
            return index;
        }

        private ReadOnlySpan<ulong> StateAt(int state) => CollectionsMarshal.AsSpan(boards).Slice(state * n, n);

        private double BestOf(ReadOnlySpan<ulong> bottles)
        {
            double best = double.NegativeInfinity;
            foreach (ulong bottle in bottles)
            {
                if (Board.Water(bottle) > 0)
                {
                    best = Math.Max(best, SimilarityOf(bottle));
                }
            }
            return best;
        }

        private static double BestExcept(ReadOnlySpan<double> scores, int a, int b)
        {
            double best = double.NegativeInfinity;
            for (int k = 0; k < scores.Length; k++)
            {
                if (k != a && k != b && scores[k] > best)
                {
                    best = scores[k];
                }
            }
            return best;
        }

        private double ScoreOf(ulong bottle) => Board.Water(bottle) > 0 ? SimilarityOf(bottle) : double.NegativeInfinity;

        private int? BestBottle(ReadOnlySpan<ulong> bottles)
        {
            int? best = null;
            for (int i = 0; i < bottles.Length; i++)
            {
                if (Board.Water(bottles[i]) > 0 && (best == null || SimilarityOf(bottles[i]) > SimilarityOf(bottles[best.Value])))
                {
                    best = i;
                }
            }
            return best;
        }

        private double SimilarityOf(ulong bottle)
        {
            ulong entries = bottle & ~3UL;
            if (!similarities.TryGetValue(entries, out double similarity))
            {
                similarity = BoardRules.Similarity(board.Target, rules.Mix(board.Entries(bottle)));
                similarities.Add(entries, similarity);
            }
            return similarity;
        }

        private bool Passes(double similarity) => !double.IsNegativeInfinity(similarity) && rules.Passes(similarity);

        private sealed class BoardComparer(Search search) : IEqualityComparer<int>
        {
            public bool Equals(int x, int y) => search.StateAt(x).SequenceEqual(search.StateAt(y));

            public int GetHashCode(int state)
            {
                ulong hash = 0xcbf29ce484222325UL;
                foreach (ulong bottle in search.StateAt(state))
                {
                    hash = (hash ^ bottle) * 0x100000001b3UL;
                }

                return (int)(hash ^ (hash >> 32));
            }
        }
    }
}
