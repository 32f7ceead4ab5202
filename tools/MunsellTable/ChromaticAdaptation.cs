/*
 * Moves XYZ colours from illuminant C to D65 with a single 3×3 matrix, built once when the type
 * initialises. Callers turn x, y and Y into XYZ with FromChromaticity, then pass the result to
 * ToD65, which only multiplies by that stored matrix. Static fields initialise in textual order,
 * so Bradford, IlluminantC and D65 must stay declared above CToD65, whose Build call reads them.
 */
namespace Huewright.MunsellTableGenerator;

/// <summary>Bradford adaptation of XYZ from illuminant C to D65 (both 2° observer, Y = 100).</summary>
internal static class ChromaticAdaptation
{
    private static readonly double[,] Bradford =
    {
        { 0.8951, 0.2664, -0.1614 },
        { -0.7502, 1.7135, 0.0367 },
        { 0.0389, -0.0685, 1.0296 },
    };

    /// <summary>Illuminant C from its chromaticity x = 0.31006, y = 0.31616.</summary>
    internal static readonly double[] IlluminantC = FromChromaticity(0.31006, 0.31616, 100);

    /// <summary>The library's D65 reference white.</summary>
    internal static readonly double[] D65 = { 95.047, 100.000, 108.883 };

    private static readonly double[,] CToD65 = Build(IlluminantC, D65);

    /// <summary>
    /// Y is kept as given, and X and Z follow from x/y and z/y with z = 1 - x - y, so y must not be
    /// zero. Illuminant C comes out near (98.07, 100, 118.22).
    /// </summary>
    internal static double[] FromChromaticity(double x, double y, double luminance) =>
        new[] { x * luminance / y, luminance, (1 - x - y) * luminance / y };

    internal static double[] ToD65(double[] xyz) => Multiply(CToD65, xyz);

    // M⁻¹ · diag(cone response of the destination white / of the source white) · M.
    private static double[,] Build(double[] source, double[] destination)
    {
        double[] sourceCone = Multiply(Bradford, source);
        double[] destinationCone = Multiply(Bradford, destination);
        double[,] scaled = new double[3, 3];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                // Scaling each row by its cone ratio equals multiplying by the diagonal matrix on
                // the left, which makes the source white land on the destination white.
                scaled[row, column] = destinationCone[row] / sourceCone[row] * Bradford[row, column];
            }
        }

        return Multiply(Invert(Bradford), scaled);
    }

    private static double[] Multiply(double[,] m, double[] v) =>
        new[]
        {
            m[0, 0] * v[0] + m[0, 1] * v[1] + m[0, 2] * v[2],
            m[1, 0] * v[0] + m[1, 1] * v[1] + m[1, 2] * v[2],
            m[2, 0] * v[0] + m[2, 1] * v[1] + m[2, 2] * v[2],
        };

    private static double[,] Multiply(double[,] a, double[,] b)
    {
        double[,] product = new double[3, 3];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                product[row, column] = a[row, 0] * b[0, column] + a[row, 1] * b[1, column] + a[row, 2] * b[2, column];
            }
        }

        return product;
    }

    // Adjugate over determinant.
    private static double[,] Invert(double[,] m)
    {
        double[,] inverse = new double[3, 3];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                // Rows are picked from column and columns from row, which transposes the
                // cofactors; the cyclic order supplies their signs. For row 0, column 1 this gives
                // m[2,1]·m[0,2] - m[2,2]·m[0,1].
                int r1 = (column + 1) % 3, r2 = (column + 2) % 3, c1 = (row + 1) % 3, c2 = (row + 2) % 3;
                inverse[row, column] = m[r1, c1] * m[r2, c2] - m[r1, c2] * m[r2, c1];
            }
        }

        // Needs the undivided adjugate, so it must come before the loop below.
        double determinant = m[0, 0] * inverse[0, 0] + m[0, 1] * inverse[1, 0] + m[0, 2] * inverse[2, 0];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                inverse[row, column] /= determinant;
            }
        }

        return inverse;
    }
}
