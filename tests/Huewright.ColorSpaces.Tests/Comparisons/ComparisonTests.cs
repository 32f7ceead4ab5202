/*
 * Pins the results of the colour difference formulas through the IColorSpaceComparison interface.
 * Theories pass formula and colour names as strings, which the two dictionaries turn into objects,
 * so a name in the data must match a key exactly. General rules, such as zero for equal colours
 * and no NaN, run over the whole formula table. Separate tests cover the CIE94 constants and the
 * points where CMC changes its weights.
 */
using Huewright.ColorSpaces.Comparisons;
using static Huewright.ColorSpaces.Tests.Colors;

namespace Huewright.ColorSpaces.Tests.Comparisons;

public class ComparisonTests
{
    private static readonly Dictionary<string, IColorSpaceComparison> Formulas = new()
    {
        ["CIE76"] = new Cie1976Comparison(),
        ["CIE94"] = new Cie94Comparison(),
        ["CIE94 textiles"] = new Cie94Comparison(Cie94Comparison.Application.Textiles),
        ["CIEDE2000"] = new CieDe2000Comparison(),
        ["CMC 2:1"] = new CmcComparison(),
    };

    private static readonly Dictionary<string, IRgb> Named = new()
    {
        ["red"] = Rgb(255, 0, 0),
        ["blue"] = Rgb(0, 0, 255),
        ["white"] = Rgb(255, 255, 255),
        ["black"] = Rgb(0, 0, 0),
    };

    // Exact doubles; the asymmetric formulas take their weights from the first colour.
    public static TheoryData<string, string, string, double> Pairs => new()
    {
        { "CIE76", "red", "blue", 176.3327237580414 },
        { "CIE76", "blue", "red", 176.3327237580414 },
        { "CIE76", "white", "black", 100.00000068001583 },
        { "CIE76", "black", "white", 100.00000068001583 },
        { "CIE94", "red", "blue", 70.57597459654112 },
        { "CIE94", "blue", "red", 61.242364483506286 },
        { "CIE94", "white", "black", 100.00000067930266 },
        { "CIE94", "black", "white", 100.00000068001583 },
        { "CIE94 textiles", "white", "black", 50.000001358510275 },
        { "CIEDE2000", "red", "blue", 52.87867414046132 },
        { "CIEDE2000", "blue", "red", 52.87867414046132 },
        { "CIEDE2000", "white", "black", 100.00000085247008 },
        { "CIEDE2000", "black", "white", 100.00000085247008 },
        { "CMC 2:1", "red", "blue", 108.57776757786837 },
        { "CMC 2:1", "blue", "red", 73.36446672954764 },
        { "CMC 2:1", "white", "black", 33.740090357850136 },
        { "CMC 2:1", "black", "white", 97.84735982870428 },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Formula_gives_the_reference_difference_with_the_first_colour_as_reference(string formula, string first, string second, double expected)
    {
        // The receiver becomes the first operand and so the reference. Swapping the two would show
        // in CMC, where red to blue is 108.58 but blue to red 73.36.
        double result = Named[first].Compare(Named[second], Formulas[formula]);

        // No tolerance is given, so reordering the arithmetic inside a formula can fail this even
        // when the result is right to many digits.
        Assert.Equal(expected, result);
    }

    /// <summary>
    /// Built from the dictionary's keys, so a formula added there is picked up by the theories that
    /// use this data.
    /// </summary>
    public static TheoryData<string> FormulaNames => new(Formulas.Keys);

    [Theory]
    [MemberData(nameof(FormulaNames))]
    public void Equal_colours_differ_by_zero(string formula)
    {
        IColorSpaceComparison comparer = Formulas[formula];

        Assert.Equal(0, comparer.Compare(Rgb(0, 0, 0), Rgb(0, 0, 0)));
        Assert.Equal(0, comparer.Compare(Rgb(12, 200, 77), Rgb(12, 200, 77)));
        Assert.Equal(0, comparer.Compare(Lab(50, -20, 30), Lab(50, -20, 30)));
    }

    [Theory]
    [MemberData(nameof(FormulaNames))]
    public void Colours_of_one_hue_never_give_not_a_number(string formula)
    {
        // Greys and colours on one line through the neutral axis have a hue difference of 0,
        // which rounding can make a tiny negative square.
        IColorSpaceComparison comparer = Formulas[formula];

        for (int i = 0; i <= 255; i += 5)
        {
            Assert.False(double.IsNaN(comparer.Compare(Rgb(i, i, i), Rgb(255 - i, 255 - i, 255 - i))));
            // Both colours have b = 3a, so they share a hue. At i = 10 they are (1, 3) and (2, 6):
            // Δa² + Δb² is 10 and ΔC² is also 10, leaving 0 for the squared hue difference. A
            // rounding error below 0 would make its square root NaN. At i = 0 both colours are
            // neutral.
            Assert.False(double.IsNaN(comparer.Compare(Lab(50, 0.1 * i, 0.3 * i), Lab(60, 0.2 * i, 0.6 * i))));
        }
    }

    [Theory]
    [MemberData(nameof(FormulaNames))]
    public void Operands_are_taken_as_their_lab_form(string formula)
    {
        IColorSpaceComparison comparer = Formulas[formula];

        // Every channel of this XYZ clamps to white on the way through RGB.
        Assert.Equal(0, comparer.Compare(Xyz(200, 200, 200), Rgb(255, 255, 255)));
        // A space of the caller's own is asked for its L*a*b* form.
        Assert.Equal(0, comparer.Compare(new FixedLab(Lab(50, 120, -120)), Lab(50, 120, -120)));
    }

    [Fact]
    public void Cie94_default_is_graphic_arts()
    {
        var graphicArts = new Cie94Comparison(Cie94Comparison.Application.GraphicArts);
        var byDefault = new Cie94Comparison();

        Assert.Equal(graphicArts.Compare(Rgb(200, 30, 90), Rgb(20, 130, 190)), byDefault.Compare(Rgb(200, 30, 90), Rgb(20, 130, 190)));
        Assert.Equal((1.0, 0.045, 0.015), (byDefault.Constants.Kl, byDefault.Constants.K1, byDefault.Constants.K2));
    }

    /// <summary>
    /// The cast produces an undefined enum value; the constructor itself must refuse it, before any
    /// Compare call.
    /// </summary>
    [Fact]
    public void Cie94_rejects_an_unknown_application() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new Cie94Comparison((Cie94Comparison.Application)7));

