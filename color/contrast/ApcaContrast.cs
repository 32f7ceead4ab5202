namespace Huewright.ColorSpaces.Contrast;

/// <summary>
/// APCA lightness contrast Lc (Accessible Perceptual Contrast Algorithm, the APCA-W3 0.0.98G-4g formula and constants
/// published by Myndex): signed, positive for dark text on a light background and negative for light text on a dark
/// one, about 106 to −108 at the extremes and 0 below a minimum difference. Unlike the WCAG 2 ratio it is not
/// symmetric: which colour is the text matters.
/// </summary>
public static class ApcaContrast
{
    private const double MainTrc = 2.4;
    private const double RedCoefficient = 0.2126729;
    private const double GreenCoefficient = 0.7151522;
    private const double BlueCoefficient = 0.0721750;
    private const double NormalBackground = 0.56;
    private const double NormalText = 0.57;
    private const double ReverseText = 0.62;
    private const double ReverseBackground = 0.65;
    private const double BlackThreshold = 0.022;
    private const double BlackClamp = 1.414;
    private const double Scale = 1.14;
    private const double LowOffset = 0.027;
    private const double MinimumDeltaY = 0.0005;
    private const double LowClip = 0.1;

    /// <summary>Lc of text on a background, both opaque sRGB.</summary>
    /// <param name="text">The text colour, components 0 to 255 (clipped to that range).</param>
    /// <param name="background">The background colour.</param>
    /// <returns>Lc, signed.</returns>
    public static double Lc(RgbColor text, RgbColor background)
    {
        double textY = SoftClampBlack(ScreenLuminance(text));
        double backgroundY = SoftClampBlack(ScreenLuminance(background));
        if (Math.Abs(backgroundY - textY) < MinimumDeltaY)
        {
            return 0;
        }

        if (backgroundY > textY)
        {
            // Dark text on a light background.
            double contrast = (Math.Pow(backgroundY, NormalBackground) - Math.Pow(textY, NormalText)) * Scale;
            return contrast < LowClip ? 0 : (contrast - LowOffset) * 100;
        }

        double reverse = (Math.Pow(backgroundY, ReverseBackground) - Math.Pow(textY, ReverseText)) * Scale;
        return reverse > -LowClip ? 0 : (reverse + LowOffset) * 100;
    }

    /// <summary>APCA's screen luminance: each component to the power 2.4, weighted; no linear segment near black.</summary>
    private static double ScreenLuminance(RgbColor color) =>
        RedCoefficient * Power(color.R) + GreenCoefficient * Power(color.G) + BlueCoefficient * Power(color.B);

    private static double Power(double component) => Math.Pow(double.IsNaN(component) ? 0 : Math.Clamp(component, 0, 255) / 255, MainTrc);

    private static double SoftClampBlack(double y) => y > BlackThreshold ? y : y + Math.Pow(BlackThreshold - y, BlackClamp);
}
