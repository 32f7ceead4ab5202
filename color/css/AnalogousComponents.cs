namespace Huewright.ColorSpaces.Css;

// Components of different spaces that mean the same kind of thing, so that a missing one stays missing through a
// conversion: reds (r, x), greens (g, y), blues (b, z), lightness, colourfulness (chroma, saturation), hue, and the
// two opponent axes.
internal static class AnalogousComponents
{
    private enum Kind
    {
        Other,
        Red,
        Green,
        Blue,
        Lightness,
        Colorfulness,
        Hue,
        OpponentA,
        OpponentB,
    }

    public static (double C0, double C1, double C2) CarryMissing(
        CssColorSpace from, double f0, double f1, double f2, CssColorSpace to, double c0, double c1, double c2)
    {
        Span<double> result = [c0, c1, c2];
        ReadOnlySpan<double> source = [f0, f1, f2];
        for (int i = 0; i < 3; i++)
        {
            Kind kind = KindOf(from, i);
            if (!double.IsNaN(source[i]) || kind == Kind.Other)
            {
                continue;
            }

            for (int j = 0; j < 3; j++)
            {
                if (KindOf(to, j) == kind)
                {
                    result[j] = double.NaN;
                }
            }
        }

        return (result[0], result[1], result[2]);
    }

    private static Kind KindOf(CssColorSpace space, int index) => space switch
    {
        CssColorSpace.Lab or CssColorSpace.Oklab => index switch { 0 => Kind.Lightness, 1 => Kind.OpponentA, _ => Kind.OpponentB },
        CssColorSpace.Lch or CssColorSpace.Oklch => index switch { 0 => Kind.Lightness, 1 => Kind.Colorfulness, _ => Kind.Hue },
        CssColorSpace.Hsl => index switch { 0 => Kind.Hue, 1 => Kind.Colorfulness, _ => Kind.Lightness },
        CssColorSpace.Hwb => index == 0 ? Kind.Hue : Kind.Other,
        _ => index switch { 0 => Kind.Red, 1 => Kind.Green, _ => Kind.Blue },
    };
}
