/*
 * Throws random and deliberately extreme input at the newer colour members and looks only at the
 * kind of exception, not at the results. FsCheck builds an Input, Actions turns it into named
 * delegates, and the property runs them one after another. Argument and format errors pass; four
 * exception types that point to a bug are rethrown with the member's name and the input.
 */
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using Huewright.ColorSpaces.Adaptation;
using Huewright.ColorSpaces.Contrast;
using Huewright.ColorSpaces.Css;
using Huewright.ColorSpaces.Gamut;
using Huewright.ColorSpaces.Mixing;

namespace Huewright.ColorSpaces.Tests.Values;

// Whatever they are given, the Oklab, wide-gamut, CSS, gamut, contrast and interpolation members work or throw an
// argument or format error; never an exception that means a bug.
public class ModernColourPropertyTests
{
    /// <summary>
    /// Random doubles rarely hit these. 1e308 overflows to infinity in most products, and
    /// double.Epsilon is the smallest positive double, which underflows to 0 when halved.
    /// </summary>
    private static readonly double[] Special =
        [double.NaN, double.PositiveInfinity, double.NegativeInfinity, -0.0, 0, 1, 1e308, -1e308, double.Epsilon, 255, 360, -1e-300];

    /// <summary>
    /// Mixes the extremes with plain values from -2 to 2, where normal components lie, and with
    /// FsCheck's own doubles.
    /// </summary>
    private static readonly Gen<double> Number = Gen.OneOf(
        Gen.Elements(Special),
        Gen.Choose(-2000, 2000).Select(i => i / 1000.0),
        ArbMap.Default.GeneratorFor<double>());

    /// <summary>
    /// Random strings hardly ever get past the first check of a parser, so half-finished and
    /// overflowing CSS forms are offered as well.
    /// </summary>
    private static readonly Gen<string?> Text = Gen.OneOf(
        Gen.Elements<string?>(null, "", "#", "#f80", "oklch(", "oklch(1e999 0 0)", "rgb(1,2,3,4)", "color(xyz none none none/none)", "hsl(1e308turn 1e308 1e308)"),
        ArbMap.Default.GeneratorFor<string?>());

    /// <summary>
    /// D holds eight numbers: 0 to 3 make the first CSS colour with its alpha and 4 to 7 the
    /// second. Several actions reuse them as weights, positions or white points.
    /// </summary>
    private sealed record Input(double[] D, string? Text, int Space, int Count);

    private static readonly Gen<Input> Inputs =
        from d in Gen.ArrayOf(Number, 8)
        from text in Text
        from space in Gen.Choose(0, 13)
        from count in Gen.Choose(-2, 6)
        select new Input(d, text, space, count);

    [Property(MaxTest = 400)]
    public Property No_modern_colour_member_throws_a_bug_exception() =>
        Prop.ForAll(Inputs.ToArbitrary(), input =>
        {
            foreach ((string name, Action action) in Actions(input))
            {
                try
                {
                    action();
                }
                catch (Exception e) when (e is NullReferenceException or IndexOutOfRangeException or InvalidCastException or OverflowException)
                {
                    // Thrown from a catch block, so the second catch below does not see it and the
                    // property fails. The original exception stays attached as the inner one.
                    throw new InvalidOperationException($"{name} threw {e.GetType().Name} for {string.Join(", ", input.D)} / \"{input.Text}\" / {input.Space}", e);
                }
                catch (Exception e) when (e is ArgumentException or FormatException)
                {
                    // The documented errors.
                }
            }
        });

