using Huewright.ColorSpaces.Conversions.Wide;
using Huewright.ColorSpaces.Gamut;

namespace Huewright.ColorSpaces;

/// <summary>
/// A Display P3 colour as an immutable value: components on the scale 0 to 1 inside the gamut, encoded with the sRGB curve
/// (D65, the matrices of CSS Color 4). Conversions into this space are not clipped: a colour outside the gamut has
/// components below 0 or above 1, which <see cref="IsInGamut"/> tells and <see cref="GamutMapping"/> maps.
/// </summary>
/// <param name="R">Red, 0 to 1.</param>
/// <param name="G">Green, 0 to 1.</param>
/// <param name="B">Blue, 0 to 1.</param>
public readonly record struct DisplayP3Color(double R, double G, double B) : ISpanFormattable
{
    /// <summary>Converts an sRGB colour (components 0 to 255).</summary>
    /// <param name="color">The colour.</param>
    /// <returns>The colour in this space.</returns>
    public static DisplayP3Color FromRgb(RgbColor color) => LinearDisplayP3Color.FromLinearRgb(new LinearRgbColor(
        WideGamut.DecodeSrgb(color.R), WideGamut.DecodeSrgb(color.G), WideGamut.DecodeSrgb(color.B))).ToDisplayP3();

    /// <summary>Converts an Oklab colour.</summary>
    /// <param name="color">The colour.</param>
    /// <returns>The colour in this space.</returns>
    public static DisplayP3Color FromOklab(OklabColor color) => LinearDisplayP3Color.FromOklab(color).ToDisplayP3();

    /// <summary>Converts a CIE XYZ colour relative to D65 (white Y = 100).</summary>
    /// <param name="color">The colour.</param>
    /// <returns>The colour in this space.</returns>
    public static DisplayP3Color FromXyz(XyzColor color) => LinearDisplayP3Color.FromXyz(color).ToDisplayP3();

    /// <summary>Decodes the transfer curve.</summary>
    /// <returns>The colour in linear light.</returns>
    public LinearDisplayP3Color ToLinear() => new(Transfer.SrgbToLinear(R), Transfer.SrgbToLinear(G), Transfer.SrgbToLinear(B));

    /// <summary>Converts to Oklab.</summary>
    /// <returns>The colour in Oklab.</returns>
    public OklabColor ToOklab() => ToLinear().ToOklab();

    /// <summary>Converts to CIE XYZ relative to D65 (white Y = 100).</summary>
    /// <returns>The colour in XYZ.</returns>
    public XyzColor ToXyz() => ToLinear().ToXyz();

    /// <summary>Converts to sRGB and clips each component to 0 to 255, the library's rule for every conversion into
    /// <see cref="RgbColor"/>; <see cref="GamutMapping.ToSrgb(OklabColor)"/> maps the colour into sRGB instead.</summary>
    /// <returns>The colour in sRGB.</returns>
    public RgbColor ToRgb() => ToLinear().ToLinearRgb().ToRgb();

    /// <summary>Whether the colour lies inside a gamut, its own by default (to within 1e-9 for rounding).</summary>
    /// <param name="gamut">The gamut.</param>
    /// <returns>Whether it is in gamut.</returns>
    public bool IsInGamut(RgbGamut gamut = RgbGamut.DisplayP3) =>
        gamut == RgbGamut.DisplayP3 ? WideGamut.InGamut(R, G, B) : ToOklab().IsInGamut(gamut);

    /// <summary>The type and its components, each as the shortest round-trip text.</summary>
    /// <returns>The text.</returns>
    public override string ToString() => ToString(null, null);

    /// <inheritdoc cref="RgbColor.ToString(string?, IFormatProvider?)"/>
    public string ToString(string? format, IFormatProvider? formatProvider) => ValueText.Format(nameof(DisplayP3Color), R, G, B, format, formatProvider);

    /// <inheritdoc cref="RgbColor.TryFormat(Span{char}, out int, ReadOnlySpan{char}, IFormatProvider?)"/>
    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider) =>
        ValueText.TryFormat(destination, out charsWritten, nameof(DisplayP3Color), R, G, B, format, provider);
}
