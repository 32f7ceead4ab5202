namespace Huewright.ColorSpaces.Conversions.Wide;

// The Bradford cone response (Lam 1985, as linearised by Hunt and Pointer): adaptation scales each cone response by the
// ratio of the two whites' responses.
internal static class Bradford
{
    public static readonly Matrix3 Cone = new(
        0.8951, 0.2664, -0.1614,
        -0.7502, 1.7135, 0.0367,
        0.0389, -0.0685, 1.0296);

    private static readonly Matrix3 InverseCone = Cone.Inverse();

    // M⁻¹ · diag(destination cone / source cone) · M.
    public static Matrix3 Between(double sx, double sy, double sz, double dx, double dy, double dz)
    {
        (double sl, double sm, double ss) = Cone.Apply(sx, sy, sz);
        (double dl, double dm, double ds) = Cone.Apply(dx, dy, dz);
        return InverseCone * Matrix3.Diagonal(dl / sl, dm / sm, ds / ss) * Cone;
    }
}
