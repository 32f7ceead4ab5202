namespace Huewright.ColorSpaces.Conversions.Wide;

// Rectangular a, b and polar chroma, hue (degrees, 0 ≤ h < 360) of the opponent spaces.
internal static class Polar
{
    public static (double C, double H) FromRectangular(double a, double b)
    {
        double h = Math.Atan2(b, a) * (180 / Math.PI);
        return (Math.Sqrt(a * a + b * b), h < 0 ? h + 360 : h);
    }

    public static (double A, double B) ToRectangular(double c, double h)
    {
        (double sin, double cos) = Math.SinCos(h * (Math.PI / 180));
        return (c * cos, c * sin);
    }
}
