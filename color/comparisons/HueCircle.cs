namespace Huewright.ColorSpaces.Comparisons;

internal static class HueCircle
{
    /// <summary>
    /// <paramref name="degrees"/> modulo 360 for the values the formulas produce, atan2 in degrees plus 360, which lie in
    /// [180, 540]. There the floating-point remainder is exactly one subtraction or none (both exact), and it is far cheaper
    /// than the general remainder.
    /// </summary>
    public static double Wrap(double degrees) => degrees >= 360 ? degrees - 360 : degrees;
}
