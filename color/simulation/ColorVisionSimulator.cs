using Huewright.ColorSpaces.Imaging;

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

    /// <summary>
    /// Simulates every pixel of an 8-bit sRGB image in place, leaving alpha and the bytes between rows as they are.
    /// The matrix runs in single precision on the exact linear value of each byte, and each result is the byte the
    /// double sRGB formulas give for it after clamping to the gamut; so a pixel may differ by one step from
    /// <see cref="Simulate(IRgb)"/> rounded, whose curve is read from interpolated tables.
    /// </summary>
    /// <param name="pixels">The image.</param>
    /// <param name="layout">Where its pixels lie in <paramref name="pixels"/>.</param>
    /// <exception cref="ArgumentException"><paramref name="pixels"/> is too short for <paramref name="layout"/>.</exception>
    public void Simulate(Span<byte> pixels, PixelLayout layout)
    {
        if (pixels.Length < layout.RequiredBytes)
        {
            throw new ArgumentException(
                $"The buffer holds {pixels.Length} bytes; {layout.Width} × {layout.Height} {layout.Format} pixels with a stride of {layout.Stride} need {layout.RequiredBytes}.",
                nameof(pixels));
        }

        if (Severity == 0)
        {
            return;
        }

        (float m00, float m01, float m02) = ((float)_m00, (float)_m01, (float)_m02);
        (float m10, float m11, float m12) = ((float)_m10, (float)_m11, (float)_m12);
        (float m20, float m21, float m22) = ((float)_m20, (float)_m21, (float)_m22);
        int size = layout.BytesPerPixel;
        (int red, int blue) = layout.Format == PixelFormat.Bgra32 ? (2, 0) : (0, 2);
        ReadOnlySpan<float> linear = PixelTables.Linear;

        for (int y = 0; y < layout.Height; y++)
        {
            Span<byte> row = pixels.Slice(y * layout.Stride, layout.Width * size);
            for (int at = 0; at < row.Length; at += size)
            {
                float r = linear[row[at + red]];
                float g = linear[row[at + 1]];
                float b = linear[row[at + blue]];
                row[at + red] = PixelTables.Encode(m00 * r + m01 * g + m02 * b);
                row[at + 1] = PixelTables.Encode(m10 * r + m11 * g + m12 * b);
                row[at + blue] = PixelTables.Encode(m20 * r + m21 * g + m22 * b);
            }
        }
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
