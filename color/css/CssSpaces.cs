using Huewright.ColorSpaces.Conversions.Wide;

namespace Huewright.ColorSpaces.Css;

// Every CSS space to and from CIE XYZ (D65, white Y = 1), the hub of all conversions, with the matrices and curves of
// CSS Color 4. Missing components (not-a-number) count as 0 here; callers carry them.
internal static class CssSpaces
{
    // Below these chromas a polar colour's hue is powerless: it says nothing and is treated as missing.
    internal const double LchAchromatic = 0.0015;
    internal const double OklchAchromatic = 0.000004;
    internal const double AchromaticSpread = 1e-9;

    public static bool IsPolar(CssColorSpace space) => space is CssColorSpace.Lch or CssColorSpace.Oklch or CssColorSpace.Hsl or CssColorSpace.Hwb;

    /// <summary>The index of the hue among the three components, or -1.</summary>
    public static int HueIndex(CssColorSpace space) => space switch
    {
        CssColorSpace.Lch or CssColorSpace.Oklch => 2,
        CssColorSpace.Hsl or CssColorSpace.Hwb => 0,
        _ => -1,
    };

    public static bool IsRgb(CssColorSpace space) => space is CssColorSpace.Srgb or CssColorSpace.SrgbLinear or CssColorSpace.DisplayP3
        or CssColorSpace.A98Rgb or CssColorSpace.ProphotoRgb or CssColorSpace.Rec2020;

    /// <summary>
    /// Converts between two spaces along their chain of base spaces (HSL and HWB on sRGB, sRGB on linear sRGB, LCh on
    /// Lab on XYZ D50, Oklch on Oklab, every RGB space and XYZ D50 on XYZ D65), up to the first space both chains share
    /// and down again: so HSL to sRGB or Lab to LCh never takes the round trip through XYZ and its rounding.
    /// </summary>
    public static (double C0, double C1, double C2) Convert(CssColorSpace from, CssColorSpace to, double c0, double c1, double c2)
    {
        (double, double, double) c = (double.IsNaN(c0) ? 0 : c0, double.IsNaN(c1) ? 0 : c1, double.IsNaN(c2) ? 0 : c2);
        CssColorSpace space = from;
        while (!IsAncestorOrSelf(space, to))
        {
            c = ToParent(space, c);
            space = Parent(space);
        }

        Span<CssColorSpace> down = stackalloc CssColorSpace[4];
        int count = 0;
        for (CssColorSpace s = to; s != space; s = Parent(s))
        {
            down[count++] = s;
        }

        for (int i = count - 1; i >= 0; i--)
        {
            c = FromParent(down[i], c);
        }

        return c;
    }

    public static (double X, double Y, double Z) ToXyz(CssColorSpace space, double c0, double c1, double c2) =>
        Convert(space, CssColorSpace.XyzD65, c0, c1, c2);

    public static (double C0, double C1, double C2) FromXyz(CssColorSpace space, double x, double y, double z) =>
        Convert(CssColorSpace.XyzD65, space, x, y, z);

    private static CssColorSpace Parent(CssColorSpace space) => space switch
    {
        CssColorSpace.Hsl or CssColorSpace.Hwb => CssColorSpace.Srgb,
        CssColorSpace.Srgb => CssColorSpace.SrgbLinear,
        CssColorSpace.Lch => CssColorSpace.Lab,
        CssColorSpace.Lab or CssColorSpace.ProphotoRgb => CssColorSpace.XyzD50,
        CssColorSpace.Oklch => CssColorSpace.Oklab,
        _ => CssColorSpace.XyzD65,
    };

    private static bool IsAncestorOrSelf(CssColorSpace ancestor, CssColorSpace space)
    {
        for (CssColorSpace s = space; ; s = Parent(s))
        {
            if (s == ancestor)
            {
                return true;
            }

            if (s == CssColorSpace.XyzD65)
            {
                return false;
            }
        }
    }

    private static (double, double, double) ToParent(CssColorSpace space, (double A, double B, double C) c)
    {
        switch (space)
        {
            case CssColorSpace.Hsl:
                return HslToSrgb(c.A, c.B, c.C);
            case CssColorSpace.Hwb:
                return HwbToSrgb(c.A, c.B, c.C);
            case CssColorSpace.Srgb:
                return (Transfer.SrgbToLinear(c.A), Transfer.SrgbToLinear(c.B), Transfer.SrgbToLinear(c.C));
            case CssColorSpace.SrgbLinear:
                return Primaries.SrgbToXyz.Apply(c.A, c.B, c.C);
            case CssColorSpace.DisplayP3:
                return Primaries.DisplayP3ToXyz.Apply(Transfer.SrgbToLinear(c.A), Transfer.SrgbToLinear(c.B), Transfer.SrgbToLinear(c.C));
            case CssColorSpace.A98Rgb:
                return Primaries.A98ToXyz.Apply(Transfer.A98ToLinear(c.A), Transfer.A98ToLinear(c.B), Transfer.A98ToLinear(c.C));
            case CssColorSpace.ProphotoRgb:
                return Primaries.ProphotoToXyzD50.Apply(Transfer.ProphotoToLinear(c.A), Transfer.ProphotoToLinear(c.B), Transfer.ProphotoToLinear(c.C));
            case CssColorSpace.Rec2020:
                return Primaries.Rec2020ToXyz.Apply(Transfer.Rec2020ToLinear(c.A), Transfer.Rec2020ToLinear(c.B), Transfer.Rec2020ToLinear(c.C));
            case CssColorSpace.XyzD50:
                return Primaries.D50ToD65.Apply(c.A, c.B, c.C);
            case CssColorSpace.Lab:
                return CieLabD50.ToXyz(c.A, c.B, c.C);
            case CssColorSpace.Lch:
            case CssColorSpace.Oklch:
                (double a, double b) = Polar.ToRectangular(c.B, c.C);
                return (c.A, a, b);
            case CssColorSpace.Oklab:
                return Oklab.ToXyz(c.A, c.B, c.C);
            default:
                return c;
        }
    }

