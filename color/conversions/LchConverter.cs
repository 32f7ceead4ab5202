/*
 * Puts Lab into polar form and back: chroma is the distance of (A, B) from the grey axis, hue its
 * angle in degrees, and L passes through unchanged.
 */
namespace Huewright.ColorSpaces.Conversions;

internal static class LchConverter
{
    public static void ToColorSpace(IRgb color, ILch item)
    {
        var lab = new Lab();
        LabConverter.ToColorSpace(color, lab);

        double h = Math.Atan2(lab.B, lab.A);
        // Atan2 returns −π to π, so −π/2 becomes 360 − 90 = 270.
        double hue = h > 0 ? h / Math.PI * 180 : 360 - Math.Abs(h) / Math.PI * 180;

        // h = 0 gave 360 above; wrapping keeps the hue in [0, 360).
        if (hue < 0)
        {
            hue += 360;
        }
        else if (hue >= 360)
        {
            hue -= 360;
        }

        item.L = lab.L;
        item.C = Math.Sqrt(lab.A * lab.A + lab.B * lab.B);
        item.H = hue;
    }

    public static IRgb ToColor(ILch item)
    {
        double radians = item.H * Math.PI / 180;
        var lab = new Lab { L = item.L, A = Math.Cos(radians) * item.C, B = Math.Sin(radians) * item.C };
        return lab.ToRgb();
    }
}
