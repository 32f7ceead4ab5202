using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Huewright.ColorSpaces.Imaging;

// The sRGB transfer curve for 8-bit pixels, both ways, as tables.
//
// Decoding: the single-precision value of the exact double for each byte.
// Encoding: the byte that the double formula (encode, clip, round half away from zero) gives for a single-precision
// linear value, found as the first bucket of a 4096-part split of 0 to 1 plus one threshold test. No bucket is wider
// than the narrowest run of linear values that share a byte (1 / (255 × 12.92) near black), so a bucket holds at most
// one threshold and the lookup is exact for every single-precision value.
internal static class PixelTables
{
    public const int Buckets = 4096;

    public static readonly float[] Linear = BuildLinear();

    // Thresholds[k]: the smallest single-precision value that encodes to byte k or more; Thresholds[256] is +∞.
    public static readonly float[] Thresholds = BuildThresholds();

    public static readonly byte[] BucketStart = BuildBuckets();

    // The threshold of the byte after each bucket's first, looked up beside it rather than after it.
    private static readonly float[] BucketSplit = [.. BucketStart.Select(code => Thresholds[code + 1])];

    /// <summary>The byte of a linear value: 0 for anything not above 0 (not-a-number too), 255 from 1 up.</summary>
    public static byte Encode(float linear)
    {
        if (!(linear > 0))
        {
            return 0;
        }

        if (linear >= 1)
        {
            return 255;
        }

        return EncodeUnit(linear);
    }

    /// <summary>The byte of a linear value in [0, 1) (and only there), without a branch: on varied pixels the threshold test is a coin toss.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static byte EncodeUnit(float linear)
    {
        // In [0, 1) the bucket lies in 0 to 4095: no bounds to check.
        int bucket = (int)(linear * Buckets);
        byte code = Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(BucketStart), bucket);
        float split = Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(BucketSplit), bucket);
        return (byte)(code + Unsafe.BitCast<bool, byte>(linear >= split));
    }

    /// <summary>The byte the double formulas give for <paramref name="linear"/>.</summary>
    public static byte ByteOf(double linear) => Srgb.ToByte(Srgb.Encode(linear));

    private static float[] BuildLinear()
    {
        float[] table = new float[256];
        for (int i = 0; i < 256; i++)
        {
            table[i] = (float)Srgb.LinearTable[i];
        }

        return table;
    }

    private static float[] BuildThresholds()
    {
        float[] thresholds = new float[257];
        thresholds[256] = float.PositiveInfinity;
        for (int k = 1; k < 256; k++)
        {
            // Positive floats order as their bit patterns do: search the patterns from 0 to 1.
            int low = 0, high = BitConverter.SingleToInt32Bits(1f);
            while (low < high)
            {
                int middle = low + (high - low) / 2;
                if (ByteOf(BitConverter.Int32BitsToSingle(middle)) >= k)
                {
                    high = middle;
                }
                else
                {
                    low = middle + 1;
                }
            }

            thresholds[k] = BitConverter.Int32BitsToSingle(low);
        }

        return thresholds;
    }

    private static byte[] BuildBuckets()
    {
        byte[] starts = new byte[Buckets];
        for (int i = 0; i < Buckets; i++)
        {
            starts[i] = ByteOf((float)i / Buckets);
        }

        return starts;
    }
}
