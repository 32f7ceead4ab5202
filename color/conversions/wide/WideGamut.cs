using Huewright.ColorSpaces.Gamut;

namespace Huewright.ColorSpaces.Conversions.Wide;

// The value types' shared arithmetic: sRGB components on 0 to 255 in linear light (whole numbers from the library's
// table, the rest by the curve extended past 0 and 1), and the step from a gamut's linear light to Oklab and back.
internal static class WideGamut
{
    public static double DecodeSrgb(double component)
    {
        int whole = (int)component;
        return (uint)whole <= 255 && whole == component && !double.IsNegative(component)
            ? Srgb.LinearTable[whole]
            : Transfer.SrgbToLinear(component / 255);
    }

    public static Matrix3 LinearToLms(RgbGamut gamut) => Matrices(gamut).LinearToLms;

    public static GamutMatrices Matrices(RgbGamut gamut) => gamut switch
    {
        RgbGamut.DisplayP3 => GamutMatrices.DisplayP3,
        RgbGamut.Rec2020 => GamutMatrices.Rec2020,
        _ => GamutMatrices.Srgb,
    };

    public static OklabColor ToOklab(double r, double g, double b, GamutMatrices gamut)
    {
        (double l, double m, double s) = gamut.LinearToLms.Apply(r, g, b);
        (double ol, double oa, double ob) = Oklab.FromLms(l, m, s);
        return new OklabColor(ol, oa, ob);
    }

    public static (double R, double G, double B) FromOklab(OklabColor color, GamutMatrices gamut)
    {
        (double l, double m, double s) = Oklab.ToLms(color.L, color.A, color.B);
        return gamut.LmsToLinear.Apply(l, m, s);
    }

    public static bool InGamut(double r, double g, double b) =>
        r >= -Tolerance && r <= 1 + Tolerance && g >= -Tolerance && g <= 1 + Tolerance && b >= -Tolerance && b <= 1 + Tolerance;

    // Conversions round by a few units in the last place: a colour this close to the edge counts as inside.
    internal const double Tolerance = 1e-9;
}
