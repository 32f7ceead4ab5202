/// <summary>
/// Which target each day's board is built for, cheap to know for any date and spaced by construction: the pool is cut
/// into groups of equal size, consecutive blocks of days take the groups in turn, each block in an order shuffled from
/// its own number. A target comes back only after all the other groups have had their block, so two days closer than
/// <see cref="SpacingDays"/> never share a target, and since the pool's targets are all far apart, no two such days
/// have targets that look alike.
/// </summary>
public sealed class DailySchedule
{
    /// <summary>Days within this many of each other never share a target.</summary>
    public const int SpacingDays = 90;

    /// <summary>Day 0 of the schedule; earlier dates count back from it.</summary>
    public static readonly DateOnly Epoch = new(2026, 1, 1);

    private const ulong BlockStream = 0x5EED_B10C;

    private readonly int groups;

    public DailySchedule(int poolSize)
    {
        if (GroupsFor(poolSize) is not int count)
        {
            throw new ArgumentOutOfRangeException(nameof(poolSize), poolSize, $"a pool of {poolSize} targets cannot keep repeats {SpacingDays} days apart");
        }

        groups = count;
        GroupSize = poolSize / count;
    }

    /// <summary>Days in a block, and targets in a group.</summary>
    public int GroupSize { get; }

    /// <summary>Pool entries the schedule uses: the groups whole; a remainder is never drawn.</summary>
    public int Used => groups * GroupSize;

    /// <summary>
    /// The fewest groups that keep a repeat at least <see cref="SpacingDays"/> + 1 days away: a target is drawn again
    /// at the earliest (groups − 1) × size + 1 days later, at the end of one block and the start of its next turn.
    /// Null when the pool is too small for any split.
    /// </summary>
    public static int? GroupsFor(int poolSize)
    {
        for (int count = 2; count <= poolSize; count++)
        {
            if ((count - 1) * (poolSize / count) >= SpacingDays)
            {
                return count;
            }
        }
        return null;
    }

    /// <summary>The pool index of the target for <paramref name="day"/>.</summary>
    public int TargetOf(DateOnly day)
    {
        long index = (long)day.DayNumber - Epoch.DayNumber;
        long block = FloorDivide(index, GroupSize);
        int position = (int)(index - block * GroupSize);
        int group = (int)(block - FloorDivide(block, groups) * groups);

        int[] order = new int[GroupSize];
        for (int i = 0; i < order.Length; i++)
        {
            order[i] = i;
        }

        new DailyRandom(DailyRandom.Seed(block, BlockStream)).Shuffle(order);
        return group * GroupSize + order[position];
    }

    private static long FloorDivide(long a, long b) => a >= 0 ? a / b : -((-a + b - 1) / b);
}
