namespace Huewright.ColorSpaces.Imaging;

/// <summary>
/// Whole-buffer conversions between 8-bit sRGB pixels (<see cref="PixelFormat"/>, with a stride) and three numbers
/// per pixel in a colour space (<see cref="PixelColorSpace"/>), either interleaved (L, a, b, L, a, b, …) or as three
/// planes, in single or double precision. Nothing is allocated. The numbers are computed in single precision with
/// vector instructions where the hardware has them (and the same results without): L*a*b* lies within 0.005 of the
/// double formulas of <see cref="RgbColor.ToLab"/>, and every conversion into pixels gives the byte that the double
/// formulas give for its single-precision linear value. The double overloads carry the same single-precision
/// results. Into pixels, each component is clipped to 0 to 255 and not-a-number gives 0, as
/// <see cref="RgbColor.ToRgb24"/> has it; alpha, where the format has it, is written as 255 unless
/// <see cref="PixelAlpha.Keep"/> asks to leave it.
/// </summary>
public static class Pixels
{
    // Pixels per pass through the planes: 3 KB of scratch on the stack, small enough to stay in the first-level cache.
    private const int Block = 256;

    /// <summary>Converts pixels to interleaved L*a*b* triples, the image's pixels row by row.</summary>
    /// <param name="pixels">The image.</param>
    /// <param name="layout">Where its pixels lie in <paramref name="pixels"/>.</param>
    /// <param name="lab">At least 3 × <see cref="PixelLayout.PixelCount"/> numbers: L, a, b of each pixel.</param>
    /// <exception cref="ArgumentException">A buffer is too short for the layout.</exception>
    public static void ToLab(ReadOnlySpan<byte> pixels, PixelLayout layout, Span<float> lab) => ToColors(pixels, layout, PixelColorSpace.Lab, lab);

    /// <summary>Converts interleaved L*a*b* triples to pixels.</summary>
    /// <param name="lab">At least 3 × <see cref="PixelLayout.PixelCount"/> numbers: L, a, b of each pixel.</param>
    /// <param name="pixels">The image to write; bytes between rows are left as they are.</param>
    /// <param name="layout">Where its pixels lie in <paramref name="pixels"/>.</param>
    /// <param name="alpha">What to write to an alpha byte: 255 (the default) or nothing.</param>
    /// <exception cref="ArgumentException">A buffer is too short for the layout.</exception>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="alpha"/> is not one of <see cref="PixelAlpha"/>.</exception>
    public static void FromLab(ReadOnlySpan<float> lab, Span<byte> pixels, PixelLayout layout, PixelAlpha alpha = PixelAlpha.Opaque) =>
        FromColors(lab, PixelColorSpace.Lab, pixels, layout, alpha);

    /// <summary>Converts pixels to interleaved triples of <paramref name="space"/>.</summary>
    /// <param name="pixels">The image.</param>
    /// <param name="layout">Where its pixels lie in <paramref name="pixels"/>.</param>
    /// <param name="space">The colour space of the triples.</param>
    /// <param name="triples">At least 3 × <see cref="PixelLayout.PixelCount"/> numbers.</param>
    /// <exception cref="ArgumentException">A buffer is too short for the layout.</exception>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="space"/> is not one of <see cref="PixelColorSpace"/>.</exception>
    public static void ToColors(ReadOnlySpan<byte> pixels, PixelLayout layout, PixelColorSpace space, Span<float> triples)
    {
        CheckTriples(space, pixels.Length, layout, triples.Length);
        Forward(pixels, layout, space, new Values(triples));
    }

    /// <inheritdoc cref="ToColors(ReadOnlySpan{byte}, PixelLayout, PixelColorSpace, Span{float})"/>
    public static void ToColors(ReadOnlySpan<byte> pixels, PixelLayout layout, PixelColorSpace space, Span<double> triples)
    {
        CheckTriples(space, pixels.Length, layout, triples.Length);
        Forward(pixels, layout, space, new Values(triples));
    }

