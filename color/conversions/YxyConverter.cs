/*
 * Converts RGB to luminance plus chromaticity and back, going through Xyz both ways.
 */
using Huewright.ColorSpaces.Conversions.Utility;

namespace Huewright.ColorSpaces.Conversions;

internal static class YxyConverter
{
    public static void ToColorSpace(IRgb color, IYxy item)
    {
        var xyz = new Xyz();
        xyz.Initialize(color);

        item.Y1 = xyz.Y;

        double sum = xyz.X + xyz.Y + xyz.Z;
        // Black has a sum of 0, which would make both quotients not-a-number; sums up to 0.0001
        // count as black.
        bool isBlack = sum.BasicallyEqualTo(0);
        item.X = isBlack ? 0 : xyz.X / sum;
        item.Y2 = isBlack ? 0 : xyz.Y / sum;
    }

    public static IRgb ToColor(IYxy item)
    {
        double luminance = item.Y1;
        double x = item.X;
        double y = item.Y2;

        // The forward direction writes y = 0 only for (near) black; dividing by it would give not-a-number.
        if (y == 0)
        {
            return new Xyz { Y = luminance }.ToRgb();
        }

        // Undoes the forward division: luminance / y restores the sum X + Y + Z.
        var xyz = new Xyz { X = x * (luminance / y), Y = luminance, Z = (1 - x - y) * (luminance / y) };
        return xyz.ToRgb();
    }
}
