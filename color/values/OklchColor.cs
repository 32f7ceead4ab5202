using Huewright.ColorSpaces.Conversions.Wide;
using Huewright.ColorSpaces.Gamut;

namespace Huewright.ColorSpaces;

/// <summary>
/// The polar form of Oklab as an immutable value: lightness <paramref name="L"/> (0 to 1), chroma <paramref name="C"/>
/// (0 for a grey, rarely above 0.4) and hue angle <paramref name="H"/> in degrees (0 ≤ H &lt; 360 as converted).
/// </summary>
/// <param name="L">Lightness, 0 to 1.</param>
/// <param name="C">Chroma, 0 or more.</param>
/// <param name="H">Hue angle in degrees, counter-clockwise from the +a axis (pink-red near 0, yellow near 110, blue near 265).</param>
public readonly record struct OklchColor(double L, double C, double H) : ISpanFormattable
{
    /// <summary>Converts an sRGB colour (components 0 to 255, not clipped).</summary>
    /// <param name="color">The colour.</param>
    /// <returns>The colour in Oklch.</returns>
    public static OklchColor FromRgb(RgbColor color) => OklabColor.FromRgb(color).ToOklch();

    /// <summary>Converts to the rectangular form.</summary>
    /// <returns>The colour in Oklab.</returns>
    public OklabColor ToOklab()
    {
        (double a, double b) = Polar.ToRectangular(C, H);
        return new OklabColor(L, a, b);
    }

    /// <summary>Converts to sRGB, clipping each component to 0 to 255; <see cref="GamutMapping.ToSrgb(OklchColor)"/> maps instead.</summary>
    /// <returns>The colour in sRGB.</returns>
    public RgbColor ToRgb() => ToOklab().ToRgb();

    /// <summary>Whether the colour lies inside an RGB gamut (to within 1e-9 for rounding).</summary>
    /// <param name="gamut">The gamut.</param>
    /// <returns>Whether it is in gamut.</returns>
    public bool IsInGamut(RgbGamut gamut = RgbGamut.Srgb) => ToOklab().IsInGamut(gamut);

    /// <summary>The type and its components, such as OklchColor(0.627955, 0.257683, 29.2339), each as the shortest round-trip text.</summary>
    /// <returns>The text.</returns>
    public override string ToString() => ToString(null, null);

    /// <inheritdoc cref="RgbColor.ToString(string?, IFormatProvider?)"/>
    public string ToString(string? format, IFormatProvider? formatProvider) => ValueText.Format(nameof(OklchColor), L, C, H, format, formatProvider);

    /// <inheritdoc cref="RgbColor.TryFormat(Span{char}, out int, ReadOnlySpan{char}, IFormatProvider?)"/>
    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider) =>
        ValueText.TryFormat(destination, out charsWritten, nameof(OklchColor), L, C, H, format, provider);
}
