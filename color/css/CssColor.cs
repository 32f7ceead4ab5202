namespace Huewright.ColorSpaces.Css;

/// <summary>
/// A colour as CSS text gives it: a space, three components in the order its CSS function lists them, and alpha.
/// A missing component (<c>none</c>) is not-a-number; it counts as 0 in a conversion and takes the other colour's
/// value in an interpolation. Nothing is clipped to a gamut except by <see cref="ToGamut"/> and <see cref="Clip"/>.
/// The default value is transparent black in sRGB (alpha 0); the constructor's alpha is 1 unless given.
/// </summary>
/// <param name="Space">The colour space.</param>
/// <param name="C0">The first component: red, X, lightness or hue, by space.</param>
/// <param name="C1">The second component.</param>
/// <param name="C2">The third component.</param>
/// <param name="Alpha">Opacity, 0 to 1.</param>
public readonly record struct CssColor(CssColorSpace Space, double C0, double C1, double C2, double Alpha = 1)
{
    /// <summary>Reads CSS colour text; never throws.</summary>
    /// <param name="text">A hex code (<c>#rgb</c>, <c>#rgba</c>, <c>#rrggbb</c>, <c>#rrggbbaa</c>), a named colour, <c>transparent</c>,
    /// or one of <c>rgb()</c>, <c>rgba()</c>, <c>hsl()</c>, <c>hsla()</c>, <c>hwb()</c>, <c>lab()</c>, <c>lch()</c>, <c>oklab()</c>, <c>oklch()</c>, <c>color()</c>.</param>
    /// <param name="color">The colour, or the default when the text is not a colour.</param>
    /// <returns>Whether the text is a CSS colour.</returns>
    public static bool TryParse(ReadOnlySpan<char> text, out CssColor color) => CssParser.TryParse(text, out color);

    /// <inheritdoc cref="TryParse(ReadOnlySpan{char}, out CssColor)"/>
    public static bool TryParse(string? text, out CssColor color)
    {
        if (text is null)
        {
            color = default;
            return false;
        }

        return CssParser.TryParse(text, out color);
    }

    /// <summary>Reads CSS colour text.</summary>
    /// <param name="text">The text, as for <see cref="TryParse(ReadOnlySpan{char}, out CssColor)"/>.</param>
    /// <returns>The colour.</returns>
    /// <exception cref="ArgumentNullException"><paramref name="text"/> is null.</exception>
    /// <exception cref="FormatException">The text is not a CSS colour.</exception>
    public static CssColor Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return CssParser.TryParse(text, out CssColor color)
            ? color
            : throw new FormatException($"'{text}' is not a CSS colour: expected a hex code, a colour name or a colour function such as rgb(), hsl(), oklch() or color().");
    }

    /// <summary>Whether the colour has missing (<c>none</c>) components or alpha.</summary>
    public bool HasMissing => double.IsNaN(C0) || double.IsNaN(C1) || double.IsNaN(C2) || double.IsNaN(Alpha);

    /// <summary>
    /// The same colour in another space, alpha kept. Missing components count as 0, and come out missing where the
    /// new space has the same kind of component (a missing hue stays missing from <c>lch</c> to <c>oklch</c>). A hue that
    /// says nothing, as for a grey, comes out missing.
    /// </summary>
    /// <param name="space">The space to convert to.</param>
    /// <returns>The converted colour.</returns>
    public CssColor To(CssColorSpace space)
    {
        if (space == Space)
        {
            return this;
        }

        (double c0, double c1, double c2) = CssSpaces.Convert(Space, space, C0, C1, C2);
        if (HasMissing)
        {
            (c0, c1, c2) = AnalogousComponents.CarryMissing(Space, C0, C1, C2, space, c0, c1, c2);
        }

        return new CssColor(space, c0, c1, c2, Alpha);
    }

    /// <summary>Whether the colour lies inside the gamut of an RGB space (every component 0 to 1, to within 1e-9 for rounding).</summary>
    /// <param name="gamut">An RGB space, or <see cref="CssColorSpace.Hsl"/> or <see cref="CssColorSpace.Hwb"/> for sRGB; spaces without gamut limits contain every colour.</param>
    /// <returns>Whether it is in gamut.</returns>
    public bool IsInGamut(CssColorSpace gamut = CssColorSpace.Srgb) => CssGamut.Contains(this, gamut);

    /// <summary>
    /// Maps the colour into the gamut of <paramref name="gamut"/> as CSS does: lowering Oklch chroma until the colour,
    /// clipped, lies within a ΔEOK of 0.02 of it, then clipping. The result is in <paramref name="gamut"/>'s own space
    /// (sRGB for HSL and HWB); alpha is kept.
    /// </summary>
    /// <param name="gamut">The RGB space to map into.</param>
    /// <returns>The mapped colour.</returns>
    public CssColor ToGamut(CssColorSpace gamut = CssColorSpace.Srgb) => CssGamut.Map(this, gamut);

    /// <summary>Converts to <paramref name="gamut"/> and clips each component to 0 to 1.</summary>
    /// <param name="gamut">The RGB space.</param>
    /// <returns>The clipped colour.</returns>
    public CssColor Clip(CssColorSpace gamut = CssColorSpace.Srgb) => CssGamut.Clip(this, gamut);

    /// <summary>
    /// The shortest CSS text that reads back as this very colour (the same space, components and alpha, to the last bit):
    /// a name or hex code for sRGB where one fits, else the space's function with each number as short as it can be.
    /// </summary>
    /// <returns>The text.</returns>
    public override string ToString() => CssWriter.Write(this);

    /// <summary>The colour with each component and alpha rounded to <paramref name="decimals"/> decimals (halves to even), for display.</summary>
    /// <param name="decimals">Decimals to keep, 0 to 15.</param>
    /// <returns>The rounded colour.</returns>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="decimals"/> is outside 0 to 15.</exception>
    public CssColor Round(int decimals)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(decimals);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(decimals, 15);
        return new CssColor(Space, Math.Round(C0, decimals), Math.Round(C1, decimals), Math.Round(C2, decimals), Math.Round(Alpha, decimals));
    }

    /// <summary>
    /// The CSS colour name nearest to this colour (by ΔEOK, after mapping into sRGB; of two names for one colour, such
    /// as gray and grey, the first in alphabetical order).
    /// </summary>
    /// <returns>The name, in lower case; empty for a colour with infinite or not-a-number components.</returns>
    public string NearestName()
    {
        CssColor mapped = ToGamut(CssColorSpace.Srgb).To(CssColorSpace.Oklab);
        string best = "";
        double bestDistance = double.PositiveInfinity;
        foreach ((string? name, int rgb) in NamedColors.All)
        {
            CssColor named = new CssColor(CssColorSpace.Srgb, (rgb >> 16) / 255.0, ((rgb >> 8) & 0xFF) / 255.0, (rgb & 0xFF) / 255.0).To(CssColorSpace.Oklab);
            double dl = named.C0 - mapped.C0;
            double da = named.C1 - mapped.C1;
            double db = named.C2 - mapped.C2;
            double distance = Math.Sqrt(dl * dl + da * da + db * db);
            if (distance < bestDistance)
            {
                (best, bestDistance) = (name, distance);
            }
        }

        return best;
    }

    /// <summary>The sRGB hex code of the colour, mapped into the sRGB gamut and rounded: <c>#rrggbb</c>, or <c>#rrggbbaa</c> when it is not opaque.</summary>
    /// <returns>The code, in lower case.</returns>
    public string ToHex() => CssWriter.Hex(this);
}
