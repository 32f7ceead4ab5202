namespace Huewright.ColorSpaces;

/// <summary>A colour in LCh, the polar form of CIE L*a*b*, as an immutable value, like <see cref="Lch"/>.</summary>
/// <param name="L">Lightness, as in L*a*b*.</param>
/// <param name="C">Chroma, 0 and up.</param>
/// <param name="H">Hue angle in degrees; any angle works through the periodicity of sine and cosine.</param>
public readonly record struct LchColor(double L, double C, double H) : ISpanFormattable
{
    /// <summary>Converts to CIE L*a*b*: A = C cos H, B = C sin H.</summary>
    /// <returns>The colour in L*a*b*.</returns>
    public LabColor ToLab()
    {
        double radians = H * Math.PI / 180;
        return new LabColor(L, Math.Cos(radians) * C, Math.Sin(radians) * C);
    }

    /// <summary>Converts to sRGB, clipping each component to 0 to 255: the same doubles as <see cref="Lch.ToRgb"/>.</summary>
    /// <returns>The colour in sRGB.</returns>
    public RgbColor ToRgb() => ToLab().ToRgb();

    /// <summary>Converts to sRGB bytes (clipped, rounded half away from zero).</summary>
    /// <returns>The colour as bytes.</returns>
    public Rgb24 ToRgb24() => ToRgb().ToRgb24();

    /// <summary>Converts to linear sRGB through L*a*b* and XYZ; nothing is clipped.</summary>
    /// <returns>The colour in linear sRGB.</returns>
    public LinearRgbColor ToLinearRgb() => ToLab().ToLinearRgb();

    /// <summary>Converts to CIE XYZ through L*a*b*.</summary>
    /// <returns>The colour in XYZ.</returns>
    public XyzColor ToXyz() => ToLab().ToXyz();

    /// <summary>Converts to CIE L*u*v* through L*a*b* and XYZ, without clipping.</summary>
    /// <returns>The colour in L*u*v*.</returns>
    public LuvColor ToLuv() => ToXyz().ToLuv();

    /// <summary>Converts to HSL through sRGB (clipped).</summary>
    /// <returns>The colour in HSL.</returns>
    public HslColor ToHsl() => ToRgb().ToHsl();

    /// <summary>Converts to HSV through sRGB (clipped).</summary>
    /// <returns>The colour in HSV.</returns>
    public HsvColor ToHsv() => ToRgb().ToHsv();

    /// <summary>Makes the equivalent <see cref="Lch"/> object.</summary>
    /// <returns>A new <see cref="Lch"/> with these components.</returns>
    public Lch ToColorSpace() => new() { L = L, C = C, H = H };

    /// <summary>The type and its components, such as LchColor(53.2, 104.6, 40), in the invariant culture, each as the shortest round-trip text.</summary>
    /// <returns>The text.</returns>
    public override string ToString() => ToString(null, null);

    /// <inheritdoc cref="RgbColor.ToString(string?, IFormatProvider?)"/>
    public string ToString(string? format, IFormatProvider? formatProvider) => ValueText.Format(nameof(LchColor), L, C, H, format, formatProvider);

    /// <inheritdoc cref="RgbColor.TryFormat(Span{char}, out int, ReadOnlySpan{char}, IFormatProvider?)"/>
    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider) =>
        ValueText.TryFormat(destination, out charsWritten, nameof(LchColor), L, C, H, format, provider);
}
