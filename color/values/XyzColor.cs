namespace Huewright.ColorSpaces;

/// <summary>
/// A CIE XYZ colour as an immutable value, on the scale on which the D65 reference white has Y = 100, like
/// <see cref="Xyz"/>. Conversions to L*a*b* and L*u*v* are direct; only conversions into sRGB clip.
/// </summary>
/// <param name="X">X tristimulus value.</param>
/// <param name="Y">Y tristimulus value, the luminance (100 for the white).</param>
/// <param name="Z">Z tristimulus value.</param>
public readonly record struct XyzColor(double X, double Y, double Z) : ISpanFormattable
{
    /// <summary>The D65 reference white (2° observer) of every XYZ-relative conversion of the library.</summary>
    public static XyzColor D65White => new(Srgb.WhiteX, Srgb.WhiteY, Srgb.WhiteZ);

    /// <summary>Converts to linear sRGB with the inverse matrix of four-digit coefficients; nothing is clipped.</summary>
    /// <returns>The colour in linear sRGB.</returns>
    public LinearRgbColor ToLinearRgb()
    {
        double x = X / 100;
        double y = Y / 100;
        double z = Z / 100;
        return new LinearRgbColor(
            x * 3.2406 + y * -1.5372 + z * -0.4986,
            x * -0.9689 + y * 1.8758 + z * 0.0415,
            x * 0.0557 + y * -0.204 + z * 1.057);
    }

    /// <summary>Converts to sRGB, clipping each component to 0 to 255: the same doubles as <see cref="Xyz.ToRgb"/>.</summary>
    /// <returns>The colour in sRGB.</returns>
    public RgbColor ToRgb() => ToLinearRgb().ToRgb();

    /// <summary>Converts to sRGB bytes (clipped, rounded half away from zero).</summary>
    /// <returns>The colour as bytes.</returns>
    public Rgb24 ToRgb24() => ToRgb().ToRgb24();

    /// <summary>Converts to CIE L*a*b* relative to the D65 white directly, without the trip through clipped RGB that <see cref="ColorSpace.To{T}"/> takes.</summary>
    /// <returns>The colour in L*a*b*.</returns>
    public LabColor ToLab()
    {
        double x = Srgb.PivotXyz(X / Srgb.WhiteX);
        double y = Srgb.PivotXyz(Y / Srgb.WhiteY);
        double z = Srgb.PivotXyz(Z / Srgb.WhiteZ);
        return new LabColor(Math.Max(0, 116 * y - 16), 500 * (x - y), 200 * (y - z));
    }

    /// <summary>Converts to LCh through L*a*b*.</summary>
    /// <returns>The colour in LCh.</returns>
    public LchColor ToLch() => ToLab().ToLch();

    /// <summary>Converts to CIE L*u*v* relative to the D65 white directly; black (a zero denominator) gives (L, 0, 0).</summary>
    /// <returns>The colour in L*u*v*.</returns>
    public LuvColor ToLuv()
    {
        double y = Y / Srgb.WhiteY;
        double l = y > Srgb.Epsilon ? 116 * Math.Pow(y, 1.0 / 3.0) - 16 : y * Srgb.Kappa;

        double targetDenominator = X + 15 * Y + 3 * Z;
        double uPrime = 0;
        double vPrime = 0;
        if (targetDenominator != 0)
        {
            uPrime = 4 * X / targetDenominator - 4 * Srgb.WhiteX / LuvColor.WhiteDenominator;
            vPrime = 9 * Y / targetDenominator - 9 * Srgb.WhiteY / LuvColor.WhiteDenominator;
        }

        return new LuvColor(l, uPrime * (13 * l), vPrime * (13 * l));
    }

    /// <summary>Converts to HSL through sRGB (clipped).</summary>
    /// <returns>The colour in HSL.</returns>
    public HslColor ToHsl() => ToRgb().ToHsl();

    /// <summary>Converts to HSV through sRGB (clipped).</summary>
    /// <returns>The colour in HSV.</returns>
    public HsvColor ToHsv() => ToRgb().ToHsv();

    /// <summary>Makes the equivalent <see cref="Xyz"/> object.</summary>
    /// <returns>A new <see cref="Xyz"/> with these components.</returns>
    public Xyz ToColorSpace() => new() { X = X, Y = Y, Z = Z };

    /// <summary>The type and its components, such as XyzColor(41.24, 21.26, 1.93), in the invariant culture, each as the shortest round-trip text.</summary>
    /// <returns>The text.</returns>
    public override string ToString() => ToString(null, null);

    /// <inheritdoc cref="RgbColor.ToString(string?, IFormatProvider?)"/>
    public string ToString(string? format, IFormatProvider? formatProvider) => ValueText.Format(nameof(XyzColor), X, Y, Z, format, formatProvider);

    /// <inheritdoc cref="RgbColor.TryFormat(Span{char}, out int, ReadOnlySpan{char}, IFormatProvider?)"/>
    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider) =>
        ValueText.TryFormat(destination, out charsWritten, nameof(XyzColor), X, Y, Z, format, provider);
}
