/*
 * Copies the three components into the target; the way back returns the same object, uncopied.
 */
namespace Huewright.ColorSpaces.Conversions;

internal static class RgbConverter
{
    public static void ToColorSpace(IRgb color, IRgb item)
    {
        item.R = color.R;
        item.G = color.G;
        item.B = color.B;
    }

    public static IRgb ToColor(IRgb item) => item;
}
