namespace Huewright.ColorSpaces.Contrast;

/// <summary>
/// The contrast ratio of WCAG 2 (W3C Web Content Accessibility Guidelines 2.2, "contrast ratio" and "relative
/// luminance"): (L1 + 0.05) / (L2 + 0.05) of the lighter and the darker colour's relative luminance, from 1 (none)
/// to 21 (black on white). The guidelines ask for 4.5 for body text and 3 for large text (level AA).
/// </summary>
public static class WcagContrast
{
    /// <summary>The ratio of two opaque sRGB colours; the order does not matter.</summary>
    /// <param name="foreground">One colour, components 0 to 255 (clipped to that range).</param>
    /// <param name="background">The other colour.</param>
    /// <returns>The ratio, 1 to 21.</returns>
    public static double Ratio(RgbColor foreground, RgbColor background)
    {
        double a = RelativeLuminance(foreground);
        double b = RelativeLuminance(background);
        return a > b ? (a + 0.05) / (b + 0.05) : (b + 0.05) / (a + 0.05);
    }

    /// <summary>The relative luminance: 0.2126 R + 0.7152 G + 0.0722 B of the linear-light components, 0 to 1.</summary>
    /// <param name="color">The colour, components 0 to 255 (clipped to that range).</param>
    /// <returns>The luminance.</returns>
    public static double RelativeLuminance(RgbColor color) =>
        0.2126 * Linear(color.R) + 0.7152 * Linear(color.G) + 0.0722 * Linear(color.B);

    // The sRGB curve with the threshold 0.04045 of IEC 61966-2-1 (WCAG 2.0 printed 0.03928; no 8-bit value lies between).
    private static double Linear(double component)
    {
        double c = double.IsNaN(component) ? 0 : Math.Clamp(component, 0, 255) / 255;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }
}
