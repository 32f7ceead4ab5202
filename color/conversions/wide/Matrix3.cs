/*
 * Does the 3 × 3 matrix arithmetic for linear colour conversions. Fields are read-only, so
 * operations return new values. FromPrimaries builds on the rest: it inverts the unscaled
 * primaries, applies that to the white and scales the columns through Diagonal.
 */
namespace Huewright.ColorSpaces.Conversions.Wide;

// A 3 × 3 matrix of doubles, rows first. Products are summed left to right.
internal readonly struct Matrix3(
    double m11, double m12, double m13,
    double m21, double m22, double m23,
    double m31, double m32, double m33)
{
    public readonly double M11 = m11, M12 = m12, M13 = m13;
    public readonly double M21 = m21, M22 = m22, M23 = m23;
    public readonly double M31 = m31, M32 = m32, M33 = m33;

    public (double X, double Y, double Z) Apply(double x, double y, double z) =>
        (M11 * x + M12 * y + M13 * z, M21 * x + M22 * y + M23 * z, M31 * x + M32 * y + M33 * z);

    public static Matrix3 Diagonal(double a, double b, double c) => new(a, 0, 0, 0, b, 0, 0, 0, c);

    /// <summary>
    /// Applying a * b to a vector applies b first, then a.
    /// </summary>
    public static Matrix3 operator *(Matrix3 a, Matrix3 b) => new(
        a.M11 * b.M11 + a.M12 * b.M21 + a.M13 * b.M31, a.M11 * b.M12 + a.M12 * b.M22 + a.M13 * b.M32, a.M11 * b.M13 + a.M12 * b.M23 + a.M13 * b.M33,
        a.M21 * b.M11 + a.M22 * b.M21 + a.M23 * b.M31, a.M21 * b.M12 + a.M22 * b.M22 + a.M23 * b.M32, a.M21 * b.M13 + a.M22 * b.M23 + a.M23 * b.M33,
        a.M31 * b.M11 + a.M32 * b.M21 + a.M33 * b.M31, a.M31 * b.M12 + a.M32 * b.M22 + a.M33 * b.M32, a.M31 * b.M13 + a.M32 * b.M23 + a.M33 * b.M33);

    // Adjugate over determinant.
    public Matrix3 Inverse()
    {
        // Named by place in the adjugate, so already transposed: c12 is the cofactor of M21, its
        // sign folded into the operand order.
        double c11 = M22 * M33 - M23 * M32;
        double c12 = M13 * M32 - M12 * M33;
        double c13 = M12 * M23 - M13 * M22;
        double c21 = M23 * M31 - M21 * M33;
        double c22 = M11 * M33 - M13 * M31;
        double c23 = M13 * M21 - M11 * M23;
        double c31 = M21 * M32 - M22 * M31;
        double c32 = M12 * M31 - M11 * M32;
        double c33 = M11 * M22 - M12 * M21;
        // Expands along the first row. A determinant of 0 throws nothing: the quotients become
        // infinite or not-a-number.
        double determinant = M11 * c11 + M12 * c21 + M13 * c31;
        return new(
            c11 / determinant, c12 / determinant, c13 / determinant,
            c21 / determinant, c22 / determinant, c23 / determinant,
            c31 / determinant, c32 / determinant, c33 / determinant);
    }

    /// <summary>The matrix from linear RGB to XYZ (white Y = 1) of three primaries and a white, each given by its chromaticity.</summary>
    public static Matrix3 FromPrimaries(double xr, double yr, double xg, double yg, double xb, double yb, double xw, double yw)
    {
        // Each column is one primary's XYZ at Y = 1, so no primary's y may be 0.
        var primaries = new Matrix3(
            xr / yr, xg / yg, xb / yb,
            1, 1, 1,
            (1 - xr - yr) / yr, (1 - xg - yg) / yg, (1 - xb - yb) / yb);
        (double sr, double sg, double sb) = primaries.Inverse().Apply(xw / yw, 1, (1 - xw - yw) / yw);
        // Scales the columns so that RGB (1, 1, 1) gives the white; the middle row then holds the
        // three scales, which sum to 1.
        return primaries * Diagonal(sr, sg, sb);
    }
}
