namespace Huewright.ColorSpaces.Conversions.Wide;

// The transfer curves of the RGB spaces, extended to negative values by symmetry about 0 so that colours outside the
// gamut survive a round trip. Components are on the scale 0 to 1.
internal static class Transfer
{
    private const double InverseGamma = 1 / 2.4;

    // sRGB and Display P3 (IEC 61966-2-1).
    public static double SrgbToLinear(double v)
    {
        double magnitude = Math.Abs(v);
        return magnitude <= 0.04045 ? v / 12.92 : Math.CopySign(Math.Pow((magnitude + 0.055) / 1.055, 2.4), v);
    }

    public static double SrgbFromLinear(double v)
    {
        double magnitude = Math.Abs(v);
        if (magnitude <= 0.0031308)
        {
            return v * 12.92;
        }

        // 1.055 p − 0.055 written so that 1 encodes to exactly 1 (the plain form gives 0.9999999999999999).
        double p = Math.Pow(magnitude, InverseGamma);
        return Math.CopySign(p + 0.055 * (p - 1), v);
    }

    // rec2020 as CSS has it today: a pure 2.4 power (the display's curve, not the camera's).
    public static double Rec2020ToLinear(double v) => Math.CopySign(Math.Pow(Math.Abs(v), 2.4), v);

    public static double Rec2020FromLinear(double v) => Math.CopySign(Math.Pow(Math.Abs(v), InverseGamma), v);

    // Adobe RGB (1998): a pure power of 563/256.
    public static double A98ToLinear(double v) => Math.CopySign(Math.Pow(Math.Abs(v), 563.0 / 256), v);

    public static double A98FromLinear(double v) => Math.CopySign(Math.Pow(Math.Abs(v), 256.0 / 563), v);

    // ProPhoto (ROMM) RGB: power 1.8 with a straight segment near black.
    public static double ProphotoToLinear(double v)
    {
        double magnitude = Math.Abs(v);
        return magnitude <= 16.0 / 512 ? v / 16 : Math.CopySign(Math.Pow(magnitude, 1.8), v);
    }

    public static double ProphotoFromLinear(double v)
    {
        double magnitude = Math.Abs(v);
        return magnitude < 1.0 / 512 ? v * 16 : Math.CopySign(Math.Pow(magnitude, 1 / 1.8), v);
    }
}
