namespace Huewright.ColorSpaces.Simulation;

/// <summary>
/// Shows a colour as a viewer with a colour-vision deficiency would see it. Protanopia, deuteranopia and
/// tritanopia use the matrices of Machado, Oliveira and Fernandes (2009) on linear sRGB, interpolated between
/// their published severity steps; achromatopsia keeps only the luminance. A simulator is immutable and may be shared.
/// </summary>
public sealed class ColorVisionSimulator
{
    // The luminance row of the sRGB to XYZ matrix.
    private static readonly double[] Luminance = [0.2126, 0.7152, 0.0722];

    private readonly double _m00, _m01, _m02, _m10, _m11, _m12, _m20, _m21, _m22;

    /// <summary>Creates a simulator for one deficiency at one severity.</summary>
    /// <param name="deficiency">The deficiency to simulate.</param>
    /// <param name="severity">0 (normal vision) to 1 (the full deficiency, such as deuteranopia); values between give
    /// the milder forms (deuteranomaly). Achromatopsia blends towards luminance only.</param>
    /// <exception cref="ArgumentOutOfRangeException">The severity is not a number from 0 to 1, or the deficiency is unknown.</exception>
    public ColorVisionSimulator(ColorVisionDeficiency deficiency, double severity = 1)
    {
        if (!(severity >= 0 && severity <= 1))
        {
            throw new ArgumentOutOfRangeException(nameof(severity), severity, "The severity must lie from 0 to 1.");
        }

        double[] matrix = deficiency switch
        {
            ColorVisionDeficiency.Protanopia => MachadoMatrices.At(MachadoMatrices.Protanopia, severity),
            ColorVisionDeficiency.Deuteranopia => MachadoMatrices.At(MachadoMatrices.Deuteranopia, severity),
            ColorVisionDeficiency.Tritanopia => MachadoMatrices.At(MachadoMatrices.Tritanopia, severity),
            ColorVisionDeficiency.Achromatopsia => TowardsLuminance(severity),
            _ => throw new ArgumentOutOfRangeException(nameof(deficiency), deficiency, null),
        };

        Deficiency = deficiency;
        Severity = severity;
        (_m00, _m01, _m02) = (matrix[0], matrix[1], matrix[2]);
        (_m10, _m11, _m12) = (matrix[3], matrix[4], matrix[5]);
        (_m20, _m21, _m22) = (matrix[6], matrix[7], matrix[8]);
    }

    /// <summary>The deficiency simulated.</summary>
    public ColorVisionDeficiency Deficiency { get; }

    /// <summary>The severity, 0 to 1.</summary>
    public double Severity { get; }

    /// <summary>
    /// The colour as the deficient viewer sees it. Components are on the 0–255 scale; inputs outside it are
    /// clamped first, and results that fall outside the sRGB gamut are clamped to it. At severity 0 the result
    /// has exactly the input's components. The transfer curve is read from tables, so results agree with the exact
    /// curve to within 1e-4.
    /// </summary>
    /// <param name="color">The colour.</param>
    /// <returns>A new colour.</returns>
    public Rgb Simulate(IRgb color)
    {
        if (Severity == 0)
        {
            return new Rgb { R = color.R, G = color.G, B = color.B };
        }

        double r = SrgbTransfer.ToLinear(color.R);
        double g = SrgbTransfer.ToLinear(color.G);
        double b = SrgbTransfer.ToLinear(color.B);
        return new Rgb
        {
            R = SrgbTransfer.FromLinear(_m00 * r + _m01 * g + _m02 * b),
            G = SrgbTransfer.FromLinear(_m10 * r + _m11 * g + _m12 * b),
            B = SrgbTransfer.FromLinear(_m20 * r + _m21 * g + _m22 * b),
        };
    }

    private static double[] TowardsLuminance(double severity)
    {
        double[] matrix = new double[9];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                double identity = row == column ? 1.0 : 0.0;
                matrix[row * 3 + column] = identity + severity * (Luminance[column] - identity);
            }
        }

        return matrix;
    }
}
