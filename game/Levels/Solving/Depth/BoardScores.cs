/// <summary>
/// A board's bottles scored against its target by the given rules, each distinct set of entries once: the figures
/// walk many boards that share bottles.
/// </summary>
internal sealed class BoardScores(Board board, BoardRules rules)
{
    private readonly Dictionary<ulong, double> similarities = [];

    public Board Board => board;

    public BoardRules Rules => rules;

    /// <summary>The similarity of a bottle's colour; the bottle must hold water.</summary>
    public double Of(ulong bottle)
    {
        ulong entries = Entries(bottle);
        if (!similarities.TryGetValue(entries, out double similarity))
        {
            similarity = BoardRules.Similarity(board.Target, rules.Mix(board.Entries(bottle)));
            similarities.Add(entries, similarity);
        }
        return similarity;
    }

    public bool Passes(ulong bottle) => rules.Passes(Of(bottle));

    /// <summary>Whether some bottle with water passes.</summary>
    public bool AnyPasses(ReadOnlySpan<ulong> bottles)
    {
        foreach (ulong bottle in bottles)
        {
            if (Board.Water(bottle) > 0 && Passes(bottle))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A bottle's entries without its water: equal for bottles of the same colour recipe.</summary>
    public static ulong Entries(ulong bottle) => bottle & ~3UL;
}

/// <summary>Boards as sorted bottle arrays, compared by content: equal boards in any bottle order are one.</summary>
internal sealed class SortedBoardComparer : IEqualityComparer<ulong[]>
{
    public static readonly SortedBoardComparer Instance = new();

    public bool Equals(ulong[]? x, ulong[]? y) => x.AsSpan().SequenceEqual(y);

    public int GetHashCode(ulong[] bottles)
    {
        ulong hash = 0xcbf29ce484222325UL;
        foreach (ulong bottle in bottles)
        {
            hash = (hash ^ bottle) * 0x100000001b3UL;
        }

        return (int)(hash ^ (hash >> 32));
    }
}
