namespace Huewright.ColorSpaces.Imaging;

/// <summary>The byte order of an 8-bit sRGB pixel in memory.</summary>
public enum PixelFormat
{
    /// <summary>Three bytes: red, green, blue (ImageSharp's Rgb24, SkiaSharp's Rgb888x without the pad).</summary>
    Rgb24 = 0,

    /// <summary>Four bytes: red, green, blue, alpha (ImageSharp's Rgba32, SkiaSharp's Rgba8888).</summary>
    Rgba32 = 1,

    /// <summary>Four bytes: blue, green, red, alpha (ImageSharp's Bgra32, SkiaSharp's Bgra8888).</summary>
    Bgra32 = 2,
}
