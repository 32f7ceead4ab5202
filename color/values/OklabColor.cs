using Huewright.ColorSpaces.Conversions.Wide;
using Huewright.ColorSpaces.Gamut;

namespace Huewright.ColorSpaces;

/// <summary>
/// An Oklab colour (Björn Ottosson, 2020) as an immutable value, with the matrices CSS Color 4 gives: perceptual
/// lightness <paramref name="L"/> (0 black, 1 the sRGB white) and the opponent axes <paramref name="A"/> and
/// <paramref name="B"/>, about −0.4 to 0.4.
/// </summary>
/// <param name="L">Lightness, 0 to 1.</param>
/// <param name="A">Green (negative) to red (positive).</param>
/// <param name="B">Blue (negative) to yellow (positive).</param>
public readonly record struct OklabColor(double L, double A, double B) : ISpanFormattable
{
    /// <summary>Converts an sRGB colour (components 0 to 255; values outside that range are extended, not clipped).</summary>
    /// <param name="color">The colour.</param>
    /// <returns>The colour in Oklab.</returns>
    public static OklabColor FromRgb(RgbColor color) =>
        FromLinearRgb(new LinearRgbColor(WideGamut.DecodeSrgb(color.R), WideGamut.DecodeSrgb(color.G), WideGamut.DecodeSrgb(color.B)));

    /// <summary>Converts a linear-light sRGB colour (0 to 1; nothing is clipped).</summary>
    /// <param name="color">The colour.</param>
    /// <returns>The colour in Oklab.</returns>
    public static OklabColor FromLinearRgb(LinearRgbColor color)
    {
        (double l, double m, double s) = Oklab.SrgbToLms.Apply(color.R, color.G, color.B);
        (double ol, double oa, double ob) = Oklab.FromLms(l, m, s);
        return new OklabColor(ol, oa, ob);
    }

    /// <summary>Converts a CIE XYZ colour relative to D65 (white Y = 100).</summary>
    /// <param name="color">The colour.</param>
    /// <returns>The colour in Oklab.</returns>
    public static OklabColor FromXyz(XyzColor color)
    {
        (double l, double a, double b) = Oklab.FromXyz(color.X / 100, color.Y / 100, color.Z / 100);
        return new OklabColor(l, a, b);
    }

    /// <summary>Converts to sRGB and clips each component to 0 to 255, the library's rule for every conversion into
    /// <see cref="RgbColor"/>; <see cref="GamutMapping.ToSrgb(OklabColor)"/> maps a colour outside the gamut instead.</summary>
    /// <returns>The colour in sRGB.</returns>
    public RgbColor ToRgb() => ToLinearRgb().ToRgb();

    /// <summary>Converts to linear-light sRGB; nothing is clipped, so a colour outside the gamut has components below 0 or above 1.</summary>
    /// <returns>The colour in linear sRGB.</returns>
    public LinearRgbColor ToLinearRgb()
    {
        (double l, double m, double s) = Oklab.ToLms(L, A, B);
        (double r, double g, double b) = Oklab.LmsToSrgb.Apply(l, m, s);
        return new LinearRgbColor(r, g, b);
    }

    /// <summary>Converts to CIE XYZ relative to D65 (white Y = 100).</summary>
    /// <returns>The colour in XYZ.</returns>
    public XyzColor ToXyz()
    {
        (double x, double y, double z) = Oklab.ToXyz(L, A, B);
        return new XyzColor(x * 100, y * 100, z * 100);
    }

    /// <summary>Converts to the polar form.</summary>
    /// <returns>The colour in Oklch.</returns>
    public OklchColor ToOklch()
    {
        (double c, double h) = Polar.FromRectangular(A, B);
        return new OklchColor(L, c, h);
    }

    /// <summary>ΔEOK: the Euclidean distance to another colour in Oklab. About 0.02 is just noticeable.</summary>
    /// <param name="other">The other colour.</param>
    /// <returns>The distance, 0 or more.</returns>
    public double DistanceTo(OklabColor other)
    {
        double dl = L - other.L;
        double da = A - other.A;
        double db = B - other.B;
        return Math.Sqrt(dl * dl + da * da + db * db);
    }

    /// <summary>Whether the colour lies inside an RGB gamut (to within 1e-9 for rounding).</summary>
    /// <param name="gamut">The gamut.</param>
    /// <returns>Whether it is in gamut.</returns>
    public bool IsInGamut(RgbGamut gamut = RgbGamut.Srgb)
    {
        (double r, double g, double b) = WideGamut.FromOklab(this, WideGamut.Matrices(gamut));
        return WideGamut.InGamut(r, g, b);
    }

    /// <summary>The type and its components, such as OklabColor(0.627955, 0.224863, 0.125846), each as the shortest round-trip text.</summary>
    /// <returns>The text.</returns>
    public override string ToString() => ToString(null, null);

    /// <inheritdoc cref="RgbColor.ToString(string?, IFormatProvider?)"/>
    public string ToString(string? format, IFormatProvider? formatProvider) => ValueText.Format(nameof(OklabColor), L, A, B, format, formatProvider);

    /// <inheritdoc cref="RgbColor.TryFormat(Span{char}, out int, ReadOnlySpan{char}, IFormatProvider?)"/>
    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider) =>
        ValueText.TryFormat(destination, out charsWritten, nameof(OklabColor), L, A, B, format, provider);
}
