using System.Buffers;

namespace Huewright.ColorSpaces.Mixing;

/// <summary>
/// What every mixer does before it mixes: checks the weights, drops the colours of weight 0 and puts the rest in one
/// fixed order (by colour, then weight), so that a mix sums in the same order whatever order it was given in and gives
/// the very same doubles.
/// </summary>
internal ref struct MixEntries
{
    private const int OnStack = 16;

    private readonly ReadOnlySpan<WeightedColor> _colors;
    private readonly Span<int> _order;
    private int[]? _rented;

    private MixEntries(ReadOnlySpan<WeightedColor> colors, Span<int> order, int[]? rented, int count, double totalWeight)
    {
        _colors = colors;
        _order = order;
        _rented = rented;
        Count = count;
        TotalWeight = totalWeight;
    }

    /// <summary>The number of colours of weight above 0.</summary>
    public int Count { get; }

    /// <summary>The sum of the weights.</summary>
    public double TotalWeight { get; }

    /// <summary>The <paramref name="index"/>-th colour of weight above 0, in the fixed order.</summary>
    public readonly WeightedColor this[int index] => _colors[_order[index]];

    /// <summary>True when every colour of weight above 0 is the same colour.</summary>
    public readonly bool AllSame => this[0].Color == this[Count - 1].Color;

    /// <summary>Checks and orders <paramref name="colors"/>; <paramref name="stack"/> must hold <see cref="OnStack"/> indexes.</summary>
    public static MixEntries Of(ReadOnlySpan<WeightedColor> colors, Span<int> stack)
    {
        double total = 0.0;
        int count = 0;
        foreach (WeightedColor entry in colors)
        {
            if (!(entry.Weight >= 0 && entry.Weight < double.PositiveInfinity))
            {
                throw new ArgumentOutOfRangeException(nameof(colors), entry.Weight, "A weight must be a finite number, 0 or above.");
            }

            if (entry.Weight > 0)
            {
                total += entry.Weight;
                count++;
            }
        }

        if (count == 0)
        {
            throw new ArgumentException("A mix needs at least one colour with a weight above 0.", nameof(colors));
        }

        int[]? rented = null;
        Span<int> order = count <= stack.Length ? stack[..count] : (rented = ArrayPool<int>.Shared.Rent(count)).AsSpan(0, count);
        int filled = 0;
        for (int i = 0; i < colors.Length; i++)
        {
            if (colors[i].Weight > 0)
            {
                // Insertion sort: mixes are a handful of colours.
                int at = filled++;
                while (at > 0 && Compare(colors[order[at - 1]], colors[i]) > 0)
                {
                    order[at] = order[at - 1];
                    at--;
                }

                order[at] = i;
            }
        }

        // The total again in the fixed order, so that it too does not depend on the order given.
        total = 0;
        for (int i = 0; i < count; i++)
        {
            total += colors[order[i]].Weight;
        }

        return new MixEntries(colors, order, rented, count, total);
    }

    /// <summary>The length of the stack buffer <see cref="Of"/> wants.</summary>
    public static int StackLength => OnStack;

    /// <summary>Returns a rented buffer, if any.</summary>
    public void Dispose()
    {
        if (_rented is not null)
        {
            ArrayPool<int>.Shared.Return(_rented);
            _rented = null;
        }
    }

    private static int Compare(WeightedColor a, WeightedColor b)
    {
        int order = a.Color.R.CompareTo(b.Color.R);
        if (order == 0)
        {
            order = a.Color.G.CompareTo(b.Color.G);
        }

        if (order == 0)
        {
            order = a.Color.B.CompareTo(b.Color.B);
        }

        return order != 0 ? order : a.Weight.CompareTo(b.Weight);
    }
}
