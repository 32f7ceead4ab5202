using Huewright.ColorSpaces.Css;

namespace Huewright.ColorSpaces.Mixing;

/// <summary>
/// Interpolation and mixing of colours in a chosen space, as CSS Color 4 interpolates (gradients, <c>color-mix()</c>):
/// both colours are converted to the space; a missing component (<c>none</c>, or the hue of a grey) takes the other
/// colour's value; in a polar space the hues are put on the arc the <see cref="HueInterpolation"/> asks for; the
/// components other than hue are premultiplied by alpha, interpolated, and divided by the interpolated alpha. A
/// colour outside the gamut of an RGB space of interpolation (sRGB for HSL and HWB) is first mapped into it.
/// </summary>
public static class ColorInterpolation
{
    /// <summary>The colour at <paramref name="t"/> of the way from one colour to another.</summary>
    /// <param name="from">The colour at 0.</param>
    /// <param name="to">The colour at 1.</param>
    /// <param name="t">The position: 0 gives <paramref name="from"/>, 1 <paramref name="to"/>; outside 0 to 1 extrapolates.</param>
    /// <param name="space">The space to interpolate in; Oklab by default, as in CSS.</param>
    /// <param name="hue">The hue arc, for polar spaces (LCh, Oklch, HSL, HWB).</param>
    /// <returns>The colour, in <paramref name="space"/>.</returns>
    public static CssColor Interpolate(CssColor from, CssColor to, double t, CssColorSpace space = CssColorSpace.Oklab, HueInterpolation hue = HueInterpolation.Shorter) =>
        Between(Into(from, space), Into(to, space), t, hue);

