using Huewright.ColorSpaces.Conversions.Wide;
using Huewright.ColorSpaces.Gamut;

namespace Huewright.ColorSpaces;

/// <summary>
/// A Rec. 2020 colour in linear light as an immutable value: components 0 to 1 inside the gamut, D65, the matrices of CSS Color 4.
/// Nothing is clipped.
/// </summary>
/// <param name="R">Red, 0 to 1.</param>
/// <param name="G">Green, 0 to 1.</param>
/// <param name="B">Blue, 0 to 1.</param>
public readonly record struct LinearRec2020Color(double R, double G, double B) : ISpanFormattable
{
    /// <summary>Converts a linear-light sRGB colour.</summary>
    /// <param name="color">The colour.</param>
    /// <returns>The colour in this space.</returns>
    public static LinearRec2020Color FromLinearRgb(LinearRgbColor color)
    {
        (double x, double y, double z) = Primaries.SrgbToXyz.Apply(color.R, color.G, color.B);
        (double r, double g, double b) = Primaries.XyzToRec2020.Apply(x, y, z);
        return new(r, g, b);
    }

    /// <summary>Converts an Oklab colour.</summary>
    /// <param name="color">The colour.</param>
    /// <returns>The colour in this space.</returns>
    public static LinearRec2020Color FromOklab(OklabColor color)
    {
        (double r, double g, double b) = WideGamut.FromOklab(color, GamutMatrices.Rec2020);
        return new(r, g, b);
    }

    /// <summary>Converts a CIE XYZ colour relative to D65 (white Y = 100).</summary>
    /// <param name="color">The colour.</param>
    /// <returns>The colour in this space.</returns>
    public static LinearRec2020Color FromXyz(XyzColor color)
    {
        (double r, double g, double b) = Primaries.XyzToRec2020.Apply(color.X / 100, color.Y / 100, color.Z / 100);
        return new(r, g, b);
    }

    /// <summary>Encodes with the space's transfer curve.</summary>
    /// <returns>The encoded colour.</returns>
    public Rec2020Color ToRec2020() => new(Transfer.Rec2020FromLinear(R), Transfer.Rec2020FromLinear(G), Transfer.Rec2020FromLinear(B));

    /// <summary>Converts to linear-light sRGB; nothing is clipped.</summary>
    /// <returns>The colour in linear sRGB.</returns>
    public LinearRgbColor ToLinearRgb()
    {
        (double x, double y, double z) = Primaries.Rec2020ToXyz.Apply(R, G, B);
        (double r, double g, double b) = Primaries.XyzToSrgb.Apply(x, y, z);
        return new(r, g, b);
    }

    /// <summary>Converts to Oklab.</summary>
    /// <returns>The colour in Oklab.</returns>
    public OklabColor ToOklab() => WideGamut.ToOklab(R, G, B, GamutMatrices.Rec2020);

    /// <summary>Converts to CIE XYZ relative to D65 (white Y = 100).</summary>
    /// <returns>The colour in XYZ.</returns>
    public XyzColor ToXyz()
    {
        (double x, double y, double z) = Primaries.Rec2020ToXyz.Apply(R, G, B);
        return new XyzColor(x * 100, y * 100, z * 100);
    }

    /// <summary>Whether the colour lies inside a gamut, its own by default (to within 1e-9 for rounding).</summary>
    /// <param name="gamut">The gamut.</param>
    /// <returns>Whether it is in gamut.</returns>
    public bool IsInGamut(RgbGamut gamut = RgbGamut.Rec2020) =>
        gamut == RgbGamut.Rec2020 ? WideGamut.InGamut(R, G, B) : ToOklab().IsInGamut(gamut);

    /// <summary>The type and its components, each as the shortest round-trip text.</summary>
    /// <returns>The text.</returns>
    public override string ToString() => ToString(null, null);

    /// <inheritdoc cref="RgbColor.ToString(string?, IFormatProvider?)"/>
    public string ToString(string? format, IFormatProvider? formatProvider) => ValueText.Format(nameof(LinearRec2020Color), R, G, B, format, formatProvider);

    /// <inheritdoc cref="RgbColor.TryFormat(Span{char}, out int, ReadOnlySpan{char}, IFormatProvider?)"/>
    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider) =>
        ValueText.TryFormat(destination, out charsWritten, nameof(LinearRec2020Color), R, G, B, format, provider);
}
