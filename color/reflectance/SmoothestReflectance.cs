namespace Huewright.ColorSpaces.Spectral;

/// <summary>
/// Burns' least hyperbolic tangent slope squared (LHTSS) reconstruction: of all 36-band reflectances with a given
/// XYZ, the one whose bands, written ρ = (tanh z + 1) / 2, have the smallest sum of squared differences between
/// neighbouring z. The tanh keeps every band strictly between 0 and 1. S. A. Burns, "Numerical methods for smoothest
/// reflectance reconstruction", Color Research and Application 45(1), 2020.
/// </summary>
/// <remarks>
/// The Lagrange conditions 2Dz + diag(ρ′) Tᵀλ = 0 and Tρ(z) = t (D the second-difference matrix, T the 3 × 36
/// weights) are solved by Newton's method. The z block of each Newton system is tridiagonal, so the step comes from
/// four tridiagonal solves and a 3 × 3 one instead of a dense 39 × 39 solve. D is singular along a flat z, so that
/// block gets a small ridge (<see cref="Ridge"/>); the ridge changes only the step, never the equations solved, and
/// costs about one extra iteration. Steps are capped at <see cref="MaxStep"/> in z, which keeps dark and very
/// saturated colours from overshooting.
/// </remarks>
internal static class SmoothestReflectance
{
    /// <summary>
    /// How far black and white are drawn in: the target is moved this fraction of the way towards mid-grey in linear
    /// light, so black becomes a flat 1e-5 and white a flat 1 − 1e-5, which the tanh can reach.
    /// </summary>
    public const double Floor = 1e-5;

    private const int Bands = ObserverTables.BandCount;
    private const double Ridge = 1e-4;
    private const double MaxStep = 1;
    private const int MaxIterations = 100;
    private const double ColorTolerance = 1e-13;
    private const double SlopeTolerance = 1e-10;

    /// <summary>Writes the smoothest reflectance of the linear-light sRGB colour (components clamped to 0 to 1) into <paramref name="bands"/>.</summary>
    public static void FromLinearRgb(double r, double g, double b, Span<double> bands)
    {
        r = Clamp(r);
        g = Clamp(g);
        b = Clamp(b);

        // The library's sRGB to XYZ matrix, on the scale on which Y is 1; then drawn in from black and white.
        double keep = 1 - 2 * Floor;
        double x = (r * 0.4124 + g * 0.3576 + b * 0.1805) * keep + Floor * ObserverTables.WhiteX;
        double y = (r * 0.2126 + g * 0.7152 + b * 0.0722) * keep + Floor * ObserverTables.WhiteY;
        double z = (r * 0.0193 + g * 0.1192 + b * 0.9505) * keep + Floor * ObserverTables.WhiteZ;
        Solve(x, y, z, bands);
    }