    /// <summary>
    /// The colours at the top are built while the sequence is enumerated, outside the try; only the
    /// delegates run inside it. Within a tuple the calls go from left to right, so an accepted
    /// error in one skips the rest of that tuple.
    /// </summary>
    private static IEnumerable<(string Name, Action Action)> Actions(Input input)
    {
        double[] d = input.D;
        var rgb = new RgbColor(d[0], d[1], d[2]);
        var oklab = new OklabColor(d[0], d[1], d[2]);
        var oklch = new OklchColor(d[0], d[1], d[2]);
        var space = (CssColorSpace)input.Space;
        var css = new CssColor(space, d[0], d[1], d[2], d[3]);
        // Five further on modulo 14 is a different space for each input: 3 pairs with 8, and 10
        // pairs with 1.
        var other = new CssColor((CssColorSpace)((input.Space + 5) % 14), d[4], d[5], d[6], d[7]);

        yield return ("Oklab", () => _ = (OklabColor.FromRgb(rgb), oklab.ToRgb(), oklab.ToXyz(), oklab.ToOklch(), oklab.IsInGamut(RgbGamut.Rec2020), oklab.ToString("F2", null)));
        yield return ("Oklch", () => _ = (OklchColor.FromRgb(rgb), oklch.ToOklab(), oklch.ToRgb(), oklch.IsInGamut()));
        yield return ("Display P3", () => _ = (DisplayP3Color.FromRgb(rgb), new DisplayP3Color(d[0], d[1], d[2]).ToRgb(), new LinearDisplayP3Color(d[0], d[1], d[2]).ToDisplayP3().IsInGamut(RgbGamut.Srgb)));
        yield return ("Rec. 2020", () => _ = (Rec2020Color.FromOklab(oklab), new Rec2020Color(d[0], d[1], d[2]).ToXyz(), new LinearRec2020Color(d[0], d[1], d[2]).ToLinearRgb()));
        yield return ("GamutMapping", () => _ = (GamutMapping.ToSrgb(oklch), GamutMapping.ToDisplayP3(oklab), GamutMapping.ToRec2020(oklch), GamutMapping.ToSrgb(new DisplayP3Color(d[0], d[1], d[2]))));
        yield return ("Contrast", () => _ = (WcagContrast.Ratio(rgb, new RgbColor(d[3], d[4], d[5])), ApcaContrast.Lc(rgb, new RgbColor(d[3], d[4], d[5]))));
        yield return ("Adaptation", () => ChromaticAdaptation.Bradford(new XyzColor(d[0], d[1], d[2]), new XyzColor(d[3], d[4], d[5])).Adapt(new XyzColor(d[6], d[7], d[0])));
        yield return ("Illuminant", () => Illuminant.FromChromaticity(d[0], d[1], d[2]));
        yield return ("CssColor.TryParse", () => CssColor.TryParse(input.Text, out _));
        yield return ("CssColor.Parse", () => CssColor.Parse(input.Text!));
        yield return ("CssColor conversions", () => ConvertToEverySpace(css));
        yield return ("CssColor text", () => _ = (css.ToString(), css.ToHex(), css.NearestName(), css.Round(input.Count)));
        // The mask folds the range -2 to 6 into 0 to 3; -1, for example, becomes 3.
        yield return ("Interpolate", () => ColorInterpolation.Interpolate(css, other, d[7], space, (HueInterpolation)(input.Count & 3)));
        // Count goes in unmasked, so zero and negative step counts are tried too.
        yield return ("Steps", () => ColorInterpolation.Steps(css, other, input.Count, other.Space));
        yield return ("Mix", () => ColorInterpolation.Mix([new(css, d[4]), new(other, d[5]), new(css, d[6])], space));
        yield return ("InterpolatingMixer", () => new InterpolatingMixer(space).Mix([new(rgb, d[3]), new(new RgbColor(d[4], d[5], d[6]), d[7])]));
    }

    private static void ConvertToEverySpace(CssColor css)
    {
        // Takes the targets from the enum itself, so a space added there is covered without a
        // change here.
        foreach (CssColorSpace target in Enum.GetValues<CssColorSpace>())
        {
            _ = (css.To(target), css.IsInGamut(target), css.ToGamut(target), css.Clip(target));
        }
    }
}
