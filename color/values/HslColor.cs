using Huewright.ColorSpaces.Conversions;
using Huewright.ColorSpaces.Conversions.Utility;

namespace Huewright.ColorSpaces;

/// <summary>
/// A colour in hexcone HSL as an immutable value, like <see cref="Hsl"/>: hue in degrees, saturation and lightness
/// nominally 0 to 1. Values outside those ranges convert by the same formulas, and the resulting RGB is clipped to 0 to
/// 255 (where <see cref="Hsl.ToRgb"/> would return components far outside it).
/// </summary>
/// <param name="H">Hue in degrees, 0 ≤ H &lt; 360 as produced from RGB.</param>
/// <param name="S">Saturation, 0 to 1.</param>
/// <param name="L">Lightness, 0 to 1.</param>
public readonly record struct HslColor(double H, double S, double L) : ISpanFormattable
{
    /// <summary>Converts to sRGB by the formulas of <see cref="Hsl.ToRgb"/>, clipping each component to 0 to 255.</summary>
    /// <returns>The colour in sRGB.</returns>
    public RgbColor ToRgb()
    {
        if (L.BasicallyEqualTo(0))
        {
            return default;
        }

        if (S.BasicallyEqualTo(0))
        {
            double grey = Srgb.Clip(L * 255);
            return new RgbColor(grey, grey, grey);
        }

        double temp2 = L < 0.5 ? (1 + S) * L : L + S - L * S;
        double temp1 = 2 * L - temp2;
        double hue = H / 360;

        return new RgbColor(
            Srgb.Clip(Component(temp1, temp2, hue + 1.0 / 3) * 255),
            Srgb.Clip(Component(temp1, temp2, hue) * 255),
            Srgb.Clip(Component(temp1, temp2, hue - 1.0 / 3) * 255));
    }

    /// <summary>Converts to sRGB bytes (clipped, rounded half away from zero).</summary>
    /// <returns>The colour as bytes.</returns>
    public Rgb24 ToRgb24() => ToRgb().ToRgb24();

    /// <summary>Converts to linear sRGB through sRGB (clipped).</summary>
    /// <returns>The colour in linear sRGB.</returns>
    public LinearRgbColor ToLinearRgb() => ToRgb().ToLinearRgb();

    /// <summary>Converts to CIE XYZ through sRGB (clipped).</summary>
    /// <returns>The colour in XYZ.</returns>
    public XyzColor ToXyz() => ToRgb().ToXyz();

    /// <summary>Converts to CIE L*a*b* through sRGB (clipped).</summary>
    /// <returns>The colour in L*a*b*.</returns>
    public LabColor ToLab() => ToRgb().ToLab();

    /// <summary>Converts to LCh through sRGB (clipped).</summary>
    /// <returns>The colour in LCh.</returns>
    public LchColor ToLch() => ToRgb().ToLch();

    /// <summary>Converts to CIE L*u*v* through sRGB (clipped).</summary>
    /// <returns>The colour in L*u*v*.</returns>
    public LuvColor ToLuv() => ToRgb().ToLuv();

    /// <summary>Converts to HSV through sRGB (clipped).</summary>
    /// <returns>The colour in HSV.</returns>
    public HsvColor ToHsv() => ToRgb().ToHsv();

    /// <summary>Makes the equivalent <see cref="Hsl"/> object.</summary>
    /// <returns>A new <see cref="Hsl"/> with these components.</returns>
    public Hsl ToColorSpace() => new() { H = H, S = S, L = L };

    /// <summary>The type and its components, such as HslColor(32, 1, 0.5), in the invariant culture, each as the shortest round-trip text.</summary>
    /// <returns>The text.</returns>
    public override string ToString() => ToString(null, null);

    /// <inheritdoc cref="RgbColor.ToString(string?, IFormatProvider?)"/>
    public string ToString(string? format, IFormatProvider? formatProvider) => ValueText.Format(nameof(HslColor), H, S, L, format, formatProvider);

    /// <inheritdoc cref="RgbColor.TryFormat(Span{char}, out int, ReadOnlySpan{char}, IFormatProvider?)"/>
    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider) =>
        ValueText.TryFormat(destination, out charsWritten, nameof(HslColor), H, S, L, format, provider);

    // The hexcone formulas of the class converter on the components as they are (no rounding to whole numbers). The
    // saturation's denominator switches at L = 127.5 / 255, where both forms are 255; for whole-number components this
    // picks what the class's 127 picks.
    internal static HslColor FromRgb(RgbColor color)
    {
        (double r, double g, double b) = color;
        double max = Math.Max(r, Math.Max(g, b));
        double min = Math.Min(r, Math.Min(g, b));
        double delta = max - min;
        double l255 = (max + min) * 0.5;

        if (Math.Abs(delta) <= DoubleExtension.SingleEpsilon)
        {
            return new HslColor(0, 0, l255 / 255);
        }

        double s = delta / (l255 <= 127.5 ? max + min : 510 - max - min);
        return new HslColor(HexconeHue.Wrap(HexconeHue.Of(r, g, b, max, delta)), s, l255 / 255);
    }

    private static double Component(double temp1, double temp2, double temp3)
    {
        if (temp3 < 0)
        {
            temp3 += 1;
        }
        else if (temp3 > 1)
        {
            temp3 -= 1;
        }

        if (temp3 < 0.16666666666666666)
        {
            return temp1 + (temp2 - temp1) * 6 * temp3;
        }

        if (temp3 < 0.5)
        {
            return temp2;
        }

        return temp3 < 0.6666666666666666 ? temp1 + (temp2 - temp1) * (0.6666666666666666 - temp3) * 6 : temp1;
    }
}
