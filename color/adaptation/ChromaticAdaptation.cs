using Huewright.ColorSpaces.Conversions.Wide;

namespace Huewright.ColorSpaces.Adaptation;

/// <summary>
/// A Bradford chromatic adaptation (Lam 1985): what a colour seen under one white looks like under another. The
/// cone responses of the colour are scaled by the ratio of the two whites' responses. Made once, applied to any number
/// of colours; the Munsell table of the library is adapted from illuminant C to D65 this way.
/// </summary>
public sealed class ChromaticAdaptation
{
    private readonly Matrix3 _matrix;

    private ChromaticAdaptation(Matrix3 matrix) => _matrix = matrix;

    /// <summary>From illuminant C to D65, as the Munsell renotation data are adapted.</summary>
    public static ChromaticAdaptation CToD65 { get; } = Bradford(Illuminant.C, Illuminant.D65);

    /// <summary>From D65 to illuminant C.</summary>
    public static ChromaticAdaptation D65ToC { get; } = Bradford(Illuminant.D65, Illuminant.C);

    /// <summary>From D65 to D50.</summary>
    public static ChromaticAdaptation D65ToD50 { get; } = Bradford(Illuminant.D65, Illuminant.D50);

    /// <summary>From D50 to D65.</summary>
    public static ChromaticAdaptation D50ToD65 { get; } = Bradford(Illuminant.D50, Illuminant.D65);

    /// <summary>The Bradford adaptation from one white to another.</summary>
    /// <param name="sourceWhite">The white the colours are seen under.</param>
    /// <param name="destinationWhite">The white to adapt them to.</param>
    /// <returns>The adaptation.</returns>
    /// <exception cref="ArgumentException">A white has a cone response of 0 or a component that is not finite.</exception>
    public static ChromaticAdaptation Bradford(XyzColor sourceWhite, XyzColor destinationWhite)
    {
        Matrix3 matrix = Conversions.Wide.Bradford.Between(sourceWhite.X, sourceWhite.Y, sourceWhite.Z, destinationWhite.X, destinationWhite.Y, destinationWhite.Z);
        if (!double.IsFinite(matrix.M11 + matrix.M12 + matrix.M13 + matrix.M21 + matrix.M22 + matrix.M23 + matrix.M31 + matrix.M32 + matrix.M33))
        {
            throw new ArgumentException($"No adaptation between the whites {sourceWhite} and {destinationWhite}: each needs finite components and non-zero cone responses.", nameof(sourceWhite));
        }

        return new ChromaticAdaptation(matrix);
    }

    /// <summary>Adapts a colour (XYZ on any scale; the result is on the same one).</summary>
    /// <param name="color">The colour under the source white.</param>
    /// <returns>The corresponding colour under the destination white.</returns>
    public XyzColor Adapt(XyzColor color)
    {
        (double x, double y, double z) = _matrix.Apply(color.X, color.Y, color.Z);
        return new XyzColor(x, y, z);
    }
}
