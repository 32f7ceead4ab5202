/*
 * Tests, maps and clips colours against the gamut RgbOf gives for the requested space. A null from
 * RgbOf means the space has no limits: Contains then answers true, while Map and Clip only
 * convert. Map hands a colour already inside to Clip; for others it goes through Oklch and
 * GamutMapper in linear light. Finish turns the RGB result back into HSL or HWB when one of those
 * was asked for.
 */
using Huewright.ColorSpaces.Gamut;

namespace Huewright.ColorSpaces.Css;

// Gamut test, mapping and clipping of CSS colours: spaces with gamut limits are the RGB ones (HSL and HWB are sRGB).
internal static class CssGamut
{
    private const double Tolerance = 1e-9;

    public static bool Contains(CssColor color, CssColorSpace gamut)
    {
        CssColorSpace? space = RgbOf(gamut);
        if (space is null)
        {
            return true;
        }

        CssColor c = color.To(space.Value);
        return Within(c.C0) && Within(c.C1) && Within(c.C2);
    }

    public static CssColor Map(CssColor color, CssColorSpace gamut)
    {
        CssColorSpace? space = RgbOf(gamut);
        if (space is null)
        {
            return color.To(gamut);
        }

        // Inside may still mean over the edge by the tolerance, so Clip trims 1.0000000005 to
        // exactly 1.
        if (Contains(color, gamut))
        {
            return Clip(color, gamut);
        }

        CssColor oklch = color.To(CssColorSpace.Oklch);
        GamutMatrices rgb = GamutOf(space.Value);
        (double R, double G, double B) linear = GamutMapper.MapLinear(Zero(oklch.C0), Zero(oklch.C1), oklch.C2, rgb);
        // Linear sRGB shares its matrices with sRGB, but its components are linear light already
        // and must not go through the transfer curve.
        CssColor mapped = space.Value == CssColorSpace.SrgbLinear
            ? new CssColor(space.Value, linear.R, linear.G, linear.B, color.Alpha)
            : new CssColor(space.Value, rgb.Encode(linear.R), rgb.Encode(linear.G), rgb.Encode(linear.B), color.Alpha);
        return Finish(mapped, gamut);
    }

    public static CssColor Clip(CssColor color, CssColorSpace gamut)
    {
        CssColorSpace? space = RgbOf(gamut);
        if (space is null)
        {
            return color.To(gamut);
        }

        CssColor c = color.To(space.Value);
        return Finish(new CssColor(space.Value, Clamp01(c.C0), Clamp01(c.C1), Clamp01(c.C2), c.Alpha), gamut);
    }

    private static CssColor Finish(CssColor mapped, CssColorSpace gamut) => gamut is CssColorSpace.Hsl or CssColorSpace.Hwb ? mapped.To(gamut) : mapped;

    private static CssColorSpace? RgbOf(CssColorSpace gamut) => gamut switch
    {
        CssColorSpace.Hsl or CssColorSpace.Hwb => CssColorSpace.Srgb,
        _ when CssSpaces.IsRgb(gamut) => gamut,
        _ => null,
    };

    private static GamutMatrices GamutOf(CssColorSpace space) => space switch
    {
        CssColorSpace.Srgb or CssColorSpace.SrgbLinear => GamutMatrices.Srgb,
        CssColorSpace.DisplayP3 => GamutMatrices.DisplayP3,
        CssColorSpace.Rec2020 => GamutMatrices.Rec2020,
        CssColorSpace.A98Rgb => GamutMatrices.A98Rgb,
        _ => GamutMatrices.ProphotoRgb,
    };

    /// <summary>
    /// A missing component never puts a colour outside; an infinite one does.
    /// </summary>
    private static bool Within(double v) => double.IsNaN(v) || (v >= -Tolerance && v <= 1 + Tolerance);

    /// <summary>
    /// Clipping keeps a missing component missing.
    /// </summary>
    private static double Clamp01(double v) => double.IsNaN(v) ? v : Math.Clamp(v, 0, 1);

    private static double Zero(double v) => double.IsNaN(v) ? 0 : v;
}