    /// <summary>Converts pixels to three planes of <paramref name="space"/>: its first, second and third component of every pixel.</summary>
    /// <param name="pixels">The image.</param>
    /// <param name="layout">Where its pixels lie in <paramref name="pixels"/>.</param>
    /// <param name="space">The colour space.</param>
    /// <param name="first">At least <see cref="PixelLayout.PixelCount"/> numbers: L of L*a*b*, X of XYZ, H of HSL, …</param>
    /// <param name="second">At least <see cref="PixelLayout.PixelCount"/> numbers.</param>
    /// <param name="third">At least <see cref="PixelLayout.PixelCount"/> numbers.</param>
    /// <exception cref="ArgumentException">A buffer is too short for the layout.</exception>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="space"/> is not one of <see cref="PixelColorSpace"/>.</exception>
    public static void ToColors(ReadOnlySpan<byte> pixels, PixelLayout layout, PixelColorSpace space, Span<float> first, Span<float> second, Span<float> third)
    {
        CheckPlanes(space, pixels.Length, layout, first.Length, second.Length, third.Length);
        Forward(pixels, layout, space, new Values(first, second, third));
    }

    /// <inheritdoc cref="ToColors(ReadOnlySpan{byte}, PixelLayout, PixelColorSpace, Span{float}, Span{float}, Span{float})"/>
    public static void ToColors(ReadOnlySpan<byte> pixels, PixelLayout layout, PixelColorSpace space, Span<double> first, Span<double> second, Span<double> third)
    {
        CheckPlanes(space, pixels.Length, layout, first.Length, second.Length, third.Length);
        Forward(pixels, layout, space, new Values(first, second, third));
    }

    /// <summary>Converts interleaved triples of <paramref name="space"/> to pixels.</summary>
    /// <param name="triples">At least 3 × <see cref="PixelLayout.PixelCount"/> numbers.</param>
    /// <param name="space">The colour space of the triples.</param>
    /// <param name="pixels">The image to write; bytes between rows are left as they are.</param>
    /// <param name="layout">Where its pixels lie in <paramref name="pixels"/>.</param>
    /// <param name="alpha">What to write to an alpha byte: 255 (the default) or nothing.</param>
    /// <exception cref="ArgumentException">A buffer is too short for the layout.</exception>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="space"/> is not one of <see cref="PixelColorSpace"/>, or <paramref name="alpha"/> not one of <see cref="PixelAlpha"/>.</exception>
    public static void FromColors(ReadOnlySpan<float> triples, PixelColorSpace space, Span<byte> pixels, PixelLayout layout, PixelAlpha alpha = PixelAlpha.Opaque)
    {
        CheckTriples(space, pixels.Length, layout, triples.Length);
        CheckAlpha(alpha);
        Backward(new ReadOnlyValues(triples), space, pixels, layout, alpha);
    }

    /// <inheritdoc cref="FromColors(ReadOnlySpan{float}, PixelColorSpace, Span{byte}, PixelLayout, PixelAlpha)"/>
    public static void FromColors(ReadOnlySpan<double> triples, PixelColorSpace space, Span<byte> pixels, PixelLayout layout, PixelAlpha alpha = PixelAlpha.Opaque)
    {
        CheckTriples(space, pixels.Length, layout, triples.Length);
        CheckAlpha(alpha);
        Backward(new ReadOnlyValues(triples), space, pixels, layout, alpha);
    }

    /// <summary>Converts three planes of <paramref name="space"/> to pixels.</summary>
    /// <param name="first">At least <see cref="PixelLayout.PixelCount"/> numbers: L of L*a*b*, X of XYZ, H of HSL, …</param>
    /// <param name="second">At least <see cref="PixelLayout.PixelCount"/> numbers.</param>
    /// <param name="third">At least <see cref="PixelLayout.PixelCount"/> numbers.</param>
    /// <param name="space">The colour space.</param>
    /// <param name="pixels">The image to write; bytes between rows are left as they are.</param>
    /// <param name="layout">Where its pixels lie in <paramref name="pixels"/>.</param>
    /// <param name="alpha">What to write to an alpha byte: 255 (the default) or nothing.</param>
    /// <exception cref="ArgumentException">A buffer is too short for the layout.</exception>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="space"/> is not one of <see cref="PixelColorSpace"/>, or <paramref name="alpha"/> not one of <see cref="PixelAlpha"/>.</exception>
    public static void FromColors(ReadOnlySpan<float> first, ReadOnlySpan<float> second, ReadOnlySpan<float> third, PixelColorSpace space, Span<byte> pixels, PixelLayout layout, PixelAlpha alpha = PixelAlpha.Opaque)
    {
        CheckPlanes(space, pixels.Length, layout, first.Length, second.Length, third.Length);
        CheckAlpha(alpha);
        Backward(new ReadOnlyValues(first, second, third), space, pixels, layout, alpha);
    }

