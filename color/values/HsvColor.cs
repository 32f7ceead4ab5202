using Huewright.ColorSpaces.Conversions;
using Huewright.ColorSpaces.Conversions.Utility;

namespace Huewright.ColorSpaces;

/// <summary>
/// A colour in hexcone HSV (also called HSB) as an immutable value, like <see cref="Hsv"/>: hue in degrees, saturation
/// and value nominally 0 to 1. Any hue converts, negative and huge ones included (it is taken modulo 360); a hue that
/// is not a finite number gives not-a-number components, where <see cref="Hsv.ToRgb"/> throws. The resulting RGB is
/// clipped to 0 to 255.
/// </summary>
/// <param name="H">Hue in degrees, 0 ≤ H &lt; 360 as produced from RGB.</param>
/// <param name="S">Saturation, 0 to 1.</param>
/// <param name="V">Value, 0 to 1.</param>
public readonly record struct HsvColor(double H, double S, double V) : ISpanFormattable
{
    /// <summary>Converts to sRGB, clipping each component to 0 to 255. For hues from 0 to 360 these are the doubles of <see cref="Hsv.ToRgb"/>.</summary>
    /// <returns>The colour in sRGB.</returns>
    public RgbColor ToRgb()
    {
        double v = V * 255;
        if (!double.IsFinite(H))
        {
            return new RgbColor(double.NaN, double.NaN, double.NaN);
        }

        double floor = Math.Floor(H / 60);
        double f = H / 60 - floor;

        // A true modulo: a hue of -90 lies in the fifth sector, as 270 does.
        double sector = floor % 6;
        if (sector < 0)
        {
            sector += 6;
        }

        double p = Srgb.Clip(v * (1 - S));
        double q = Srgb.Clip(v * (1 - f * S));
        double t = Srgb.Clip(v * (1 - (1 - f) * S));
        v = Srgb.Clip(v);

        // Which of v, p, q and t each channel takes, by sector; looked up rather than switched on, since on varied
        // hues a six-way jump mispredicts most of the time.
        ReadOnlySpan<double> values = [v, p, q, t];
        int row = (int)sector;
        return new RgbColor(values[RedOf[row]], values[GreenOf[row]], values[BlueOf[row]]);
    }

    private static ReadOnlySpan<byte> RedOf => [0, 2, 1, 1, 3, 0];

    private static ReadOnlySpan<byte> GreenOf => [3, 0, 0, 2, 1, 1];

    private static ReadOnlySpan<byte> BlueOf => [1, 1, 3, 0, 0, 2];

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

    /// <summary>Converts to HSL through sRGB (clipped).</summary>
    /// <returns>The colour in HSL.</returns>
    public HslColor ToHsl() => ToRgb().ToHsl();

    /// <summary>Makes the equivalent <see cref="Hsv"/> object.</summary>
    /// <returns>A new <see cref="Hsv"/> with these components.</returns>
    public Hsv ToColorSpace() => new() { H = H, S = S, V = V };

    /// <summary>The type and its components, such as HsvColor(32, 1, 1), in the invariant culture, each as the shortest round-trip text.</summary>
    /// <returns>The text.</returns>
    public override string ToString() => ToString(null, null);

    /// <inheritdoc cref="RgbColor.ToString(string?, IFormatProvider?)"/>
    public string ToString(string? format, IFormatProvider? formatProvider) => ValueText.Format(nameof(HsvColor), H, S, V, format, formatProvider);

    /// <inheritdoc cref="RgbColor.TryFormat(Span{char}, out int, ReadOnlySpan{char}, IFormatProvider?)"/>
    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider) =>
        ValueText.TryFormat(destination, out charsWritten, nameof(HsvColor), H, S, V, format, provider);

    internal static HsvColor FromRgb(RgbColor color)
    {
        (double r, double g, double b) = color;
        double max = Math.Max(r, Math.Max(g, b));
        double min = Math.Min(r, Math.Min(g, b));
        double delta = max - min;

        double h = 0;
        if (!(Math.Abs(delta) <= DoubleExtension.SingleEpsilon))
        {
            h = HexconeHue.Of(r, g, b, max, delta);
            if (h < 0)
            {
                h += 360;
            }
        }

        return new HsvColor(h, max > 0 ? 1 - min / max : 0, max / 255);
    }
}
