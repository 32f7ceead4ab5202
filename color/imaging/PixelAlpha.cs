namespace Huewright.ColorSpaces.Imaging;

/// <summary>What a conversion into <see cref="PixelFormat.Rgba32"/> or <see cref="PixelFormat.Bgra32"/> pixels does with each pixel's alpha byte.</summary>
public enum PixelAlpha
{
    /// <summary>Writes 255: the colours are opaque, as a fresh buffer needs them (colour spaces carry no alpha).</summary>
    Opaque = 0,

    /// <summary>Leaves the byte as it is, so an image converted and written back in place keeps its transparency.</summary>
    Keep = 1,
}
