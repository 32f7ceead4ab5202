namespace Huewright.ColorSpaces.Conversions.Wide;

// Oklab (Björn Ottosson, 2020) with the matrices of CSS Color 4: XYZ (D65, Y = 1) → LMS, a cube root, then LMS → Lab.
internal static class Oklab
{
    public static readonly Matrix3 XyzToLms = new(
        0.8190224379967030, 0.3619062600528904, -0.1288737815209879,
        0.0329836539323885, 0.9292868615863434, 0.0361446663506424,
        0.0481771893596242, 0.2642395317527308, 0.6335478284694309);

    public static readonly Matrix3 LmsToXyz = new(
        1.2268798758459243, -0.5578149944602171, 0.2813910456659647,
        -0.0405757452148008, 1.1122868032803170, -0.0717110580655164,
        -0.0763729366746601, -0.4214933324022432, 1.5869240198367816);

    public static readonly Matrix3 LmsToLab = new(
        0.2104542683093140, 0.7936177747023054, -0.0040720430116193,
        1.9779985324311684, -2.4285922420485799, 0.4505937096174110,
        0.0259040424655478, 0.7827717124575296, -0.8086757549230774);

    public static readonly Matrix3 LabToLms = new(
        1.0000000000000000, 0.3963377773761749, 0.2158037573099136,
        1.0000000000000000, -0.1055613458156586, -0.0638541728258133,
        1.0000000000000000, -0.0894841775298119, -1.2914855480194092);

    // Linear sRGB straight to LMS and back: one matrix product instead of two on the common road.
    public static readonly Matrix3 SrgbToLms = XyzToLms * Primaries.SrgbToXyz;
    public static readonly Matrix3 LmsToSrgb = Primaries.XyzToSrgb * LmsToXyz;

    public static (double L, double A, double B) FromLms(double l, double m, double s) =>
        LmsToLab.Apply(Cbrt(l), Cbrt(m), Cbrt(s));

    // The cube root by three Halley steps from a guess that divides the exponent by 3 in the bits: within a few
    // units in the last place of Math.Cbrt (tested) and about twice as fast, which is most of an sRGB → Oklab.
    internal static double Cbrt(double a)
    {
        double x = Math.Abs(a);
        if (!(x > 1e-300 && x < 1e300))
        {
            return Math.Cbrt(a);
        }

        double y = BitConverter.Int64BitsToDouble(BitConverter.DoubleToInt64Bits(x) / 3 + 0x2A9F7893782DA1CE);
        double t = y * y * y;
        y = y * (t + 2 * x) / (2 * t + x);
        t = y * y * y;
        y = y * (t + 2 * x) / (2 * t + x);
        t = y * y * y;
        y = y * (t + 2 * x) / (2 * t + x);
        return Math.CopySign(y, a);
    }

    public static (double L, double M, double S) ToLms(double l, double a, double b)
    {
        (double lc, double mc, double sc) = LabToLms.Apply(l, a, b);
        return (lc * lc * lc, mc * mc * mc, sc * sc * sc);
    }

    public static (double L, double A, double B) FromXyz(double x, double y, double z)
    {
        (double l, double m, double s) = XyzToLms.Apply(x, y, z);
        return FromLms(l, m, s);
    }

    public static (double X, double Y, double Z) ToXyz(double l, double a, double b)
    {
        (double lms, double mms, double sms) = ToLms(l, a, b);
        return LmsToXyz.Apply(lms, mms, sms);
    }

    public static (double L, double A, double B) FromLinearSrgb(double r, double g, double b)
    {
        (double l, double m, double s) = SrgbToLms.Apply(r, g, b);
        return FromLms(l, m, s);
    }

    public static (double R, double G, double B) ToLinearSrgb(double l, double a, double b)
    {
        (double lms, double mms, double sms) = ToLms(l, a, b);
        return LmsToSrgb.Apply(lms, mms, sms);
    }
}
