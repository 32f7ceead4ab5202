/*
 * Carries points between an object's local space and world space for Transform. LocalToWorld
 * builds a map per object with FromLocal and chains it through the ancestors with Then; Apply
 * takes a point outward and ApplyInverse brings one back. Coefficients stay double along the
 * chain, so rounding to float happens only in the resulting point.
 */
namespace Huewright.Engine;

/// <summary>A 2D affine map with z carried alongside (scaled and offset, never rotated).</summary>
internal readonly struct Affine
{
    /// <summary>
    /// x becomes a*x + c*y + tx, and y becomes b*x + d*y + ty.
    /// </summary>
    private readonly double a, b, c, d, tx, ty, sz, tz;

    private Affine(double a, double b, double c, double d, double tx, double ty, double sz, double tz)
    {
        this.a = a;
        this.b = b;
        this.c = c;
        this.d = d;
        this.tx = tx;
        this.ty = ty;
        this.sz = sz;
        this.tz = tz;
    }

    public static Affine Identity => new(1, 0, 0, 1, 0, 0, 1, 0);

    public static Affine FromLocal(Vec3 position, float rotationDegrees, Vec3 scale)
    {
        double cos = 1, sin = 0;
        if (rotationDegrees != 0f)
        {
            double radians = rotationDegrees * Math.PI / 180.0;
            cos = Math.Cos(radians);
            sin = Math.Sin(radians);
        }

        // Scales, then rotates, then moves: 90 degrees with scale (2, 3) sends (1, 0) to about (0,
        // 2) plus the position.
        return new Affine(cos * scale.x, sin * scale.x, -sin * scale.y, cos * scale.y, position.x, position.y, scale.z, position.z);
    }

    /// <summary>This map followed by <paramref name="parent"/>.</summary>
    public Affine Then(in Affine parent) => new(
        parent.a * a + parent.c * b,
        parent.b * a + parent.d * b,
        parent.a * c + parent.c * d,
        parent.b * c + parent.d * d,
        parent.a * tx + parent.c * ty + parent.tx,
        parent.b * tx + parent.d * ty + parent.ty,
        parent.sz * sz,
        parent.sz * tz + parent.tz);

    public Vec3 Apply(Vec3 p) => new(
        (float)(a * p.x + c * p.y + tx),
        (float)(b * p.x + d * p.y + ty),
        (float)(sz * p.z + tz));

    public Vec3 ApplyInverse(Vec3 p)
    {
        // Straight from FromLocal this equals scale.x * scale.y, so zero on either axis makes it
        // zero.
        double det = a * d - b * c;
        double x = p.x - tx;
        double y = p.y - ty;
        if (det == 0 || sz == 0)
        {
            // A zero scale collapses the space; nothing maps back, so keep the offset from the origin.
            return new Vec3((float)x, (float)y, (float)(p.z - tz));
        }

        return new Vec3((float)((d * x - c * y) / det), (float)((-b * x + a * y) / det), (float)((p.z - tz) / sz));
    }
}
