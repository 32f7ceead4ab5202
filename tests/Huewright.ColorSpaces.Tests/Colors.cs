/*
 * Lets tests write a colour as three numbers and read one back as an array in the same channel
 * order, through the interfaces, so any implementing type fits.
 */
namespace Huewright.ColorSpaces.Tests;

internal static class Colors
{
    public static Rgb Rgb(double r, double g, double b) => new() { R = r, G = g, B = b };

    public static Lab Lab(double l, double a, double b) => new() { L = l, A = a, B = b };

    public static Xyz Xyz(double x, double y, double z) => new() { X = x, Y = y, Z = z };

    public static double[] Components(IRgb c) => [c.R, c.G, c.B];

    public static double[] Components(ILab c) => [c.L, c.A, c.B];

    public static double[] Components(IXyz c) => [c.X, c.Y, c.Z];
}
