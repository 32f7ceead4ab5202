namespace Huewright.ColorSpaces;

/// <summary>
/// An sRGB colour as an immutable value: components on the scale 0 to 255 as doubles, like <see cref="Rgb"/>.
/// Conversions allocate nothing; every conversion into RGB clips each component to 0 to 255, and not-a-number passes
/// through as not-a-number.
/// </summary>
/// <param name="R">Red, 0 to 255.</param>
/// <param name="G">Green, 0 to 255.</param>
/// <param name="B">Blue, 0 to 255.</param>
public readonly record struct RgbColor(double R, double G, double B) : ISpanFormattable
{
    /// <summary>Rounds each component to a whole number (halves away from zero) after clipping it to 0 to 255; not-a-number gives 0.</summary>
    /// <returns>The colour as bytes.</returns>
    public Rgb24 ToRgb24() => new(Srgb.ToByte(R), Srgb.ToByte(G), Srgb.ToByte(B));

    /// <summary>Decodes the sRGB transfer curve.</summary>
    /// <returns>The colour in linear light, 0 to 1.</returns>
    public LinearRgbColor ToLinearRgb() => new(Srgb.Decode(R), Srgb.Decode(G), Srgb.Decode(B));

    /// <summary>Converts to CIE XYZ (white Y = 100) with the sRGB matrix of four-digit coefficients, as <see cref="Xyz.Initialize"/> does.</summary>
    /// <returns>The colour in XYZ.</returns>
    public XyzColor ToXyz() => ToLinearRgb().ToXyz();

    /// <summary>Converts to CIE L*a*b* (D65), the same doubles as <see cref="Lab.Initialize"/>.</summary>
    /// <returns>The colour in L*a*b*.</returns>
    public LabColor ToLab() => ToXyz().ToLab();

    /// <summary>Converts to LCh, the same doubles as <see cref="Lch.Initialize"/>.</summary>
    /// <returns>The colour in LCh.</returns>
    public LchColor ToLch() => ToLab().ToLch();

    /// <summary>Converts to CIE L*u*v* (D65), the same doubles as <see cref="Luv.Initialize"/>.</summary>
    /// <returns>The colour in L*u*v*.</returns>
    public LuvColor ToLuv() => ToXyz().ToLuv();

    /// <summary>
    /// Converts to HSL. Unlike <see cref="Hsl.Initialize"/>, the components are not rounded to whole numbers first;
    /// for whole-number components the two give the same doubles.
    /// </summary>
    /// <returns>The colour in HSL.</returns>
    public HslColor ToHsl() => HslColor.FromRgb(this);

    /// <summary>Converts to HSV, the same doubles as <see cref="Hsv.Initialize"/>.</summary>
    /// <returns>The colour in HSV.</returns>
    public HsvColor ToHsv() => HsvColor.FromRgb(this);

    /// <summary>Makes the equivalent <see cref="Rgb"/> object.</summary>
    /// <returns>A new <see cref="Rgb"/> with these components.</returns>
    public Rgb ToColorSpace() => new() { R = R, G = G, B = B };

    /// <summary>The type and its components, such as RgbColor(255, 136, 0), in the invariant culture, each as the shortest text that reads back as the same double.</summary>
    /// <returns>The text.</returns>
    public override string ToString() => ToString(null, null);

    /// <summary>The type and its components, each written with <paramref name="format"/> in <paramref name="formatProvider"/>.</summary>
    /// <param name="format">A numeric format for each component, such as "F2"; null or empty for the shortest round-trip text.</param>
    /// <param name="formatProvider">The culture; null for the invariant culture.</param>
    /// <returns>The text.</returns>
    public string ToString(string? format, IFormatProvider? formatProvider) => ValueText.Format(nameof(RgbColor), R, G, B, format, formatProvider);

    /// <summary>Writes the text of <see cref="ToString(string?, IFormatProvider?)"/> into <paramref name="destination"/> without allocating.</summary>
    /// <param name="destination">Where to write.</param>
    /// <param name="charsWritten">How many characters were written; 0 when the text does not fit.</param>
    /// <param name="format">A numeric format for each component; empty for the shortest round-trip text.</param>
    /// <param name="provider">The culture; null for the invariant culture.</param>
    /// <returns>Whether the text fitted.</returns>
    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider) =>
        ValueText.TryFormat(destination, out charsWritten, nameof(RgbColor), R, G, B, format, provider);
}
