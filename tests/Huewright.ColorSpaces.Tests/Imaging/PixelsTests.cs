/*
 * Runs the bulk conversions in Pixels on a small image with padded rows, for each pixel format
 * paired with each colour space. Image builds the bytes, Value works out the expected numbers
 * through the single-colour types, and Every supplies the pairs. The main theory reads the image
 * as interleaved floats, interleaved doubles and three separate planes, then writes it back from
 * all three. The other tests cover values beyond the gamut, buffers of the wrong length and
 * layouts that cannot exist.
 */
using Huewright.ColorSpaces.Imaging;

namespace Huewright.ColorSpaces.Tests.Imaging;

public class PixelsTests
{
    // Three pixels a row, two rows, the rows padded to 16 bytes with a marker that must survive.
    private const byte Pad = 0xEE;

    /// <summary>
    /// Stored row by row, three to a row. Grey, white and black stand beside the saturated colours
    /// because their hue is undefined or unstable.
    /// </summary>
    private static readonly Rgb24[] Colours = [new(255, 0, 0), new(0, 128, 255), new(10, 10, 10), new(255, 255, 255), new(0, 0, 0), new(255, 136, 0)];

    private static byte[] Image(PixelFormat format, int stride)
    {
        int size = format == PixelFormat.Rgb24 ? 3 : 4;
        byte[] bytes = Enumerable.Repeat(Pad, stride * 2).ToArray();
        for (int i = 0; i < Colours.Length; i++)
        {
            // Row times stride plus column times pixel size: pixel 4 is row 1, column 1, so it
            // starts at 16 + 4 = 20 with four-byte pixels and at 16 + 3 = 19 with Rgb24.
            int at = i / 3 * stride + i % 3 * size;
            Rgb24 c = Colours[i];
            (bytes[at], bytes[at + 1], bytes[at + 2]) = format == PixelFormat.Bgra32 ? (c.B, c.G, c.R) : (c.R, c.G, c.B);
            if (size == 4)
            {
                // An alpha that is neither 0, 255 nor the pad value, so a write that keeps alpha
                // can be told from one that makes it opaque.
                bytes[at + 3] = 77;
            }
        }

        return bytes;
    }

    /// <summary>
    /// Reads both enums at run time, so a member added to either joins the theory without a change
    /// here.
    /// </summary>
    public static TheoryData<PixelFormat, PixelColorSpace> Every()
    {
        var data = new TheoryData<PixelFormat, PixelColorSpace>();
        foreach (PixelFormat format in Enum.GetValues<PixelFormat>())
        {
            foreach (PixelColorSpace space in Enum.GetValues<PixelColorSpace>())
            {
                data.Add(format, space);
            }
        }

        return data;
    }

    /// <summary>
    /// The expected triple in the component order Pixels uses for the space. The last arm catches
    /// whatever is not listed and answers with HSV, so a new PixelColorSpace member needs an arm of
    /// its own, since Every will pass it in.
    /// </summary>
    private static LinearRgbColor Value(PixelColorSpace space, Rgb24 c) => space switch
    {
        PixelColorSpace.Lab => Triple(c.ToLab().L, c.ToLab().A, c.ToLab().B),
        PixelColorSpace.Lch => Triple(c.ToLch().L, c.ToLch().C, c.ToLch().H),
        PixelColorSpace.Xyz => Triple(c.ToXyz().X, c.ToXyz().Y, c.ToXyz().Z),
        PixelColorSpace.LinearRgb => c.ToLinearRgb(),
        PixelColorSpace.Hsl => Triple(c.ToHsl().H, c.ToHsl().S, c.ToHsl().L),
        _ => Triple(c.ToHsv().H, c.ToHsv().S, c.ToHsv().V),
    };

    /// <summary>
    /// LinearRgbColor serves here only as a carrier of three doubles that can be deconstructed; the
    /// values need not be linear RGB.
    /// </summary>
    private static LinearRgbColor Triple(double a, double b, double c) => new(a, b, c);