    /// <inheritdoc cref="FromColors(ReadOnlySpan{float}, ReadOnlySpan{float}, ReadOnlySpan{float}, PixelColorSpace, Span{byte}, PixelLayout, PixelAlpha)"/>
    public static void FromColors(ReadOnlySpan<double> first, ReadOnlySpan<double> second, ReadOnlySpan<double> third, PixelColorSpace space, Span<byte> pixels, PixelLayout layout, PixelAlpha alpha = PixelAlpha.Opaque)
    {
        CheckPlanes(space, pixels.Length, layout, first.Length, second.Length, third.Length);
        CheckAlpha(alpha);
        Backward(new ReadOnlyValues(first, second, third), space, pixels, layout, alpha);
    }

    private static void Forward(ReadOnlySpan<byte> pixels, PixelLayout layout, PixelColorSpace space, Values values)
    {
        Span<float> scratch = stackalloc float[3 * Block];
        Span<float> p0 = scratch[..Block];
        Span<float> p1 = scratch.Slice(Block, Block);
        Span<float> p2 = scratch.Slice(2 * Block, Block);
        int size = layout.BytesPerPixel;
        (int red, int green, int blue) = Offsets(layout.Format);
        bool linear = space is PixelColorSpace.Lab or PixelColorSpace.Lch or PixelColorSpace.Xyz or PixelColorSpace.LinearRgb;
        ReadOnlySpan<float> decode = PixelTables.Linear;

        int index = 0;
        for (int y = 0; y < layout.Height; y++)
        {
            ReadOnlySpan<byte> row = pixels.Slice(y * layout.Stride, layout.Width * size);
            for (int x = 0; x < layout.Width; x += Block)
            {
                int count = Math.Min(Block, layout.Width - x);
                ReadOnlySpan<byte> source = row.Slice(x * size, count * size);
                Span<float> c0 = p0[..count];
                Span<float> c1 = p1[..count];
                Span<float> c2 = p2[..count];
                for (int i = 0, at = 0; i < count; i++, at += size)
                {
                    if (linear)
                    {
                        c0[i] = decode[source[at + red]];
                        c1[i] = decode[source[at + green]];
                        c2[i] = decode[source[at + blue]];
                    }
                    else
                    {
                        c0[i] = source[at + red];
                        c1[i] = source[at + green];
                        c2[i] = source[at + blue];
                    }
                }

                PixelSpaces.FromPixels(space, c0, c1, c2);
                values.Store(index, c0, c1, c2);
                index += count;
            }
        }
    }

    private static void Backward(ReadOnlyValues values, PixelColorSpace space, Span<byte> pixels, PixelLayout layout, PixelAlpha alphaRule)
    {
        Span<float> scratch = stackalloc float[3 * Block];
        Span<float> p0 = scratch[..Block];
        Span<float> p1 = scratch.Slice(Block, Block);
        Span<float> p2 = scratch.Slice(2 * Block, Block);
        int size = layout.BytesPerPixel;
        (int red, int green, int blue) = Offsets(layout.Format);
        bool alpha = size == 4 && alphaRule == PixelAlpha.Opaque;

        int index = 0;
        for (int y = 0; y < layout.Height; y++)
        {
            Span<byte> row = pixels.Slice(y * layout.Stride, layout.Width * size);
            for (int x = 0; x < layout.Width; x += Block)
            {
                int count = Math.Min(Block, layout.Width - x);
                Span<byte> target = row.Slice(x * size, count * size);
                Span<float> c0 = p0[..count];
                Span<float> c1 = p1[..count];
                Span<float> c2 = p2[..count];
                values.Load(index, c0, c1, c2);
                index += count;

                if (PixelSpaces.ToLinear(space, c0, c1, c2))
                {
                    for (int i = 0, at = 0; i < count; i++, at += size)
                    {
                        target[at + red] = PixelTables.EncodeUnit(c0[i]);
                        target[at + green] = PixelTables.EncodeUnit(c1[i]);
                        target[at + blue] = PixelTables.EncodeUnit(c2[i]);
                    }
                }
                else
                {
                    // The space gave sRGB components on 0 to 255, already clipped and rounded.
                    for (int i = 0, at = 0; i < count; i++, at += size)
                    {
                        target[at + red] = (byte)c0[i];
                        target[at + green] = (byte)c1[i];
                        target[at + blue] = (byte)c2[i];
                    }
                }

                if (alpha)
                {
                    for (int at = 3; at < target.Length; at += 4)
                    {
                        target[at] = 255;
                    }
                }
            }
        }
    }

