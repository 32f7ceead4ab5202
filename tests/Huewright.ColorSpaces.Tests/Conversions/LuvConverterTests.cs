/*
 * Checks RGB to Luv and back, and the points where the formulas change: zero lightness and the
 * low-end threshold. Each round-trip row feeds the computed Luv colour, not the expected one, into
 * the way back.
 */
using static Huewright.ColorSpaces.Tests.Colors;

namespace Huewright.ColorSpaces.Tests.Conversions;

public class LuvConverterTests
{
    /// <summary>
    /// The third array is what really comes back, not the input: red returns as 254.999 and dark
    /// grey as 10.0001.
    /// </summary>
    public static TheoryData<double[], double[], double[]> RoundTrips => new()
    {
        // Black has a zero denominator and maps to zeros; L = 0 converts back to black.
        { [0, 0, 0], [0, 0, 0], [0, 0, 0] },
        { [255, 255, 255], [100, 0.0008906695967064726, -0.01710795288980549], [255, 255, 255] },
        { [255, 0, 0], [53.23288178584245, 175.05303573649485, 37.750505032665004], [254.99907410339432, 0.07139398200006537, 0.0012519480011013177] },
        { [0, 0, 255], [32.302586667249486, -9.39986768735168, -130.35840748816472], [0.07630293599988976, 0, 255] },
        { [128, 64, 32], [34.72220186265663, 48.95593253700486, 25.109966709388104], [127.99960290335032, 64.00420410825149, 32.00098837053018] },
        // Below the epsilon the lightness is linear in Y.
        { [10, 10, 10], [2.741759242396649, 2.4420015985927385e-05, -0.00046905887954110657], [10.000148999999997, 10.000540500000001, 10.000158500000005] },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void Rgb_converts_to_luv_and_back(double[] rgb, double[] luv, double[] back)
    {
        Luv result = Rgb(rgb[0], rgb[1], rgb[2]).To<Luv>();

        Assert.Equal(luv, new[] { result.L, result.U, result.V });
        Assert.Equal(back, Components(result.ToRgb()));
    }

    /// <summary>
    /// The two branches do not quite meet: neighbouring lightness values give reds about 0.0001
    /// apart, so moving the threshold or changing &lt; to &lt;= fails a row.
    /// </summary>
    [Theory]
    // Exactly 903.3 × 0.008856 still uses L / 903.3; the next double up uses the cube.
    [InlineData(7.9996247999999985, new double[] { 45.23819714480723, 7.473448434564616, 41.00060573294477 })]
    [InlineData(7.999624799999999, new double[] { 45.23829840925061, 7.473479082745779, 41.00069975651429 })]
    public void The_inverse_lightness_switches_formula_above_kappa_times_epsilon(double l, double[] expected) =>
        Assert.Equal(expected, Components(new Luv { L = l, U = 10, V = -10 }.ToRgb()));

    /// <summary>
    /// The usual inverse divides u and v by 13 × L, so zero lightness has to be answered before
    /// that division.
    /// </summary>
    [Fact]
    public void Zero_lightness_converts_to_black_whatever_u_and_v() =>
        Assert.Equal([0, 0, 0], Components(new Luv { L = 0, U = 30, V = -20 }.ToRgb()));
}