    // The first colour's hue picks the form of T; both bounds belong to the 0.56 form.
    public static TheoryData<double, double, double, double> CmcHueBounds => new()
    {
        { 50, -9.612616959383189, 2.756373558169992, 16.07765367358354 },
        { 50, -9.60779154157594, 2.773146533023778, 16.03465205452232 },
        { 50, 9.659258262890683, -2.588190451025207, 9.52114831165497 },
        { 50, 9.663760793213292, -2.5713279315469624, 9.535253183531736 },
    };

    [Theory]
    [MemberData(nameof(CmcHueBounds))]
    public void Cmc_switches_its_hue_weight_at_164_and_345_degrees(double l, double a, double b, double expected)
    {
        // The rows have chroma 10 and hues of 164, 163.9, 345 and 345.1 degrees, so each bound is
        // tried exactly on it and 0.1 degree outside. The second colour stays fixed, so the change
        // comes from the first colour's hue.
        Lab first = Lab(l, a, b);

        Assert.Equal(expected, new CmcComparison().Compare(first, Lab(50, 5, 5)));
    }

    /// <summary>
    /// The first row is the largest double below 16. There the lightness weight is the constant
    /// 0.511, while at 16 the formula 0.040975 L / (1 + 0.01765 L) gives about 0.5112, hence the
    /// small drop in the result.
    /// </summary>
    [Theory]
    [InlineData(15.999999999999998, 17.023637453745334)]
    [InlineData(16, 17.01870134481306)]
    public void Cmc_lightness_weight_is_constant_below_16(double l1, double expected) =>
        Assert.Equal(expected, new CmcComparison().Compare(Lab(l1, 10, 10), Lab(30, 0, 0)));

    /// <summary>
    /// The colours differ by 10 in lightness alone. Floating-point division by a zero weight does
    /// not throw but gives infinity or NaN, and the test accepts either.
    /// </summary>
    [Fact]
    public void Cmc_with_a_zero_weight_is_not_finite() =>
        Assert.False(double.IsFinite(new CmcComparison(0, 1).Compare(Lab(50, 10, 10), Lab(40, 10, 10))));

    /// <summary>
    /// A colour space that can answer only through To. Its RGB members throw, so a comparison that
    /// went through RGB instead of asking for L*a*b* would fail the test rather than return a
    /// clamped colour.
    /// </summary>
    private sealed class FixedLab(Lab lab) : IColorSpace
    {
        public void Initialize(IRgb color) => throw new NotSupportedException();

        public IRgb ToRgb() => throw new NotSupportedException();

        public T To<T>() where T : IColorSpace, new() => lab.To<T>();

        /// <summary>
        /// Passes itself first, which keeps the receiver as the reference for the asymmetric
        /// formulas.
        /// </summary>
        public double Compare(IColorSpace compareToValue, IColorSpaceComparison comparer) => comparer.Compare(this, compareToValue);
    }
}
