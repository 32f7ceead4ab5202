/*
 * Measures the bulk pixel conversions against the double-precision colour types, over all
 * 16,777,216 colours of 24 bits. Two tests send the same image through Pixels.ToLab and
 * Pixels.FromLab, then repeat the call with LabKernels.UseVectors off and demand equal output. The
 * third compares the table lookup PixelTables.Encode with the formula in PixelTables.ByteOf.
 * UseVectors is static, so each test that clears it sets it again in a finally block.
 */
using Huewright.ColorSpaces.Imaging;
using Xunit.Abstractions;

namespace Huewright.ColorSpaces.Tests.Imaging;

// Every one of the 2^24 colours, as one 4096 × 4096 image.
public class PixelAccuracyTests(ITestOutputHelper output)
{
    private const int Side = 4096;

    /// <summary>
    /// Uses the pixel's index as its colour, red in the high byte: pixel 0x0102FF holds 1, 2, 255.
    /// An index printed in hex by a failing test is therefore the colour itself.
    /// </summary>
    private static byte[] EveryColour()
    {
        byte[] pixels = new byte[Side * Side * 3];
        for (int i = 0; i < Side * Side; i++)
        {
            pixels[3 * i] = (byte)(i >> 16);
            pixels[3 * i + 1] = (byte)(i >> 8);
            pixels[3 * i + 2] = (byte)i;
        }

        return pixels;
    }

    [Fact]
    public void Lab_of_every_colour_lies_within_0_005_of_the_double_formulas_and_the_scalar_path_gives_the_same_bits()
    {
        byte[] pixels = EveryColour();
        var layout = new PixelLayout(PixelFormat.Rgb24, Side, Side);
        float[] lab = new float[3 * Side * Side];
        Pixels.ToLab(pixels, layout, lab);

        double worst = 0.0;
        int worstAt = 0;
        for (int i = 0; i < Side * Side; i++)
        {
            LabColor exact = new Rgb24(pixels[3 * i], pixels[3 * i + 1], pixels[3 * i + 2]).ToLab();
            // The error is the largest of the three component differences, so the bound of 0.005
            // holds for L, a and b separately and is not a colour distance.
            double error = Math.Max(Math.Abs(lab[3 * i] - exact.L), Math.Max(Math.Abs(lab[3 * i + 1] - exact.A), Math.Abs(lab[3 * i + 2] - exact.B)));
            if (error > worst)
            {
                (worst, worstAt) = (error, i);
            }
        }

        output.WriteLine($"largest L*a*b* error over all 2^24 colours: {worst:E3} at #{worstAt:X6}");
        Assert.True(worst <= 0.005, $"{worst} at #{worstAt:X6}");

        float[] scalar = new float[lab.Length];
        LabKernels.UseVectors = false;
        try
        {
            Pixels.ToLab(pixels, layout, scalar);
        }
        finally
        {
            LabKernels.UseVectors = System.Numerics.Vector.IsHardwareAccelerated;
        }

        Assert.True(lab.AsSpan().SequenceEqual(scalar), "the vector and scalar paths differ");
    }

    [Fact]
    public void Lab_back_to_bytes_returns_every_colour_within_one_step_and_the_scalar_path_gives_the_same_bytes()
    {
        byte[] pixels = EveryColour();
        var layout = new PixelLayout(PixelFormat.Rgb24, Side, Side);
        float[] lab = new float[3 * Side * Side];
        Pixels.ToLab(pixels, layout, lab);

        byte[] back = new byte[pixels.Length];
        Pixels.FromLab(lab, back, layout);

        int moved = 0;
        int farthest = 0;
        int viaDoubles = 0;
        for (int i = 0; i < pixels.Length; i++)
        {
            int step = Math.Abs(back[i] - pixels[i]);
            // Counts components, not pixels: a pixel whose three bytes all change adds 3.
            moved += step == 0 ? 0 : 1;
            farthest = Math.Max(farthest, step);
        }

        // Against the double formulas run on the same single-precision L*a*b*.
        for (int i = 0; i < Side * Side; i += 97)
        {
            var exact = new LabColor(lab[3 * i], lab[3 * i + 1], lab[3 * i + 2]).ToRgb24();
            // Adds 1 for a pixel however many of its components differ. This count is only
            // reported; the assertion below rests on farthest.
            viaDoubles += Math.Abs(exact.R - back[3 * i]) + Math.Abs(exact.G - back[3 * i + 1]) + Math.Abs(exact.B - back[3 * i + 2]) > 0 ? 1 : 0;
        }

        // The sampling loop visits 0, 97, 194 and so on up to 16,777,120, which makes 16,777,216 /
        // 97 + 1 = 172,961 pixels.
        output.WriteLine($"round trip: {moved} of {pixels.Length} components moved, by at most {farthest}; {viaDoubles} of {Side * Side / 97 + 1} sampled pixels differ from the double formulas on the same L*a*b*");
        Assert.True(farthest <= 1);

        byte[] scalar = new byte[back.Length];
        LabKernels.UseVectors = false;
        try
        {
            // Both runs start from the same lab array, so a difference can only come from the way
            // back to bytes.
            Pixels.FromLab(lab, scalar, layout);
        }
        finally
        {
            LabKernels.UseVectors = System.Numerics.Vector.IsHardwareAccelerated;
        }

        Assert.True(back.AsSpan().SequenceEqual(scalar), "the vector and scalar paths differ");
    }

    [Fact]
    public void The_encoding_table_gives_the_byte_of_the_double_formula_for_single_precision_values_around_every_threshold()
    {
        var random = new Random(22);
        for (int k = 1; k < 256; k++)
        {
            // Neighbouring positive floats have consecutive bit patterns, so adding d steps
            // through the 300 representable values on either side of the threshold, where a table
            // is likeliest to pick the wrong byte.
            int bits = BitConverter.SingleToInt32Bits(PixelTables.Thresholds[k]);
            for (int d = -300; d <= 300; d++)
            {
                float v = BitConverter.Int32BitsToSingle(bits + d);
                Assert.Equal(PixelTables.ByteOf(v), PixelTables.Encode(v));
            }
        }

        for (int n = 0; n < 200_000; n++)
        {
            float v = (float)random.NextDouble();
            Assert.Equal(PixelTables.ByteOf(v), PixelTables.Encode(v));
        }

        // These inputs lie outside the ranges tried above, and Encode still has to map them to a
        // byte: not-a-number and negative zero to 0, infinity to 255.
        Assert.Equal(0, PixelTables.Encode(float.NaN));
        Assert.Equal(0, PixelTables.Encode(-0f));
        Assert.Equal(255, PixelTables.Encode(float.PositiveInfinity));

        // Linear values are clamped to just below 1 before the table; that value still encodes to 255.
        Assert.Equal(255, PixelTables.ByteOf(0.99999994f));
    }
}