    private static (int Red, int Green, int Blue) Offsets(PixelFormat format) => format == PixelFormat.Bgra32 ? (2, 1, 0) : (0, 1, 2);

    // What every overload checks first, in this order: the space, the pixel buffer, then the numbers.
    private static void CheckTriples(PixelColorSpace space, int pixels, PixelLayout layout, int triples)
    {
        CheckSpace(space);
        CheckPixels(pixels, layout, nameof(pixels));
        CheckValues(triples, 3L * layout.PixelCount, nameof(triples));
    }

    private static void CheckPlanes(PixelColorSpace space, int pixels, PixelLayout layout, int first, int second, int third)
    {
        CheckSpace(space);
        CheckPixels(pixels, layout, nameof(pixels));
        CheckPlane(first, layout.PixelCount, nameof(first));
        CheckPlane(second, layout.PixelCount, nameof(second));
        CheckPlane(third, layout.PixelCount, nameof(third));
    }

    private static void CheckSpace(PixelColorSpace space)
    {
        if (!Enum.IsDefined(space))
        {
            throw new ArgumentOutOfRangeException(nameof(space), space, "Expected Lab, Lch, Xyz, LinearRgb, Hsl or Hsv.");
        }
    }

    private static void CheckAlpha(PixelAlpha alpha)
    {
        if (!Enum.IsDefined(alpha))
        {
            throw new ArgumentOutOfRangeException(nameof(alpha), alpha, "Expected Opaque or Keep.");
        }
    }

    private static void CheckPixels(int length, PixelLayout layout, string name)
    {
        if (length < layout.RequiredBytes)
        {
            throw new ArgumentException(
                $"The buffer holds {length} bytes; {layout.Width} × {layout.Height} {layout.Format} pixels with a stride of {layout.Stride} need {layout.RequiredBytes}.",
                name);
        }
    }

    private static void CheckValues(int length, long needed, string name)
    {
        if (length < needed)
        {
            throw new ArgumentException($"The buffer holds {length} numbers; three for each of {needed / 3} pixels need {needed}.", name);
        }
    }

    private static void CheckPlane(int length, int needed, string name)
    {
        if (length < needed)
        {
            throw new ArgumentException($"The plane holds {length} numbers; one for each of {needed} pixels is needed.", name);
        }
    }

