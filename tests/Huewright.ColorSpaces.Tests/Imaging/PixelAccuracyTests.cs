using Huewright.ColorSpaces.Imaging;
using Xunit.Abstractions;

namespace Huewright.ColorSpaces.Tests.Imaging;

// Every one of the 2^24 colours, as one 4096 × 4096 image.
public class PixelAccuracyTests(ITestOutputHelper output)
{
    private const int Side = 4096;

    private static byte[] EveryColour()
    {
        var pixels = new byte[Side * Side * 3];
        for (var i = 0; i < Side * Side; i++)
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
        var pixels = EveryColour();
        var layout = new PixelLayout(PixelFormat.Rgb24, Side, Side);
        var lab = new float[3 * Side * Side];
        Pixels.ToLab(pixels, layout, lab);

        var worst = 0.0;
        var worstAt = 0;
        for (var i = 0; i < Side * Side; i++)
        {
            var exact = new Rgb24(pixels[3 * i], pixels[3 * i + 1], pixels[3 * i + 2]).ToLab();
            var error = Math.Max(Math.Abs(lab[3 * i] - exact.L), Math.Max(Math.Abs(lab[3 * i + 1] - exact.A), Math.Abs(lab[3 * i + 2] - exact.B)));
            if (error > worst)
            {
                (worst, worstAt) = (error, i);
            }
        }

        output.WriteLine($"largest L*a*b* error over all 2^24 colours: {worst:E3} at #{worstAt:X6}");
        Assert.True(worst <= 0.005, $"{worst} at #{worstAt:X6}");

        var scalar = new float[lab.Length];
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
        var pixels = EveryColour();
        var layout = new PixelLayout(PixelFormat.Rgb24, Side, Side);
        var lab = new float[3 * Side * Side];
        Pixels.ToLab(pixels, layout, lab);

        var back = new byte[pixels.Length];
        Pixels.FromLab(lab, back, layout);

        var moved = 0;
        var farthest = 0;
        var viaDoubles = 0;
        for (var i = 0; i < pixels.Length; i++)
        {
            var step = Math.Abs(back[i] - pixels[i]);
            moved += step == 0 ? 0 : 1;
            farthest = Math.Max(farthest, step);
        }

        // Against the double formulas run on the same single-precision L*a*b*.
        for (var i = 0; i < Side * Side; i += 97)
        {
            var exact = new LabColor(lab[3 * i], lab[3 * i + 1], lab[3 * i + 2]).ToRgb24();
            viaDoubles += Math.Abs(exact.R - back[3 * i]) + Math.Abs(exact.G - back[3 * i + 1]) + Math.Abs(exact.B - back[3 * i + 2]) > 0 ? 1 : 0;
        }

        output.WriteLine($"round trip: {moved} of {pixels.Length} components moved, by at most {farthest}; {viaDoubles} of {Side * Side / 97 + 1} sampled pixels differ from the double formulas on the same L*a*b*");
        Assert.True(farthest <= 1);

        var scalar = new byte[back.Length];
        LabKernels.UseVectors = false;
        try
        {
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
        for (var k = 1; k < 256; k++)
        {
            var bits = BitConverter.SingleToInt32Bits(PixelTables.Thresholds[k]);
            for (var d = -300; d <= 300; d++)
            {
                var v = BitConverter.Int32BitsToSingle(bits + d);
                Assert.Equal(PixelTables.ByteOf(v), PixelTables.Encode(v));
            }
        }

        for (var n = 0; n < 200_000; n++)
        {
            var v = (float)random.NextDouble();
            Assert.Equal(PixelTables.ByteOf(v), PixelTables.Encode(v));
        }

        Assert.Equal(0, PixelTables.Encode(float.NaN));
        Assert.Equal(0, PixelTables.Encode(-0f));
        Assert.Equal(255, PixelTables.Encode(float.PositiveInfinity));

        // Linear values are clamped to just below 1 before the table; that value still encodes to 255.
        Assert.Equal(255, PixelTables.ByteOf(0.99999994f));
    }
}
