using Huewright.ColorSpaces.Conversions.Wide;
using Huewright.ColorSpaces.Gamut;

namespace Huewright.ColorSpaces;

/// <summary>
/// A Rec. 2020 colour as an immutable value: components on the scale 0 to 1 inside the gamut, encoded with a pure 2.4 power (the display curve CSS uses, not the camera curve of BT.2020)
/// (D65, the matrices of CSS Color 4). Conversions into this space are not clipped: a colour outside the gamut has
/// components below 0 or above 1, which <see cref="IsInGamut"/> tells and <see cref="GamutMapping"/> maps.
/// </summary>
/// <param name="R">Red, 0 to 1.</param>
/// <param name="G">Green, 0 to 1.</param>
/// <param name="B">Blue, 0 to 1.</param>
public readonly record struct Rec2020Color(double R, double G, double B) : ISpanFormattable
{
    /// <summary>Converts an sRGB colour (components 0 to 255).</summary>
    /// <param name="color">The colour.</param>
    /// <returns>The colour in this space.</returns>
    public static Rec2020Color FromRgb(RgbColor color) => LinearRec2020Color.FromLinearRgb(new LinearRgbColor(
        WideGamut.DecodeSrgb(color.R), WideGamut.DecodeSrgb(color.G), WideGamut.DecodeSrgb(color.B))).ToRec2020();

    /// <summary>Converts an Oklab colour.</summary>
    /// <param name="color">The colour.</param>
    /// <returns>The colour in this space.</returns>
    public static Rec2020Color FromOklab(OklabColor color) => LinearRec2020Color.FromOklab(color).ToRec2020();

    /// <summary>Converts a CIE XYZ colour relative to D65 (white Y = 100).</summary>
    /// <param name="color">The colour.</param>
    /// <returns>The colour in this space.</returns>
    public static Rec2020Color FromXyz(XyzColor color) => LinearRec2020Color.FromXyz(color).ToRec2020();

    /// <summary>Decodes the transfer curve.</summary>
    /// <returns>The colour in linear light.</returns>
    public LinearRec2020Color ToLinear() => new(Transfer.Rec2020ToLinear(R), Transfer.Rec2020ToLinear(G), Transfer.Rec2020ToLinear(B));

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
    public bool IsInGamut(RgbGamut gamut = RgbGamut.Rec2020) =>
        gamut == RgbGamut.Rec2020 ? WideGamut.InGamut(R, G, B) : ToOklab().IsInGamut(gamut);

    /// <summary>The type and its components, each as the shortest round-trip text.</summary>
    /// <returns>The text.</returns>
    public override string ToString() => ToString(null, null);

    /// <inheritdoc cref="RgbColor.ToString(string?, IFormatProvider?)"/>
    public string ToString(string? format, IFormatProvider? formatProvider) => ValueText.Format(nameof(Rec2020Color), R, G, B, format, formatProvider);

    /// <inheritdoc cref="RgbColor.TryFormat(Span{char}, out int, ReadOnlySpan{char}, IFormatProvider?)"/>
    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider) =>
        ValueText.TryFormat(destination, out charsWritten, nameof(Rec2020Color), R, G, B, format, provider);
}
