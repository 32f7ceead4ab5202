namespace Huewright.ColorSpaces.Simulation;

/// <summary>
/// The sRGB transfer curve in both directions, read from tables with linear interpolation: the power function would
/// cost more than the rest of a simulation several times over. Both tables agree with the exact curve to within
/// 1e-4 on the 0–255 scale, and the decoding table is exact at whole-number components.
/// </summary>
internal static class SrgbTransfer
{
    // Sixteen decoding nodes per unit of the 0–255 scale.
    private const int DecodeNodesPerUnit = 16;

    // The encoding table covers the power part of the curve, indexed by the square root of the linear value, where
    // that part is gentle near black.
    private const int EncodeNodes = 4096;

    private static readonly double[] DecodeTable = BuildDecodeTable();

    private static readonly double[] EncodeTable = BuildEncodeTable();

    /// <summary>A component on the 0–255 scale, clamped to it, to linear light 0 to 1.</summary>
    public static double ToLinear(double component)
    {
        // Written so that a component that is not a number reads as 0 instead of indexing out of the table.
        double clamped = component > 0 ? (component < 255 ? component : 255) : 0;
        double position = clamped * DecodeNodesPerUnit;
        int node = (int)position;
        double low = DecodeTable[node];
        return low + (position - node) * (DecodeTable[node + 1] - low);
    }

    /// <summary>Linear light, clamped to 0 to 1, to a component on the 0–255 scale.</summary>
    public static double FromLinear(double linear)
    {
        if (!(linear > 0.0031308))
        {
            // The straight foot of the curve, exact and cheaper than the table; not-a-number reads as 0.
            return linear > 0 ? 255 * (12.92 * linear) : 0;
        }

        double clamped = linear < 1 ? linear : 1;
        double position = Math.Sqrt(clamped) * EncodeNodes;
        int node = (int)position;
        double low = EncodeTable[node];
        return low + (position - node) * (EncodeTable[node + 1] - low);
    }

    /// <summary>The exact decoding curve, as the XYZ conversion applies it.</summary>
    internal static double Decode(double unit) => unit > 0.04045 ? Math.Pow((unit + 0.055) / 1.055, 2.4) : unit / 12.92;

    /// <summary>The exact encoding curve, as the XYZ conversion applies it.</summary>
    internal static double Encode(double linear) => linear > 0.0031308 ? 1.055 * Math.Pow(linear, 1 / 2.4) - 0.055 : 12.92 * linear;

    private static double[] BuildDecodeTable()
    {
        int last = 255 * DecodeNodesPerUnit;

        // One node past the end, equal to the last, so that 255 itself reads a pair.
        double[] table = new double[last + 2];
        for (int node = 0; node <= last; node++)
        {
            table[node] = Decode(node / (255.0 * DecodeNodesPerUnit));
        }

        table[last + 1] = table[last];
        return table;
    }

    private static double[] BuildEncodeTable()
    {
        double[] table = new double[EncodeNodes + 2];
        for (int node = 0; node <= EncodeNodes; node++)
        {
            // The power part throughout, even below the foot: interpolating across the foot's kink would cost accuracy.
            double root = (double)node / EncodeNodes;
            table[node] = 255 * (1.055 * Math.Pow(root * root, 1 / 2.4) - 0.055);
        }

        // The curve ends at exactly 1; 1.055 - 0.055 in doubles falls a hair short, and white should stay white.
        table[EncodeNodes] = 255;
        table[EncodeNodes + 1] = 255;
        return table;
    }
}
