/// <summary>How a level is meant to be solved: pours by bottle index, in order, then the bottle to send to the check.</summary>
public sealed record LevelSolution(IReadOnlyList<LevelSolution.Pour> pours, int check)
{
    public readonly record struct Pour(int from, int to);
}
