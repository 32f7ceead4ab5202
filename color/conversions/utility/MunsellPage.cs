namespace Huewright.ColorSpaces.Conversions.Utility;

/// <summary>The rows of one hue at one value, in load order, with the page's chroma range.</summary>
internal sealed class MunsellPage
{
    private readonly List<double> chromas = new();
    private readonly List<int> rows = new();

    public double MinC { get; private set; } = double.PositiveInfinity;

    public double MaxC { get; private set; } = double.NegativeInfinity;

    public void Add(double chroma, int row)
    {
        chromas.Add(chroma);
        rows.Add(row);
        MinC = Math.Min(MinC, chroma);
        MaxC = Math.Max(MaxC, chroma);
    }

    /// <summary>The first row of the page with this chroma, or -1.</summary>
    public int FindRow(double chroma)
    {
        for (int i = 0; i < chromas.Count; i++)
        {
            if (chromas[i] == chroma)
            {
                return rows[i];
            }
        }

        return -1;
    }
}
