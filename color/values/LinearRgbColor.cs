namespace Huewright.ColorSpaces;

/// <summary>
/// A colour in linear-light sRGB (the sRGB primaries without the transfer curve), components nominally 0 to 1: the
/// space in which light adds and images blend. Values outside 0 to 1 are kept; they clip only on the way into sRGB.
/// </summary>
/// <param name="R">Red, linear, 0 to 1.</param>
/// <param name="G">Green, linear, 0 to 1.</param>
/// <param name="B">Blue, linear, 0 to 1.</param>
public readonly record struct LinearRgbColor(double R, double G, double B) : ISpanFormattable
{
    /// <summary>Encodes with the sRGB transfer curve and clips each component to 0 to 255.</summary>
    /// <returns>The colour in sRGB.</returns>
    public RgbColor ToRgb() => new(Srgb.Encode(R), Srgb.Encode(G), Srgb.Encode(B));

    /// <summary>Encodes, clips and rounds to bytes, as <see cref="RgbColor.ToRgb24"/>.</summary>
    /// <returns>The colour as bytes.</returns>
    public Rgb24 ToRgb24() => ToRgb().ToRgb24();

    /// <summary>Converts to CIE XYZ (white Y = 100) with the sRGB matrix of four-digit coefficients.</summary>
    /// <returns>The colour in XYZ.</returns>
    public XyzColor ToXyz()
    {
        double r = R * 100;
        double g = G * 100;
        double b = B * 100;
        return new XyzColor(
            r * 0.4124 + g * 0.3576 + b * 0.1805,
            r * 0.2126 + g * 0.7152 + b * 0.0722,
            r * 0.0193 + g * 0.1192 + b * 0.9505);
    }

    /// <summary>Converts to CIE L*a*b* (D65) through XYZ.</summary>
    /// <returns>The colour in L*a*b*.</returns>
    public LabColor ToLab() => ToXyz().ToLab();

    /// <summary>Converts to LCh through XYZ and L*a*b*.</summary>
    /// <returns>The colour in LCh.</returns>
    public LchColor ToLch() => ToLab().ToLch();

    /// <summary>Converts to CIE L*u*v* (D65) through XYZ.</summary>
    /// <returns>The colour in L*u*v*.</returns>
    public LuvColor ToLuv() => ToXyz().ToLuv();

    /// <summary>Converts to HSL through sRGB (clipped).</summary>
    /// <returns>The colour in HSL.</returns>
    public HslColor ToHsl() => ToRgb().ToHsl();

    /// <summary>Converts to HSV through sRGB (clipped).</summary>
    /// <returns>The colour in HSV.</returns>
    public HsvColor ToHsv() => ToRgb().ToHsv();

    /// <summary>The type and its components, such as LinearRgbColor(1, 0.25, 0), in the invariant culture, each as the shortest round-trip text.</summary>
    /// <returns>The text.</returns>
    public override string ToString() => ToString(null, null);

    /// <inheritdoc cref="RgbColor.ToString(string?, IFormatProvider?)"/>
    public string ToString(string? format, IFormatProvider? formatProvider) => ValueText.Format(nameof(LinearRgbColor), R, G, B, format, formatProvider);

    /// <inheritdoc cref="RgbColor.TryFormat(Span{char}, out int, ReadOnlySpan{char}, IFormatProvider?)"/>
    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider) =>
        ValueText.TryFormat(destination, out charsWritten, nameof(LinearRgbColor), R, G, B, format, provider);
}
