using Huewright.ColorSpaces.Css;

namespace Huewright.ColorSpaces.Mixing;

/// <summary>
/// Mixes sRGB colours as light or as CSS <c>color-mix()</c> does, by interpolation in a chosen space (Oklab by
/// default; sRGB-linear for light, sRGB for the plain average of the components), then maps the result into the sRGB
/// gamut (a mix in a polar space can leave it).
/// </summary>
/// <param name="space">The space to mix in.</param>
/// <param name="hue">The hue arc, for polar spaces.</param>
public sealed class InterpolatingMixer(CssColorSpace space = CssColorSpace.Oklab, HueInterpolation hue = HueInterpolation.Shorter) : IColorMixer
{
    /// <summary>The space the colours are mixed in.</summary>
    public CssColorSpace Space { get; } = space;

    /// <summary>The hue arc, for polar spaces.</summary>
    public HueInterpolation Hue { get; } = hue;

    /// <inheritdoc />
    public RgbColor Mix(ReadOnlySpan<WeightedColor> colors)
    {
        Span<WeightedCssColor> entries = colors.Length <= 16 ? stackalloc WeightedCssColor[colors.Length] : new WeightedCssColor[colors.Length];
        for (int i = 0; i < colors.Length; i++)
        {
            (RgbColor color, double weight) = colors[i];
            entries[i] = new WeightedCssColor(new CssColor(CssColorSpace.Srgb, color.R / 255, color.G / 255, color.B / 255), weight);
        }

        CssColor mixed = ColorInterpolation.Mix(entries, Space, Hue).ToGamut(CssColorSpace.Srgb);
        return new RgbColor(mixed.C0 * 255, mixed.C1 * 255, mixed.C2 * 255);
    }
}