    [Theory]
    [MemberData(nameof(Every))]
    public void Every_format_and_space_reads_the_values_types_numbers_and_writes_the_pixels_back(PixelFormat format, PixelColorSpace space)
    {
        var layout = new PixelLayout(format, 3, 2, 16);
        byte[] image = Image(format, 16);
        // Six pixels of three components give 18 numbers interleaved, or 6 in each plane.
        float[] triples = new float[18];
        double[] doubles = new double[18];
        float[] p0 = new float[6], p1 = new float[6], p2 = new float[6];

        Pixels.ToColors(image, layout, space, triples);
        Pixels.ToColors(image, layout, space, doubles);
        Pixels.ToColors(image, layout, space, p0, p1, p2);

        for (int i = 0; i < Colours.Length; i++)
        {
            (double a, double b, double c) = Value(space, Colours[i]);
            Assert.Equal(a, triples[3 * i], 0.005);
            Assert.Equal(b, triples[3 * i + 1], 0.005);
            // A hue is only as good as its chroma allows: near grey, compare the arc it spans.
            double hueTolerance = space == PixelColorSpace.Lch ? 0.005 / Math.Max(b, 1e-9) * 180 / Math.PI : 0.005;
            // At chroma 100 the hue may be off by 0.005 / 100 × 180 / π, about 0.003 degrees. For
            // a grey the floor of 1e-9 keeps the division finite and the tolerance becomes so wide
            // that any hue passes.
            Assert.Equal(c, triples[3 * i + 2], hueTolerance);
            // No tolerance: the layout of the output must not change the numbers, so the planes
            // have to match the interleaved floats exactly.
            Assert.Equal((triples[3 * i], triples[3 * i + 1], triples[3 * i + 2]), (p0[i], p1[i], p2[i]));
            Assert.Equal(triples[3 * i], doubles[3 * i]);
        }

        // The targets start out full of the pad value, so a byte written into the gap between rows
        // shows up in the comparison.
        byte[] back = Enumerable.Repeat(Pad, image.Length).ToArray();
        Pixels.FromColors(triples, space, back, layout);
        byte[] fromPlanes = Enumerable.Repeat(Pad, image.Length).ToArray();
        Pixels.FromColors(p0, p1, p2, space, fromPlanes, layout);
        byte[] fromDoubles = Enumerable.Repeat(Pad, image.Length).ToArray();
        Pixels.FromColors(doubles, space, fromDoubles, layout);

        // The same pixels, alpha written opaque, and the padding between rows untouched.
        byte[] expected = (byte[])image.Clone();
        if (format != PixelFormat.Rgb24)
        {
            for (int i = 0; i < Colours.Length; i++)
            {
                // The alpha byte is the fourth of its pixel: for pixel 5 that is 16 + 8 + 3 = 27.
                expected[i / 3 * 16 + i % 3 * 4 + 3] = 255;
            }
        }

        Assert.Equal(expected, back);
        Assert.Equal(expected, fromPlanes);
        Assert.Equal(expected, fromDoubles);

        // Asked to keep alpha, a write in place leaves the image exactly as it was.
        Pixels.FromColors(triples, space, image, layout, PixelAlpha.Keep);
        // Compared with a freshly built image, because the write went into image itself. Its alpha
        // of 77 has to survive along with the padding.
        Assert.Equal(Image(format, 16), image);
    }

    [Fact]
    public void Values_outside_the_gamut_clip_and_not_a_number_gives_0()
    {
        // Four pixels: a blue far outside sRGB, a lightness that is not a number, one above 100
        // and one below 0.
        float[] lab = [50, 120, -120, float.NaN, 0, 0, 200, 0, 0, -10, 0, 0];
        byte[] pixels = new byte[12];
        Pixels.FromLab(lab, pixels, PixelLayout.Run(PixelFormat.Rgb24, 4));

        Assert.Equal(new LabColor(50, 120, -120).ToRgb24(), new Rgb24(pixels[0], pixels[1], pixels[2]));
        // Lightness feeds all three channels, so one not-a-number blackens the whole pixel; 200
        // clips to white and -10 to black.
        Assert.Equal([0, 0, 0, 255, 255, 255, 0, 0, 0], pixels[3..]);

        // The first pixel has no usable hue and turns black. The second has a saturation of 100
        // where 1 is full, and clips to pure red.
        float[] hsv = [float.NaN, 1, 1, 0, 100, 1];
        Pixels.FromColors(hsv, PixelColorSpace.Hsv, pixels, PixelLayout.Run(PixelFormat.Rgb24, 2));
        // Two pixels fill 6 of the 12 bytes: a buffer longer than the layout needs is accepted.
        Assert.Equal([0, 0, 0, 255, 0, 0], pixels[..6]);
    }

