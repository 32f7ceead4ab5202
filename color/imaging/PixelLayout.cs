namespace Huewright.ColorSpaces.Imaging;

/// <summary>
/// Where the pixels of an image lie in a byte buffer: their format, the image's width and height in pixels, and the
/// stride, the bytes from the start of one row to the start of the next (at least a row's pixels; more when rows are
/// padded, as SkiaSharp's <c>RowBytes</c> and Windows bitmaps pad them).
/// </summary>
public readonly record struct PixelLayout
{
    /// <summary>An image whose rows follow each other without padding.</summary>
    /// <param name="format">The byte order of a pixel.</param>
    /// <param name="width">Pixels per row, 0 or more.</param>
    /// <param name="height">Rows, 0 or more.</param>
    /// <exception cref="ArgumentOutOfRangeException">A size is negative, the format is not one of <see cref="PixelFormat"/>, or the image is too large to address.</exception>
    public PixelLayout(PixelFormat format, int width, int height)
        : this(format, width, height, RowBytes(format, width, nameof(width)))
    {
    }

    /// <summary>An image whose rows start every <paramref name="stride"/> bytes.</summary>
    /// <param name="format">The byte order of a pixel.</param>
    /// <param name="width">Pixels per row, 0 or more.</param>
    /// <param name="height">Rows, 0 or more.</param>
    /// <param name="stride">Bytes from one row's start to the next one's, at least <paramref name="width"/> × the pixel size.</param>
    /// <exception cref="ArgumentOutOfRangeException">A size is negative, the stride is shorter than a row, the format is not one of <see cref="PixelFormat"/>, or the image is too large to address.</exception>
    public PixelLayout(PixelFormat format, int width, int height, int stride)
    {
        int rowBytes = RowBytes(format, width, nameof(width));
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        if (stride < rowBytes)
        {
            throw new ArgumentOutOfRangeException(nameof(stride), stride, $"The stride must hold a row of {width} {format} pixels, {rowBytes} bytes.");
        }

        // Three numbers per pixel must fit in one span, and the last row's end in an int.
        if ((long)width * height * 3 > int.MaxValue || (height > 0 && (long)stride * (height - 1) + rowBytes > int.MaxValue))
        {
            throw new ArgumentOutOfRangeException(nameof(height), height, $"A {width} × {height} image with stride {stride} is too large for one buffer.");
        }

        Format = format;
        Width = width;
        Height = height;
        Stride = stride;
    }

    /// <summary>The byte order of a pixel.</summary>
    public PixelFormat Format { get; }

    /// <summary>Pixels per row.</summary>
    public int Width { get; }

    /// <summary>Rows.</summary>
    public int Height { get; }

    /// <summary>Bytes from the start of one row to the start of the next.</summary>
    public int Stride { get; }

    /// <summary>Bytes per pixel: 3 or 4.</summary>
    public int BytesPerPixel => BytesOf(Format);

    /// <summary>Width × height.</summary>
    public int PixelCount => Width * Height;

    /// <summary>The smallest buffer that holds the image: every row but the last at full stride, then the last row's pixels.</summary>
    public int RequiredBytes => Height == 0 ? 0 : Stride * (Height - 1) + Width * BytesPerPixel;

    /// <summary>One row of <paramref name="pixelCount"/> pixels, for buffers that are a plain run of pixels.</summary>
    /// <param name="format">The byte order of a pixel.</param>
    /// <param name="pixelCount">How many pixels.</param>
    /// <returns>The layout.</returns>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="pixelCount"/> is negative or too large, or the format is not one of <see cref="PixelFormat"/>.</exception>
    public static PixelLayout Run(PixelFormat format, int pixelCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(pixelCount);
        return new PixelLayout(format, pixelCount, 1);
    }

    internal static int BytesOf(PixelFormat format) => format == PixelFormat.Rgb24 ? 3 : 4;

    private static int RowBytes(PixelFormat format, int width, string widthName)
    {
        if (!Enum.IsDefined(format))
        {
            throw new ArgumentOutOfRangeException(nameof(format), format, "Expected Rgb24, Rgba32 or Bgra32.");
        }

        ArgumentOutOfRangeException.ThrowIfNegative(width, widthName);
        long bytes = (long)width * BytesOf(format);
        return bytes > int.MaxValue ? throw new ArgumentOutOfRangeException(widthName, width, "A row this wide is too large for one buffer.") : (int)bytes;
    }
}
