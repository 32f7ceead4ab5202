/*
 * Converts one block of pixels between the form the tables work with and a colour space,
 * overwriting the planes with the result. Pixels fills the planes, calls FromPixels and stores
 * them on the way out; on the way back it loads them, calls ToLinear and picks the byte encoding
 * by the returned flag. L*a*b* and XYZ go to LabKernels, LCh adds a per-pixel polar step to the
 * L*a*b* kernels, and HSL and HSV go through the colour types.
 */
namespace Huewright.ColorSpaces.Imaging;

// The per-space step of a pixel conversion, over three single-precision planes in place.
internal static class PixelSpaces
{
    /// <summary>From linear sRGB (L*a*b*, LCh, XYZ, linear) or from sRGB on 0 to 255 (HSL, HSV) to the space.</summary>
    public static void FromPixels(PixelColorSpace space, Span<float> p0, Span<float> p1, Span<float> p2)
    {
        // LinearRgb has no case: its planes already hold the decoded linear values and stay as
        // they are.
        switch (space)
        {
            case PixelColorSpace.Lab:
                LabKernels.LinearToLab(p0, p1, p2);
                break;
            case PixelColorSpace.Lch:
                LabKernels.LinearToLab(p0, p1, p2);
                // The kernel has left a and b in p1 and p2; L is the same in both spaces, so p0 is
                // not rewritten.
                for (int i = 0; i < p0.Length; i++)
                {
                    LchColor lch = new LabColor(p0[i], p1[i], p2[i]).ToLch();
                    p1[i] = (float)lch.C;
                    p2[i] = (float)lch.H;
                }

                break;
            case PixelColorSpace.Xyz:
                LabKernels.LinearToXyz(p0, p1, p2);
                break;
            case PixelColorSpace.Hsl:
                for (int i = 0; i < p0.Length; i++)
                {
                    (double h, double s, double l) = new RgbColor(p0[i], p1[i], p2[i]).ToHsl();
                    (p0[i], p1[i], p2[i]) = ((float)h, (float)s, (float)l);
                }

                break;
            case PixelColorSpace.Hsv:
                for (int i = 0; i < p0.Length; i++)
                {
                    (double h, double s, double v) = new RgbColor(p0[i], p1[i], p2[i]).ToHsv();
                    (p0[i], p1[i], p2[i]) = ((float)h, (float)s, (float)v);
                }

                break;
        }
    }

    /// <summary>
    /// From the space towards pixels: true when the planes now hold linear sRGB limited to [0, 1) for the encoding
    /// table, false when they hold whole sRGB components 0 to 255 (HSL, HSV).
    /// </summary>
    public static bool ToLinear(PixelColorSpace space, Span<float> p0, Span<float> p1, Span<float> p2)
    {
        switch (space)
        {
            case PixelColorSpace.Lab:
                LabKernels.LabToLinear(p0, p1, p2);
                return true;
            case PixelColorSpace.Lch:
                for (int i = 0; i < p0.Length; i++)
                {
                    LabColor lab = new LchColor(p0[i], p1[i], p2[i]).ToLab();
                    p1[i] = (float)lab.A;
                    p2[i] = (float)lab.B;
                }

                LabKernels.LabToLinear(p0, p1, p2);
                return true;
            case PixelColorSpace.Xyz:
                LabKernels.XyzToLinear(p0, p1, p2);
                return true;
            case PixelColorSpace.Hsl:
                for (int i = 0; i < p0.Length; i++)
                {
                    (byte r, byte g, byte b) = new HslColor(p0[i], p1[i], p2[i]).ToRgb24();
                    (p0[i], p1[i], p2[i]) = (r, g, b);
                }

                // The bytes from ToRgb24 are exact as floats, so the caller only casts them back.
                return false;
            case PixelColorSpace.Hsv:
                for (int i = 0; i < p0.Length; i++)
                {
                    (byte r, byte g, byte b) = new HsvColor(p0[i], p1[i], p2[i]).ToRgb24();
                    (p0[i], p1[i], p2[i]) = (r, g, b);
                }

                return false;
            // LinearRgb lands here. The limit is needed because EncodeUnit indexes its tables
            // unchecked: 1.0 × 4096 would give bucket 4096, one past the last, 4095.
            default:
                LabKernels.ClampToUnit(p0);
                LabKernels.ClampToUnit(p1);
                LabKernels.ClampToUnit(p2);
                return true;
        }
    }
}