    [Fact]
    public void Buffers_too_short_for_the_layout_are_argument_errors_naming_the_buffer()
    {
        var layout = new PixelLayout(PixelFormat.Rgba32, 4, 3, 20);

        // The last row needs only its pixels, not the whole stride.
        Assert.Equal(56, layout.RequiredBytes);
        // Two strides of 20 and a last row of 4 × 4 bytes make 56, and 12 pixels of three
        // components make 36, so both buffers fit exactly.
        Pixels.ToLab(new byte[56], layout, new float[36]);

        // Each length error here comes from one buffer a single element short: 55 of 56 bytes, 35
        // of 36 triples, 11 of 12 in the third plane. The others fit, so the parameter name shows
        // which one was checked.
        ArgumentException pixels = Assert.Throws<ArgumentException>(() => Pixels.ToLab(new byte[55], layout, new float[36]));
        Assert.Equal("pixels", pixels.ParamName);
        Assert.Contains("55", pixels.Message, StringComparison.Ordinal);
        Assert.Equal("triples", Assert.Throws<ArgumentException>(() => Pixels.FromColors(new float[35], PixelColorSpace.Xyz, new byte[56], layout)).ParamName);
        Assert.Equal("third", Assert.Throws<ArgumentException>(() => Pixels.ToColors(new byte[56], layout, PixelColorSpace.Hsl, new float[12], new float[12], new float[11])).ParamName);
        // C# lets any number be cast to an enum, so Pixels has to reject undeclared values at run
        // time, for the space and for the alpha mode.
        ArgumentOutOfRangeException space = Assert.Throws<ArgumentOutOfRangeException>(() => Pixels.ToColors(new byte[56], layout, (PixelColorSpace)9, new float[36]));
        Assert.Equal(("space", (object)(PixelColorSpace)9), (space.ParamName, space.ActualValue));
        Assert.Equal("alpha", Assert.Throws<ArgumentOutOfRangeException>(() => Pixels.FromLab(new float[36], new byte[56], layout, (PixelAlpha)2)).ParamName);

        // An empty image needs nothing.
        Pixels.ToLab([], new PixelLayout(PixelFormat.Bgra32, 0, 5), []);
        // A default layout counts as an empty image, so empty buffers satisfy it.
        Pixels.FromLab([], [], default);
    }

    /// <summary>
    /// Holds factories, not layouts, because the constructor itself throws and must do so inside
    /// the test. A stride of 15 is one byte below 4 pixels of 4 bytes. The two large sizes exceed
    /// an int: 65,536 × 65,536 × 3 bytes is blamed on the height, while int.MaxValue × 4 is too
    /// much for a single row and is blamed on the width.
    /// </summary>
    public static TheoryData<string, Func<PixelLayout>> BadLayouts => new()
    {
        { "width", () => new PixelLayout(PixelFormat.Rgb24, -1, 2) },
        { "height", () => new PixelLayout(PixelFormat.Rgb24, 2, -1) },
        { "stride", () => new PixelLayout(PixelFormat.Rgba32, 4, 2, 15) },
        { "format", () => new PixelLayout((PixelFormat)3, 4, 2) },
        { "height", () => new PixelLayout(PixelFormat.Rgb24, 65_536, 65_536) },
        { "width", () => new PixelLayout(PixelFormat.Rgba32, int.MaxValue, 1) },
        { "pixelCount", () => PixelLayout.Run(PixelFormat.Rgb24, -3) },
    };

    [Theory]
    [MemberData(nameof(BadLayouts))]
    public void Impossible_layouts_are_out_of_range_errors_naming_the_size(string parameter, Func<PixelLayout> make)
    {
        ArgumentOutOfRangeException error = Assert.Throws<ArgumentOutOfRangeException>(() => make());
        Assert.Equal(parameter, error.ParamName);
        Assert.NotNull(error.ActualValue);
    }
}