    // Where the numbers go: interleaved or in planes, single or double precision.
    private readonly ref struct Values
    {
        private readonly Span<float> floats;
        private readonly Span<double> doubles;
        private readonly Span<float> floats1;
        private readonly Span<float> floats2;
        private readonly Span<double> doubles1;
        private readonly Span<double> doubles2;
        private readonly int kind;

        public Values(Span<float> triples)
        {
            floats = triples;
            kind = 0;
        }

        public Values(Span<double> triples)
        {
            doubles = triples;
            kind = 1;
        }

        public Values(Span<float> first, Span<float> second, Span<float> third)
        {
            floats = first;
            floats1 = second;
            floats2 = third;
            kind = 2;
        }

        public Values(Span<double> first, Span<double> second, Span<double> third)
        {
            doubles = first;
            doubles1 = second;
            doubles2 = third;
            kind = 3;
        }

        public void Store(int index, ReadOnlySpan<float> c0, ReadOnlySpan<float> c1, ReadOnlySpan<float> c2)
        {
            switch (kind)
            {
                case 0:
                    Span<float> f = floats.Slice(3 * index, 3 * c0.Length);
                    for (int i = 0, at = 0; i < c0.Length; i++, at += 3)
                    {
                        f[at] = c0[i];
                        f[at + 1] = c1[i];
                        f[at + 2] = c2[i];
                    }

                    break;
                case 1:
                    Span<double> d = doubles.Slice(3 * index, 3 * c0.Length);
                    for (int i = 0, at = 0; i < c0.Length; i++, at += 3)
                    {
                        d[at] = c0[i];
                        d[at + 1] = c1[i];
                        d[at + 2] = c2[i];
                    }

                    break;
                case 2:
                    c0.CopyTo(floats[index..]);
                    c1.CopyTo(floats1[index..]);
                    c2.CopyTo(floats2[index..]);
                    break;
                default:
                    Widen(c0, doubles.Slice(index, c0.Length));
                    Widen(c1, doubles1.Slice(index, c0.Length));
                    Widen(c2, doubles2.Slice(index, c0.Length));
                    break;
            }
        }

        private static void Widen(ReadOnlySpan<float> source, Span<double> target)
        {
            for (int i = 0; i < source.Length; i++)
            {
                target[i] = source[i];
            }
        }
    }

    // Where the numbers come from.
    private readonly ref struct ReadOnlyValues
    {
        private readonly ReadOnlySpan<float> floats;
        private readonly ReadOnlySpan<double> doubles;
        private readonly ReadOnlySpan<float> floats1;
        private readonly ReadOnlySpan<float> floats2;
        private readonly ReadOnlySpan<double> doubles1;
        private readonly ReadOnlySpan<double> doubles2;
        private readonly int kind;

        public ReadOnlyValues(ReadOnlySpan<float> triples)
        {
            floats = triples;
            kind = 0;
        }

        public ReadOnlyValues(ReadOnlySpan<double> triples)
        {
            doubles = triples;
            kind = 1;
        }

        public ReadOnlyValues(ReadOnlySpan<float> first, ReadOnlySpan<float> second, ReadOnlySpan<float> third)
        {
            floats = first;
            floats1 = second;
            floats2 = third;
            kind = 2;
        }

        public ReadOnlyValues(ReadOnlySpan<double> first, ReadOnlySpan<double> second, ReadOnlySpan<double> third)
        {
            doubles = first;
            doubles1 = second;
            doubles2 = third;
            kind = 3;
        }

        public void Load(int index, Span<float> c0, Span<float> c1, Span<float> c2)
        {
            switch (kind)
            {
                case 0:
                    ReadOnlySpan<float> f = floats.Slice(3 * index, 3 * c0.Length);
                    for (int i = 0, at = 0; i < c0.Length; i++, at += 3)
                    {
                        c0[i] = f[at];
                        c1[i] = f[at + 1];
                        c2[i] = f[at + 2];
                    }

                    break;
                case 1:
                    ReadOnlySpan<double> d = doubles.Slice(3 * index, 3 * c0.Length);
                    for (int i = 0, at = 0; i < c0.Length; i++, at += 3)
                    {
                        c0[i] = (float)d[at];
                        c1[i] = (float)d[at + 1];
                        c2[i] = (float)d[at + 2];
                    }

                    break;
                case 2:
                    floats.Slice(index, c0.Length).CopyTo(c0);
                    floats1.Slice(index, c0.Length).CopyTo(c1);
                    floats2.Slice(index, c0.Length).CopyTo(c2);
                    break;
                default:
                    Narrow(doubles.Slice(index, c0.Length), c0);
                    Narrow(doubles1.Slice(index, c0.Length), c1);
                    Narrow(doubles2.Slice(index, c0.Length), c2);
                    break;
            }
        }

        private static void Narrow(ReadOnlySpan<double> source, Span<float> target)
        {
            for (int i = 0; i < source.Length; i++)
            {
                target[i] = (float)source[i];
            }
        }
    }
}