    private static void Solve(double tx, double ty, double tz, Span<double> rho)
    {
        ReadOnlySpan<double> wx = ObserverTables.X, wy = ObserverTables.Y, wz = ObserverTables.Z;
        Span<double> z = stackalloc double[Bands];
        Span<double> slope = stackalloc double[Bands];
        Span<double> diagonal = stackalloc double[Bands];
        Span<double> gradient = stackalloc double[Bands];
        Span<double> sx = stackalloc double[Bands];
        Span<double> sy = stackalloc double[Bands];
        Span<double> sz = stackalloc double[Bands];
        Span<double> work = stackalloc double[Bands];

        // A flat reflectance of the target's luminance: exact for greys, and near for everything else.
        z.Fill(Math.Atanh(2 * ty - 1));
        double lx = 0, ly = 0, lz = 0;
        for (int iteration = 0; ; iteration++)
        {
            double ex = -tx, ey = -ty, ez = -tz, worstSlope = 0;
            for (int i = 0; i < Bands; i++)
            {
                double th = Math.Tanh(z[i]);
                double value = (th + 1) / 2;
                double derivative = (1 - th * th) / 2;
                rho[i] = value;
                slope[i] = derivative;
                ex += wx[i] * value;
                ey += wy[i] * value;
                ez += wz[i] * value;

                double u = wx[i] * lx + wy[i] * ly + wz[i] * lz;
                double left = i > 0 ? z[i] - z[i - 1] : 0;
                double right = i < Bands - 1 ? z[i + 1] - z[i] : 0;
                gradient[i] = 2 * (left - right) + derivative * u;
                worstSlope = Math.Max(worstSlope, Math.Abs(gradient[i]));

                // Hessian of the Lagrangian in z: 2D plus the curvature of tanh times Tᵀλ.
                int neighbours = (i > 0 ? 2 : 0) + (i < Bands - 1 ? 2 : 0);
                diagonal[i] = Ridge + neighbours - 2 * th * derivative * u;
            }

            double worstColor = Math.Max(Math.Abs(ex), Math.Max(Math.Abs(ey), Math.Abs(ez)));
            if ((worstColor < ColorTolerance && worstSlope < SlopeTolerance) || iteration == MaxIterations)
            {
                return;
            }

            // H⁻¹ of the three constraint columns diag(ρ′)Tᵀ and of the gradient.
            for (int i = 0; i < Bands; i++)
            {
                sx[i] = slope[i] * wx[i];
                sy[i] = slope[i] * wy[i];
                sz[i] = slope[i] * wz[i];
            }

            Tridiagonal(diagonal, sx, work);
            Tridiagonal(diagonal, sy, work);
            Tridiagonal(diagonal, sz, work);
            Tridiagonal(diagonal, gradient, work);

            // The Schur complement S = Bᵀ H⁻¹ B and S Δλ = f − Bᵀ H⁻¹ g.
            double s00 = 0, s01 = 0, s02 = 0, s11 = 0, s12 = 0, s22 = 0, g0 = 0, g1 = 0, g2 = 0;
            for (int i = 0; i < Bands; i++)
            {
                double b0 = slope[i] * wx[i], b1 = slope[i] * wy[i], b2 = slope[i] * wz[i];
                s00 += b0 * sx[i];
                s01 += b0 * sy[i];
                s02 += b0 * sz[i];
                s11 += b1 * sy[i];
                s12 += b1 * sz[i];
                s22 += b2 * sz[i];
                g0 += b0 * gradient[i];
                g1 += b1 * gradient[i];
                g2 += b2 * gradient[i];
            }

            double r0 = ex - g0, r1 = ey - g1, r2 = ez - g2;
            double c00 = s11 * s22 - s12 * s12, c01 = s02 * s12 - s01 * s22, c02 = s01 * s12 - s02 * s11;
            double c11 = s00 * s22 - s02 * s02, c12 = s01 * s02 - s00 * s12, c22 = s00 * s11 - s01 * s01;
            double determinant = s00 * c00 + s01 * c01 + s02 * c02;
            double dx = (c00 * r0 + c01 * r1 + c02 * r2) / determinant;
            double dy = (c01 * r0 + c11 * r1 + c12 * r2) / determinant;
            double dz = (c02 * r0 + c12 * r1 + c22 * r2) / determinant;

            double largest = 0;
            for (int i = 0; i < Bands; i++)
            {
                gradient[i] += sx[i] * dx + sy[i] * dy + sz[i] * dz;
                largest = Math.Max(largest, Math.Abs(gradient[i]));
            }

            double scale = largest > MaxStep ? MaxStep / largest : 1;
            for (int i = 0; i < Bands; i++)
            {
                z[i] -= scale * gradient[i];
            }

            lx += scale * dx;
            ly += scale * dy;
            lz += scale * dz;
        }
    }

    // Solves H v = rhs in place; H has the given diagonal and -2 beside it (the off-diagonals of 2D).
    private static void Tridiagonal(ReadOnlySpan<double> diagonal, Span<double> rhs, Span<double> work)
    {
        const double Off = -2;
        double pivot = diagonal[0];
        work[0] = Off / pivot;
        rhs[0] /= pivot;
        for (int i = 1; i < Bands; i++)
        {
            pivot = diagonal[i] - Off * work[i - 1];
            work[i] = Off / pivot;
            rhs[i] = (rhs[i] - Off * rhs[i - 1]) / pivot;
        }

        for (int i = Bands - 2; i >= 0; i--)
        {
            rhs[i] -= work[i] * rhs[i + 1];
        }
    }

    private static double Clamp(double value) => value > 0 ? (value < 1 ? value : 1) : 0;
}
