/*
 * Tests the simulation of colour vision deficiencies on single colours. Fixed results worked by
 * hand anchor the numbers, and the other tests check properties: greys stay grey, severity 0
 * changes nothing, results stay within 0 to 255, and red and green move together for deuteranopia.
 * The last tests cover the constructor's refusal of bad arguments.
 */
using Huewright.ColorSpaces.Comparisons;
using Huewright.ColorSpaces.Simulation;
using static Huewright.ColorSpaces.Tests.Colors;

namespace Huewright.ColorSpaces.Tests.Simulation;

public class ColorVisionSimulatorTests
{
    // Expected values worked by hand with the exact sRGB curve and the published matrices (Machado et al. 2009).
    public static TheoryData<ColorVisionDeficiency, double, double[], double[]> HandChecked => new()
    {
        { ColorVisionDeficiency.Deuteranopia, 1.0, [255, 0, 0], [163.2152, 144.2808, 0] },
        { ColorVisionDeficiency.Deuteranopia, 1.0, [0, 255, 0], [238.6930, 214.0082, 58.4439] },
        { ColorVisionDeficiency.Deuteranopia, 1.0, [200, 120, 40], [163.5457, 146.3813, 40.6081] },
        { ColorVisionDeficiency.Protanopia, 1.0, [255, 0, 0], [108.7852, 95.0268, 0] },
        { ColorVisionDeficiency.Tritanopia, 1.0, [0, 0, 255], [0, 107.1969, 149.7561] },

        // Halfway between the published 0.5 and 0.6 matrices.
        { ColorVisionDeficiency.Protanopia, 0.55, [40, 160, 150], [128.8621, 152.5668, 150.2712] },

        // Luminance only: red keeps its relative luminance 0.2126 in every channel.
        { ColorVisionDeficiency.Achromatopsia, 1.0, [255, 0, 0], [127.1022, 127.1022, 127.1022] },
    };

    [Theory]
    [MemberData(nameof(HandChecked))]
    public void Simulated_colour_matches_the_hand_worked_value(ColorVisionDeficiency deficiency, double severity, double[] input, double[] expected)
    {
        Rgb simulated = new ColorVisionSimulator(deficiency, severity).Simulate(Rgb(input[0], input[1], input[2]));

        // The expected values carry four decimals, so each component is compared within 0.001
        // instead of exactly.
        Assert.Equal(expected, Components(simulated), (e, a) => Math.Abs(e - a) < 1e-3);
    }

    /// <summary>
    /// Taken from the enum, so a newly added deficiency joins these theories by itself.
    /// </summary>
    public static TheoryData<ColorVisionDeficiency> Deficiencies => new(Enum.GetValues<ColorVisionDeficiency>());

    // Every published matrix maps white to white, so a wrongly copied entry shows up as a tinted grey.
    [Theory]
    [MemberData(nameof(Deficiencies))]
    public void Greys_stay_grey_at_every_severity(ColorVisionDeficiency deficiency)
    {
        // Steps of 0.05 also land between published matrices: step 11 is 0.55, half way from 0.5
        // to 0.6, so the blended matrices are checked as well.
        for (int step = 0; step <= 20; step++)
        {
            var simulator = new ColorVisionSimulator(deficiency, step / 20.0);
            foreach (double level in new[] { 255.0, 128, 30 })
            {
                Rgb simulated = simulator.Simulate(Rgb(level, level, level));
                Assert.All(Components(simulated), c => Assert.Equal(level, c, 0.01));
            }
        }
    }

    /// <summary>
    /// Severity 0 skips the clamping that other severities apply, so 300.25 and −4 come back
    /// unchanged. The result is still a new object, so changing it leaves the input alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Deficiencies))]
    public void Severity_zero_returns_the_input_exactly_even_out_of_range(ColorVisionDeficiency deficiency)
    {
        Rgb input = Rgb(300.25, -4, 17.123456789);

        Rgb simulated = new ColorVisionSimulator(deficiency, 0).Simulate(input);

        Assert.NotSame(input, simulated);
        Assert.Equal(Components(input), Components(simulated));
    }

    [Fact]
    public void Inputs_outside_the_scale_are_clamped_and_results_stay_in_gamut()
    {
        var simulator = new ColorVisionSimulator(ColorVisionDeficiency.Tritanopia);

        // (400, −50, 9000) is clamped to (255, 0, 255) before the simulation, so both calls must
        // agree exactly.
        Assert.Equal(Components(simulator.Simulate(Rgb(255, 0, 255))), Components(simulator.Simulate(Rgb(400, -50, 9000))));
        // A NaN component counts as 0 here and raises no error.
        Assert.Equal(Components(simulator.Simulate(Rgb(0, 0, 0))), Components(simulator.Simulate(Rgb(double.NaN, 0, 0))));

        // Inputs within range can still leave the gamut once multiplied by a matrix, so 2000
        // repeatable random colours check the results.
        var random = new Random(7);
        for (int i = 0; i < 2000; i++)
        {
            Rgb simulated = simulator.Simulate(Rgb(random.Next(256), random.Next(256), random.Next(256)));
            Assert.All(Components(simulated), c => Assert.InRange(c, 0, 255));
        }
    }

    // The deficient viewer loses the red-green axis: red and green, far apart normally, come close.
    [Fact]
    public void Deuteranopia_brings_red_and_green_together()
    {
        var simulator = new ColorVisionSimulator(ColorVisionDeficiency.Deuteranopia);
        var comparer = new CieDe2000Comparison();
        Rgb red = Rgb(200, 40, 40);
        Rgb green = Rgb(60, 150, 50);

        // The colours start more than 50 CIEDE2000 units apart and must end less than 20 apart;
        // the first check proves that the simulation brings them together.
        Assert.True(red.Compare(green, comparer) > 50);
        Assert.True(simulator.Simulate(red).Compare(simulator.Simulate(green), comparer) < 20);
    }

    /// <summary>
    /// The limits 0 and 1 themselves are allowed. NaN needs its own case because any ordering
    /// comparison with it is false.
    /// </summary>
    [Theory]
    [InlineData(-0.01)]
    [InlineData(1.01)]
    [InlineData(double.NaN)]
    public void Severity_outside_zero_to_one_is_refused(double severity)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new ColorVisionSimulator(ColorVisionDeficiency.Protanopia, severity));
    }

    [Fact]
    public void Unknown_deficiency_is_refused()
    {
        // C# lets any integer be cast to an enum, so the constructor has to reject undefined
        // values itself.
        Assert.Throws<ArgumentOutOfRangeException>(() => new ColorVisionSimulator((ColorVisionDeficiency)9));
    }
}
