namespace Huewright.ColorSpaces;

/// <summary>A CIE L*u*v* colour (D65) as an immutable value, like <see cref="Luv"/>.</summary>
/// <param name="L">Lightness, 0 to 100.</param>
/// <param name="U">The u* chromaticity coordinate.</param>
/// <param name="V">The v* chromaticity coordinate.</param>
public readonly record struct LuvColor(double L, double U, double V) : ISpanFormattable
{
    // X + 15 Y + 3 Z of the reference white.
    internal const double WhiteDenominator = Srgb.WhiteX + 15 * Srgb.WhiteY + 3 * Srgb.WhiteZ;

    /// <summary>Converts to CIE XYZ (white Y = 100). L = 0 is black whatever U and V are (the formulas would divide zero by zero).</summary>
    /// <returns>The colour in XYZ.</returns>
    public XyzColor ToXyz()
    {
        double l = L;
        if (l == 0)
        {
            return default;
        }

        double un = 4 * Srgb.WhiteX / WhiteDenominator;
        double vn = 9 * Srgb.WhiteY / WhiteDenominator;

        double y = l > Srgb.Kappa * Srgb.Epsilon ? Math.Pow((l + 16) / 116, 3) : l / Srgb.Kappa;
        double a = (52 * l / (U + 13 * l * un) - 1) * (1.0 / 3);
        double d = y * (39 * l / (V + 13 * l * vn) - 5);
        double x = (d + 5 * y) / (a + 1.0 / 3);
        double z = a * x - 5 * y;
        return new XyzColor(x * 100, y * 100, z * 100);
    }

    /// <summary>Converts to sRGB, clipping each component to 0 to 255: the same doubles as <see cref="Luv.ToRgb"/>.</summary>
    /// <returns>The colour in sRGB.</returns>
    public RgbColor ToRgb() => ToXyz().ToRgb();

    /// <summary>Converts to sRGB bytes (clipped, rounded half away from zero).</summary>
    /// <returns>The colour as bytes.</returns>
    public Rgb24 ToRgb24() => ToRgb().ToRgb24();

    /// <summary>Converts to linear sRGB through XYZ; nothing is clipped.</summary>
    /// <returns>The colour in linear sRGB.</returns>
    public LinearRgbColor ToLinearRgb() => ToXyz().ToLinearRgb();

    /// <summary>Converts to CIE L*a*b* through XYZ, without clipping.</summary>
    /// <returns>The colour in L*a*b*.</returns>
    public LabColor ToLab() => ToXyz().ToLab();

    /// <summary>Converts to LCh through XYZ and L*a*b*, without clipping.</summary>
    /// <returns>The colour in LCh.</returns>
    public LchColor ToLch() => ToLab().ToLch();

    /// <summary>Converts to HSL through sRGB (clipped).</summary>
    /// <returns>The colour in HSL.</returns>
    public HslColor ToHsl() => ToRgb().ToHsl();

    /// <summary>Converts to HSV through sRGB (clipped).</summary>
    /// <returns>The colour in HSV.</returns>
    public HsvColor ToHsv() => ToRgb().ToHsv();

    /// <summary>Makes the equivalent <see cref="Luv"/> object.</summary>
    /// <returns>A new <see cref="Luv"/> with these components.</returns>
    public Luv ToColorSpace() => new() { L = L, U = U, V = V };

    /// <summary>The type and its components, such as LuvColor(53.2, 175, 37.8), in the invariant culture, each as the shortest round-trip text.</summary>
    /// <returns>The text.</returns>
    public override string ToString() => ToString(null, null);

    /// <inheritdoc cref="RgbColor.ToString(string?, IFormatProvider?)"/>
    public string ToString(string? format, IFormatProvider? formatProvider) => ValueText.Format(nameof(LuvColor), L, U, V, format, formatProvider);

    /// <inheritdoc cref="RgbColor.TryFormat(Span{char}, out int, ReadOnlySpan{char}, IFormatProvider?)"/>
    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider) =>
        ValueText.TryFormat(destination, out charsWritten, nameof(LuvColor), L, U, V, format, provider);
}
