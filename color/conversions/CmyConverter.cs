/*
 * Takes each channel's complement, scaled from 0 to 255 down to 0 to 1, and back, neither rounding
 * nor clamping.
 */
namespace Huewright.ColorSpaces.Conversions;

internal static class CmyConverter
{
    public static void ToColorSpace(IRgb color, ICmy item)
    {
        item.C = 1 - color.R / 255;
        item.M = 1 - color.G / 255;
        item.Y = 1 - color.B / 255;
    }

    public static IRgb ToColor(ICmy item) => new Rgb { R = (1 - item.C) * 255, G = (1 - item.M) * 255, B = (1 - item.Y) * 255 };
}
