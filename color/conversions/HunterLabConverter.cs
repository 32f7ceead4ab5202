/*
 * Converts by way of XYZ, on the scale where a Y of 100 gives an L of 100; ToColor solves the same
 * three formulas backwards.
 */
namespace Huewright.ColorSpaces.Conversions;

// Hunter Lab with fixed constants; they do not follow the reference white.
internal static class HunterLabConverter
{
    public static void ToColorSpace(IRgb color, IHunterLab item)
    {
        var xyz = new Xyz();
        xyz.Initialize(color);

        item.L = 10 * Math.Sqrt(xyz.Y);
        item.A = xyz.Y != 0 ? 17.5 * (1.02 * xyz.X - xyz.Y) / Math.Sqrt(xyz.Y) : 0;
        item.B = xyz.Y != 0 ? 7 * (xyz.Y - 0.847 * xyz.Z) / Math.Sqrt(xyz.Y) : 0;
    }

    public static IRgb ToColor(IHunterLab item)
    {
        double l = item.L / 10;
        double y = l * l;
        // L / 10 is the square root of Y, so multiplying by it undoes the forward division.
        double x = (item.A / 17.5 * item.L / 10 + y) / 1.02;
        double z = (item.B / 7 * item.L / 10 - y) / -0.847;

        return new Xyz { X = x, Y = y, Z = z }.ToRgb();
    }
}
