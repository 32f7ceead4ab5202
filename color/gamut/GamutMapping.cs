using Huewright.ColorSpaces.Conversions.Wide;

namespace Huewright.ColorSpaces.Gamut;

/// <summary>
/// Maps colours into an RGB gamut by the method of CSS Color 4: the Oklch lightness and hue are kept and the chroma
/// is lowered, by bisection, to the most chromatic colour whose clipped form lies within a just-noticeable ΔEOK of
/// 0.02 of it; that clipped colour is the result. A colour inside the gamut comes back as it is; lightness at or above
/// 1 gives white, at or below 0 black.
/// </summary>
public static class GamutMapping
{
    /// <summary>The ΔEOK below which the search takes a clipped colour as close enough.</summary>
    public const double JustNoticeableDifference = GamutMapper.JustNoticeable;

    /// <summary>Maps into sRGB.</summary>
    /// <param name="color">The colour.</param>
    /// <returns>The mapped colour, each component 0 to 255.</returns>
    public static RgbColor ToSrgb(OklchColor color)
    {
        (double r, double g, double b) = GamutMapper.MapLinear(color.L, color.C, color.H, GamutMatrices.Srgb);
        return new RgbColor(Transfer.SrgbFromLinear(r) * 255, Transfer.SrgbFromLinear(g) * 255, Transfer.SrgbFromLinear(b) * 255);
    }

    /// <inheritdoc cref="ToSrgb(OklchColor)"/>
    public static RgbColor ToSrgb(OklabColor color) => ToSrgb(color.ToOklch());

    /// <summary>Maps a Display P3 colour into sRGB, as a browser shows it on an sRGB screen.</summary>
    /// <param name="color">The colour.</param>
    /// <returns>The mapped colour, each component 0 to 255.</returns>
    public static RgbColor ToSrgb(DisplayP3Color color) => ToSrgb(color.ToOklab().ToOklch());

    /// <summary>Maps into Display P3.</summary>
    /// <param name="color">The colour.</param>
    /// <returns>The mapped colour, each component 0 to 1.</returns>
    public static DisplayP3Color ToDisplayP3(OklchColor color)
    {
        (double r, double g, double b) = GamutMapper.MapLinear(color.L, color.C, color.H, GamutMatrices.DisplayP3);
        return new LinearDisplayP3Color(r, g, b).ToDisplayP3();
    }

    /// <inheritdoc cref="ToDisplayP3(OklchColor)"/>
    public static DisplayP3Color ToDisplayP3(OklabColor color) => ToDisplayP3(color.ToOklch());

    /// <summary>Maps into Rec. 2020.</summary>
    /// <param name="color">The colour.</param>
    /// <returns>The mapped colour, each component 0 to 1.</returns>
    public static Rec2020Color ToRec2020(OklchColor color)
    {
        (double r, double g, double b) = GamutMapper.MapLinear(color.L, color.C, color.H, GamutMatrices.Rec2020);
        return new LinearRec2020Color(r, g, b).ToRec2020();
    }

    /// <inheritdoc cref="ToRec2020(OklchColor)"/>
    public static Rec2020Color ToRec2020(OklabColor color) => ToRec2020(color.ToOklch());
}
