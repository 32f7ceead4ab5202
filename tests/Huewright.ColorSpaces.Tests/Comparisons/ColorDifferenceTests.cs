/*
 * Checks that the static ColorDifference methods agree with the comparison classes and that bad
 * arguments are reported under the right parameter name. The first test runs a chain: the
 * comparison classes vouch for the two-colour methods, and those then vouch for the span forms
 * over LabColor and over float triples. The second test feeds in wrong lengths and an unknown
 * application.
 */
using Huewright.ColorSpaces.Comparisons;

namespace Huewright.ColorSpaces.Tests.Comparisons;

public class ColorDifferenceTests
{
    /// <summary>
    /// The order matters: entry 0 is a red and entry 1 a blue, and the CIE94 and 176.33 checks
    /// below index them directly.
    /// </summary>
    private static readonly LabColor[] Colours =
    [
        new(53.2329, 80.1093, 67.2201), new(32.3026, 79.1967, -107.8637), new(100, 0.005, -0.01), new(0, 0, 0),
        new(50, 2.6772, -79.7751), new(50, 0, -82.7485), new(60.2574, -34.0099, 36.2677), new(22.7233, 20.0904, -46.694),
    ];

    [Fact]
    public void Values_give_the_comparison_classes_doubles_and_the_span_forms_give_the_values()
    {
        var textiles = new Cie94Comparison(Cie94Comparison.Application.Textiles);
        // The same colours rotated by one place, so colour i meets colour i + 1 and the last meets
        // the first.
        LabColor[] second = Colours.Skip(1).Append(Colours[0]).ToArray();
        double[] pairs = new double[Colours.Length];
        double[] against = new double[Colours.Length];
        float[] floats = new float[Colours.Length];
        // Narrowing to float loses digits, which is why the float results are compared with a
        // tolerance and the double results exactly.
        float[] triples = Colours.SelectMany(c => new[] { (float)c.L, (float)c.A, (float)c.B }).ToArray();
        float[] secondTriples = second.SelectMany(c => new[] { (float)c.L, (float)c.A, (float)c.B }).ToArray();

        for (int i = 0; i < Colours.Length; i++)
        {
            (Lab? p, Lab? q) = (Colours[i].ToColorSpace(), second[i].ToColorSpace());
            Assert.Equal(new Cie1976Comparison().Compare(p, q), ColorDifference.Cie76(Colours[i], second[i]));
            Assert.Equal(new Cie94Comparison().Compare(p, q), ColorDifference.Cie94(Colours[i], second[i]));
            Assert.Equal(textiles.Compare(p, q), ColorDifference.Cie94(Colours[i], second[i], Cie94Comparison.Application.Textiles));
            Assert.Equal(new CieDe2000Comparison().Compare(p, q), ColorDifference.CieDe2000(Colours[i], second[i]));
        }

        ColorDifference.CieDe2000(Colours, second, pairs);
        ColorDifference.CieDe2000(Colours[0], Colours, against);
        ColorDifference.CieDe2000(triples, secondTriples, floats);
        for (int i = 0; i < Colours.Length; i++)
        {
            Assert.Equal(ColorDifference.CieDe2000(Colours[i], second[i]), pairs[i]);
            Assert.Equal(ColorDifference.CieDe2000(Colours[0], Colours[i]), against[i]);
            Assert.Equal(pairs[i], floats[i], 0.001);
        }

        // CIE94 keeps the reference first in every form.
        ColorDifference.Cie94(Colours[1], Colours, against);
        ColorDifference.Cie94(Colours[1], triples, floats);
        // With the blue as reference the red is about 61.24 away; the other way round it is about
        // 70.56, so a span form that swapped its operands would fail here.
        Assert.Equal(ColorDifference.Cie94(Colours[1], Colours[0]), against[0]);
        Assert.NotEqual(ColorDifference.Cie94(Colours[0], Colours[1]), against[0]);
        Assert.Equal(against[0], floats[0], 0.001);

        ColorDifference.Cie76(Colours, second, pairs);
        ColorDifference.Cie76(triples, secondTriples, floats);
        // From red to blue ΔL is 20.93, Δa 0.91 and Δb 175.08, and the root of their summed
        // squares is 176.33.
        Assert.Equal(176.33, pairs[0], 0.01);
        Assert.Equal(176.33, floats[0], 0.01);
    }

    [Fact]
    public void Mismatched_spans_are_argument_errors_naming_the_span()
    {
        var three = new LabColor[3];
        double[] room = new double[3];
        float[] floats = new float[3];

        Assert.Equal("second", Assert.Throws<ArgumentException>(() => ColorDifference.Cie76(three, new LabColor[2], room)).ParamName);
        Assert.Equal("differences", Assert.Throws<ArgumentException>(() => ColorDifference.CieDe2000(new LabColor(), three, new double[2])).ParamName);
        // Both inputs hold four floats, so their lengths agree and the error comes from four not
        // being a whole number of triples.
        Assert.Equal("first", Assert.Throws<ArgumentException>(() => ColorDifference.Cie94(new float[4], new float[4], floats)).ParamName);
        Assert.Equal("samples", Assert.Throws<ArgumentException>(() => ColorDifference.Cie76(new LabColor(), new float[5], floats)).ParamName);
        ArgumentOutOfRangeException wrong = Assert.Throws<ArgumentOutOfRangeException>(() => ColorDifference.Cie94(default, default, (Cie94Comparison.Application)7));
        Assert.Equal("application", wrong.ParamName);
        Assert.Equal((Cie94Comparison.Application)7, wrong.ActualValue);

        // Empty spans are fine and write nothing.
        ColorDifference.CieDe2000(ReadOnlySpan<LabColor>.Empty, ReadOnlySpan<LabColor>.Empty, Span<double>.Empty);
    }
}