    // From the parent space into this one; a powerless hue comes out as not-a-number.
    private static (double, double, double) FromParent(CssColorSpace space, (double A, double B, double C) c)
    {
        switch (space)
        {
            case CssColorSpace.Hsl:
                return SrgbToHsl(c.A, c.B, c.C);
            case CssColorSpace.Hwb:
                return SrgbToHwb(c.A, c.B, c.C);
            case CssColorSpace.Srgb:
                return (Transfer.SrgbFromLinear(c.A), Transfer.SrgbFromLinear(c.B), Transfer.SrgbFromLinear(c.C));
            case CssColorSpace.SrgbLinear:
                return Primaries.XyzToSrgb.Apply(c.A, c.B, c.C);
            case CssColorSpace.DisplayP3:
                (double pr, double pg, double pb) = Primaries.XyzToDisplayP3.Apply(c.A, c.B, c.C);
                return (Transfer.SrgbFromLinear(pr), Transfer.SrgbFromLinear(pg), Transfer.SrgbFromLinear(pb));
            case CssColorSpace.A98Rgb:
                (double ar, double ag, double ab) = Primaries.XyzToA98.Apply(c.A, c.B, c.C);
                return (Transfer.A98FromLinear(ar), Transfer.A98FromLinear(ag), Transfer.A98FromLinear(ab));
            case CssColorSpace.ProphotoRgb:
                (double rr, double rg, double rb) = Primaries.XyzD50ToProphoto.Apply(c.A, c.B, c.C);
                return (Transfer.ProphotoFromLinear(rr), Transfer.ProphotoFromLinear(rg), Transfer.ProphotoFromLinear(rb));
            case CssColorSpace.Rec2020:
                (double er, double eg, double eb) = Primaries.XyzToRec2020.Apply(c.A, c.B, c.C);
                return (Transfer.Rec2020FromLinear(er), Transfer.Rec2020FromLinear(eg), Transfer.Rec2020FromLinear(eb));
            case CssColorSpace.XyzD50:
                return Primaries.D65ToD50.Apply(c.A, c.B, c.C);
            case CssColorSpace.Lab:
                return CieLabD50.FromXyz(c.A, c.B, c.C);
            case CssColorSpace.Lch:
                (double lc, double lh) = Polar.FromRectangular(c.B, c.C);
                return (c.A, lc, lc <= LchAchromatic ? double.NaN : lh);
            case CssColorSpace.Oklch:
                (double oc, double oh) = Polar.FromRectangular(c.B, c.C);
                return (c.A, oc, oc <= OklchAchromatic ? double.NaN : oh);
            case CssColorSpace.Oklab:
                return Oklab.FromXyz(c.A, c.B, c.C);
            default:
                return c;
        }
    }

    public static (double R, double G, double B) HslToSrgb(double hue, double saturation, double lightness)
    {
        hue = NormalizeHue(hue);
        double s = saturation / 100;
        double l = lightness / 100;
        double a = s * Math.Min(l, 1 - l);
        double F(double n)
        {
            double k = (n + hue / 30) % 12;
            return l - a * Math.Max(-1, Math.Min(Math.Min(k - 3, 9 - k), 1));
        }

        return (F(0), F(8), F(4));
    }

    public static (double H, double S, double L) SrgbToHsl(double r, double g, double b)
    {
        double max = Math.Max(r, Math.Max(g, b));
        double min = Math.Min(r, Math.Min(g, b));
        double hue = double.NaN;
        double saturation = 0.0;
        double lightness = (min + max) / 2;
        double d = max - min;

        // A grey that went through XYZ comes back with components a few units in the last place apart: its hue is
        // that rounding, so it counts as a grey (powerless hue), as an exact one does.
        if (d > AchromaticSpread)
        {
            saturation = lightness == 0 || lightness == 1 ? 0 : (max - lightness) / Math.Min(lightness, 1 - lightness);
            hue = max == r ? (g - b) / d + (g < b ? 6 : 0)
                : max == g ? (b - r) / d + 2
                : (r - g) / d + 4;
            hue *= 60;
        }

        // Far outside the gamut the saturation comes out negative: the same colour has the opposite hue.
        if (saturation < 0)
        {
            hue += 180;
            saturation = -saturation;
        }

        if (hue >= 360)
        {
            hue -= 360;
        }

        return (hue, saturation * 100, lightness * 100);
    }

    public static (double R, double G, double B) HwbToSrgb(double hue, double whiteness, double blackness)
    {
        double w = whiteness / 100;
        double k = blackness / 100;
        if (w + k >= 1)
        {
            double grey = w / (w + k);
            return (grey, grey, grey);
        }

        (double r, double g, double b) = HslToSrgb(hue, 100, 50);
        double scale = 1 - w - k;
        return (r * scale + w, g * scale + w, b * scale + w);
    }

    public static (double H, double W, double B) SrgbToHwb(double r, double g, double b)
    {
        (double hue, double _, double _) = SrgbToHsl(r, g, b);
        double white = Math.Min(r, Math.Min(g, b));
        double black = 1 - Math.Max(r, Math.Max(g, b));
        if (white + black >= 1 - 1e-12)
        {
            hue = double.NaN;
        }

        return (hue, white * 100, black * 100);
    }

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    public static double NormalizeHue(double hue)
    {
        double h = hue % 360;
        h = h < 0 ? h + 360 : h;
        return h >= 360 ? 0 : h;
    }
}
