/*
 * Pins down what conversion, initialisation and comparison do to the objects involved: which calls
 * hand back the same instance, which make a new one, and which pass through RGB. The colours come
 * from the static Colors helpers, and Components turns them into lists for comparison. A small
 * recording comparer shows what Compare hands on.
 */
using Huewright.ColorSpaces.Comparisons;
using static Huewright.ColorSpaces.Tests.Colors;

namespace Huewright.ColorSpaces.Tests.Spaces;

public class ColorSpaceTests
{
    [Fact]
    public void ToRgb_of_an_rgb_is_the_object_itself()
    {
        Rgb rgb = Rgb(1, 2, 3);

        IRgb result = rgb.ToRgb();
        // A write through the result must show up in the source, since both are one object.
        result.R = 99;

        Assert.Same(rgb, result);
        Assert.Equal(99, rgb.R);
    }

    [Fact]
    public void To_rgb_of_an_rgb_is_an_equal_copy()
    {
        // 300 lies beyond 255, so a copy that clamped would differ.
        Rgb rgb = Rgb(1.5, 2.25, 300);

        Rgb copy = rgb.To<Rgb>();

        Assert.NotSame(rgb, copy);
        Assert.Equal(Components(rgb), Components(copy));
    }

    [Fact]
    public void To_its_own_space_copies_without_passing_through_rgb()
    {
        // Outside the RGB cube: a trip through RGB would clamp it.
        Lab lab = Lab(50, 120, -120);

        Lab copy = lab.To<Lab>();

        Assert.NotSame(lab, copy);
        Assert.Equal([50, 120, -120], Components(copy));
    }

    [Fact]
    public void To_another_space_passes_through_the_clamped_rgb()
    {
        // Every channel of this XYZ lies above 1 and clamps to white.
        Lab lab = Xyz(200, 200, 200).To<Lab>();

        Assert.Equal(Components(Rgb(255, 255, 255).To<Lab>()), Components(lab));
    }

    [Fact]
    public void Initialize_overwrites_every_component()
    {
        // Starts from non-zero components, so one that Initialize left alone would show; black is
        // 0, 0, 0 in L*a*b*.
        Lab lab = Lab(1, 2, 3);

        lab.Initialize(Rgb(0, 0, 0));

        Assert.Equal([0, 0, 0], Components(lab));
    }

    [Fact]
    public void Compare_passes_this_colour_as_the_first_operand()
    {
        Rgb first = Rgb(255, 0, 0);
        Lab second = Lab(50, 0, 0);
        var recorder = new RecordingComparison();

        double result = first.Compare(second, recorder);

        Assert.Same(first, recorder.A);
        Assert.Same(second, recorder.B);
        Assert.Equal(42, result);
    }

    [Fact]
    public void A_missing_colour_or_comparer_fails_with_a_null_reference()
    {
        Assert.Throws<NullReferenceException>(() => new Lab().Initialize(null!));
        Assert.Throws<NullReferenceException>(() => new Rgb().Compare(new Rgb(), null!));
    }

    /// <summary>
    /// Keeps the operands by reference for Assert.Same and returns a fixed 42, so the test can tell
    /// that Compare hands the result back unchanged.
    /// </summary>
    private sealed class RecordingComparison : IColorSpaceComparison
    {
        public IColorSpace? A { get; private set; }

        public IColorSpace? B { get; private set; }

        public double Compare(IColorSpace a, IColorSpace b)
        {
            A = a;
            B = b;
            return 42;
        }
    }
}
