using static Huewright.ColorSpaces.Tests.Colors;

namespace Huewright.ColorSpaces.Tests.Conversions;

public class LabConverterTests
{
    public static TheoryData<double[], double[]> RgbToLab => new()
    {
        // The matrix white is not the reference white, so white keeps a little a* and b*.
        { [255, 255, 255], [100.0, 0.00526049995830391, -0.010408184525267927] },
        // The floor at 0 keeps L from a tiny negative value.
        { [0, 0, 0], [0, 0, 0] },
        { [255, 0, 0], [53.23288178584245, 80.10930952982204, 67.22006831026425] },
        { [0, 0, 255], [32.302586667249486, 79.19666178930935, -107.86368104495168] },
        { [128, 128, 128], [53.585013452169036, 0.003155620347972121, -0.006243566036245873] },
        // Below the epsilon every ratio takes the linear form.
        { [10, 10, 10], [2.7417592423966504, 0.00037301317566684755, -0.0007380574454152189] },
    };

    [Theory]
    [MemberData(nameof(RgbToLab))]
    public void Rgb_converts_to_lab_through_xyz(double[] rgb, double[] expected)
    {
        Lab lab = Rgb(rgb[0], rgb[1], rgb[2]).To<Lab>();

        Assert.Equal(expected, Components(lab));
    }

    public static TheoryData<double[], double[]> LabToRgb => new()
    {
        // Red does not come back to whole numbers: the inverse matrix is not the exact inverse.
        { [53.23288178584245, 80.10930952982204, 67.22006831026425], [254.99907410339438, 0.07139398200002323, 0.0012519480000268562] },
        // Dark colours take different low-end branches each way and come back a little lighter.
        { [2.7417592423966504, 0.00037301317566684755, -0.0007380574454152189], [10.000373708280389, 10.000462939614213, 10.000265133589144] },
        // R and G come out above 255 and clamp; B stays just below.
        { [100, 0, 0], [255, 255, 254.98144635564927] },
        { [50, 120, -120], [184.1679231857468, 0, 255] },
        { [0, 0, 0], [0, 0, 0] },
        // Y switches from L / kappa to the cube just above kappa × epsilon.
        { [7.9996247999999985, 0, 0], [23.51353345800323, 23.514465977470465, 23.51082083583773] },
        { [7.999624799999999, 0, 0], [23.51343485836578, 23.514586291035883, 23.510807749493043] },
    };

    [Theory]
    [MemberData(nameof(LabToRgb))]
    public void Lab_converts_to_rgb_through_xyz(double[] lab, double[] expected)
    {
        IRgb rgb = Lab(lab[0], lab[1], lab[2]).ToRgb();

        Assert.Equal(expected, Components(rgb));
    }
}