    /// <summary>Evenly spaced colours from one colour to another, both ends included: the stops of a gradient.</summary>
    /// <param name="from">The first colour.</param>
    /// <param name="to">The last colour.</param>
    /// <param name="count">How many colours, 2 or more.</param>
    /// <param name="space">The space to interpolate in.</param>
    /// <param name="hue">The hue arc, for polar spaces.</param>
    /// <returns>The colours, in <paramref name="space"/>.</returns>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="count"/> is below 2.</exception>
    public static CssColor[] Steps(CssColor from, CssColor to, int count, CssColorSpace space = CssColorSpace.Oklab, HueInterpolation hue = HueInterpolation.Shorter)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 2);
        var steps = new CssColor[count];
        Steps(from, to, steps, space, hue);
        return steps;
    }

    /// <summary>Fills <paramref name="destination"/> with evenly spaced colours from one colour to another, both ends included.</summary>
    /// <param name="from">The first colour.</param>
    /// <param name="to">The last colour.</param>
    /// <param name="destination">Where the colours go; 2 or more of them.</param>
    /// <param name="space">The space to interpolate in.</param>
    /// <param name="hue">The hue arc, for polar spaces.</param>
    /// <exception cref="ArgumentException"><paramref name="destination"/> holds fewer than 2 colours.</exception>
    public static void Steps(CssColor from, CssColor to, Span<CssColor> destination, CssColorSpace space = CssColorSpace.Oklab, HueInterpolation hue = HueInterpolation.Shorter)
    {
        if (destination.Length < 2)
        {
            throw new ArgumentException($"A gradient needs at least 2 steps; the destination holds {destination.Length}.", nameof(destination));
        }

        CssColor a = Into(from, space);
        CssColor b = Into(to, space);
        for (int i = 0; i < destination.Length; i++)
        {
            destination[i] = Between(a, b, (double)i / (destination.Length - 1), hue);
        }
    }

    /// <summary>
    /// Mixes colours in proportion to their weights (normalised; weight 0 ignored). Two colours mix as
    /// <see cref="Interpolate"/> does; more are mixed pairwise, the running mix with the next colour at its share of the
    /// weight so far. The colours are taken in a fixed order of their converted components, so their order in
    /// <paramref name="colors"/> never changes the result.
    /// </summary>
    /// <param name="colors">The colours and weights.</param>
    /// <param name="space">The space to mix in.</param>
    /// <param name="hue">The hue arc, for polar spaces.</param>
    /// <returns>The mix, in <paramref name="space"/>.</returns>
    /// <exception cref="ArgumentOutOfRangeException">A weight is negative, infinite or not a number.</exception>
    /// <exception cref="ArgumentException">No weight is above 0.</exception>
    public static CssColor Mix(ReadOnlySpan<WeightedCssColor> colors, CssColorSpace space = CssColorSpace.Oklab, HueInterpolation hue = HueInterpolation.Shorter)
    {
        var entries = new List<WeightedCssColor>(colors.Length);
        foreach (WeightedCssColor entry in colors)
        {
            if (!(entry.Weight >= 0) || double.IsInfinity(entry.Weight))
            {
                throw new ArgumentOutOfRangeException(nameof(colors), entry.Weight, "Each weight must be a finite number, 0 or above.");
            }

            if (entry.Weight > 0)
            {
                entries.Add(entry with { Color = Into(entry.Color, space) });
            }
        }

        if (entries.Count == 0)
        {
            throw new ArgumentException("A mix needs at least one colour with a weight above 0.", nameof(colors));
        }

        int hueIndex = CssSpaces.HueIndex(space);
        entries.Sort((x, y) => Order(x, y, hueIndex));
        CssColor mix = entries[0].Color;
        double total = entries[0].Weight;
        for (int i = 1; i < entries.Count; i++)
        {
            total += entries[i].Weight;
            mix = Between(mix, entries[i].Color, entries[i].Weight / total, hue);
        }

        return mix;
    }

    // A colour in the space of interpolation; one outside an RGB space's gamut (HSL's and HWB's is sRGB's) is mapped
    // into it first, as color-mix() does, rather than carried with components an RGB space cannot show.
    private static CssColor Into(CssColor color, CssColorSpace space)
    {
        CssColor converted = color.To(space);
        bool bounded = CssSpaces.IsRgb(space) || space is CssColorSpace.Hsl or CssColorSpace.Hwb;
        return bounded && !converted.IsInGamut(space) ? color.ToGamut(space) : converted;
    }

    // Two colours already in the space of interpolation.
    private static CssColor Between(CssColor a, CssColor b, double t, HueInterpolation hue)
    {
        CssColorSpace space = a.Space;
        int hueIndex = CssSpaces.HueIndex(space);
        Span<double> first = [a.C0, a.C1, a.C2];
        Span<double> second = [b.C0, b.C1, b.C2];
        for (int i = 0; i < 3; i++)
        {
            first[i] = double.IsNaN(first[i]) ? second[i] : first[i];
            second[i] = double.IsNaN(second[i]) ? first[i] : second[i];
        }

        double alphaA = double.IsNaN(a.Alpha) ? b.Alpha : a.Alpha;
        double alphaB = double.IsNaN(b.Alpha) ? alphaA : b.Alpha;
        if (hueIndex >= 0 && !double.IsNaN(first[hueIndex]))
        {
            (first[hueIndex], second[hueIndex]) = FixHues(CssSpaces.NormalizeHue(first[hueIndex]), CssSpaces.NormalizeHue(second[hueIndex]), hue);
        }

        // Premultiplied: a nearly transparent colour pulls the others' components little. Missing alpha counts as 1.
        double premultiplyA = double.IsNaN(alphaA) ? 1 : alphaA;
        double premultiplyB = double.IsNaN(alphaB) ? 1 : alphaB;
        double alpha = premultiplyA + (premultiplyB - premultiplyA) * t;
        Span<double> result = stackalloc double[3];
        for (int i = 0; i < 3; i++)
        {
            if (i == hueIndex)
            {
                result[i] = first[i] + (second[i] - first[i]) * t;
                continue;
            }

            double x = first[i] * premultiplyA;
            double y = second[i] * premultiplyB;
            double mixed = x + (y - x) * t;
            result[i] = alpha == 0 ? mixed : mixed / alpha;
        }

        if (hueIndex >= 0 && !double.IsNaN(result[hueIndex]))
        {
            result[hueIndex] = CssSpaces.NormalizeHue(result[hueIndex]);
        }

        return new CssColor(space, result[0], result[1], result[2], double.IsNaN(alphaA) ? double.NaN : alpha);
    }

    private static (double, double) FixHues(double h1, double h2, HueInterpolation mode)
    {
        if (double.IsNaN(h2))
        {
            return (h1, h2);
        }

        double delta = h2 - h1;
        switch (mode)
        {
            case HueInterpolation.Shorter when delta > 180:
                return (h1 + 360, h2);
            case HueInterpolation.Shorter when delta < -180:
                return (h1, h2 + 360);
            case HueInterpolation.Longer when delta > 0 && delta < 180:
                return (h1 + 360, h2);
            case HueInterpolation.Longer when delta > -180 && delta <= 0:
                return (h1, h2 + 360);
            case HueInterpolation.Increasing when h2 < h1:
                return (h1, h2 + 360);
            case HueInterpolation.Decreasing when h1 < h2:
                return (h1 + 360, h2);
            default:
                return (h1, h2);
        }
    }

    // Hue first in a polar space, then the components and alpha, then the weight; not-a-number sorts first.
    private static int Order(WeightedCssColor x, WeightedCssColor y, int hueIndex)
    {
        ReadOnlySpan<double> a = [x.Color.C0, x.Color.C1, x.Color.C2];
        ReadOnlySpan<double> b = [y.Color.C0, y.Color.C1, y.Color.C2];
        int order = hueIndex >= 0 ? a[hueIndex].CompareTo(b[hueIndex]) : 0;
        for (int i = 0; order == 0 && i < 3; i++)
        {
            order = a[i].CompareTo(b[i]);
        }

        if (order == 0)
        {
            order = x.Color.Alpha.CompareTo(y.Color.Alpha);
        }

        return order != 0 ? order : x.Weight.CompareTo(y.Weight);
    }
}
