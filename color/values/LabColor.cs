namespace Huewright.ColorSpaces;

/// <summary>
/// A CIE L*a*b* colour (D65) as an immutable value, like <see cref="Lab"/>: <paramref name="L"/> from 0 (100 for the
/// white), <paramref name="A"/> and <paramref name="B"/> signed and unbounded.
/// </summary>
/// <param name="L">Lightness, 0 to 100.</param>
/// <param name="A">Green (negative) to red (positive).</param>
/// <param name="B">Blue (negative) to yellow (positive).</param>
public readonly record struct LabColor(double L, double A, double B) : ISpanFormattable
{
    /// <summary>Converts to CIE XYZ (white Y = 100) with the inverse formulas of <see cref="Lab.ToRgb"/>; nothing is clipped.</summary>
    /// <returns>The colour in XYZ.</returns>
    public XyzColor ToXyz()
    {
        double y = (L + 16) / 116;
        double x = A / 500 + y;
        double z = y - B / 200;

        double x3 = x * x * x;
        double xRatio = x3 > Srgb.Epsilon ? x3 : (x - 16.0 / 116) / 7.787;
        double yRatio = L > Srgb.Kappa * Srgb.Epsilon ? Math.Pow((L + 16) / 116, 3) : L / Srgb.Kappa;
        double z3 = z * z * z;
        double zRatio = z3 > Srgb.Epsilon ? z3 : (z - 16.0 / 116) / 7.787;

        return new XyzColor(Srgb.WhiteX * xRatio, Srgb.WhiteY * yRatio, Srgb.WhiteZ * zRatio);
    }

    /// <summary>Converts to sRGB, clipping each component to 0 to 255: the same doubles as <see cref="Lab.ToRgb"/>.</summary>
    /// <returns>The colour in sRGB.</returns>
    public RgbColor ToRgb() => ToXyz().ToRgb();

    /// <summary>Converts to sRGB bytes (clipped, rounded half away from zero).</summary>
    /// <returns>The colour as bytes.</returns>
    public Rgb24 ToRgb24() => ToRgb().ToRgb24();

    /// <summary>Converts to linear sRGB through XYZ; nothing is clipped.</summary>
    /// <returns>The colour in linear sRGB.</returns>
    public LinearRgbColor ToLinearRgb() => ToXyz().ToLinearRgb();

    /// <summary>Converts to the polar form LCh directly: chroma √(A² + B²), hue in degrees, 0 ≤ H &lt; 360 (0 for a grey).</summary>
    /// <returns>The colour in LCh.</returns>
    public LchColor ToLch()
    {
        double h = Math.Atan2(B, A);
        double hue = h > 0 ? h / Math.PI * 180 : 360 - Math.Abs(h) / Math.PI * 180;
        if (hue < 0)
        {
            hue += 360;
        }
        else if (hue >= 360)
        {
            hue -= 360;
        }

        return new LchColor(L, Math.Sqrt(A * A + B * B), hue);
    }

    /// <summary>Converts to CIE L*u*v* through XYZ, without clipping.</summary>
    /// <returns>The colour in L*u*v*.</returns>
    public LuvColor ToLuv() => ToXyz().ToLuv();

    /// <summary>Converts to HSL through sRGB (clipped).</summary>
    /// <returns>The colour in HSL.</returns>
    public HslColor ToHsl() => ToRgb().ToHsl();

    /// <summary>Converts to HSV through sRGB (clipped).</summary>
    /// <returns>The colour in HSV.</returns>
    public HsvColor ToHsv() => ToRgb().ToHsv();

    /// <summary>Makes the equivalent <see cref="Lab"/> object.</summary>
    /// <returns>A new <see cref="Lab"/> with these components.</returns>
    public Lab ToColorSpace() => new() { L = L, A = A, B = B };

    /// <summary>The type and its components, such as LabColor(53.2, 80.1, 67.2), in the invariant culture, each as the shortest round-trip text.</summary>
    /// <returns>The text.</returns>
    public override string ToString() => ToString(null, null);

    /// <inheritdoc cref="RgbColor.ToString(string?, IFormatProvider?)"/>
    public string ToString(string? format, IFormatProvider? formatProvider) => ValueText.Format(nameof(LabColor), L, A, B, format, formatProvider);

    /// <inheritdoc cref="RgbColor.TryFormat(Span{char}, out int, ReadOnlySpan{char}, IFormatProvider?)"/>
    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider) =>
        ValueText.TryFormat(destination, out charsWritten, nameof(LabColor), L, A, B, format, provider);
}
