/*
 * Borrows the HSV conversion in both directions through a temporary Hsv, with B standing where HSV
 * has V.
 */
namespace Huewright.ColorSpaces.Conversions;

internal static class HsbConverter
{
    public static void ToColorSpace(IRgb color, IHsb item)
    {
        var hsv = new Hsv();
        hsv.Initialize(color);

        item.H = hsv.H;
        item.S = hsv.S;
        item.B = hsv.V;
    }

    public static IRgb ToColor(IHsb item) => HsvConverter.ToColor(new Hsv { H = item.H, S = item.S, V = item.B });
}
