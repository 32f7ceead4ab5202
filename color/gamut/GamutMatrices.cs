/*
 * Composes, once per RGB space, the two matrices that take gamut mapping between Oklab's LMS and
 * linear RGB in one step each, with no stop at XYZ. The constructor is private, so callers choose
 * among the static instances, as GamutMapping does when it calls GamutMapper.MapLinear.
 */
using Huewright.ColorSpaces.Conversions.Wide;

namespace Huewright.ColorSpaces.Gamut;

// An RGB space as gamut mapping sees it: the matrices between its linear light and Oklab's LMS, and its curve.
internal sealed class GamutMatrices
{
    public static readonly GamutMatrices Srgb = new(Primaries.XyzToSrgb, Primaries.SrgbToXyz, Transfer.SrgbFromLinear);
    public static readonly GamutMatrices DisplayP3 = new(Primaries.XyzToDisplayP3, Primaries.DisplayP3ToXyz, Transfer.SrgbFromLinear);
    public static readonly GamutMatrices Rec2020 = new(Primaries.XyzToRec2020, Primaries.Rec2020ToXyz, Transfer.Rec2020FromLinear);
    public static readonly GamutMatrices A98Rgb = new(Primaries.XyzToA98, Primaries.A98ToXyz, Transfer.A98FromLinear);
    /// <summary>
    /// ProPhoto's own matrices work in D50 XYZ, so each product adds the step from or to D65.
    /// </summary>
    public static readonly GamutMatrices ProphotoRgb = new(
        Primaries.XyzD50ToProphoto * Primaries.D65ToD50, Primaries.D50ToD65 * Primaries.ProphotoToXyzD50, Transfer.ProphotoFromLinear);

    private GamutMatrices(Matrix3 fromXyz, Matrix3 toXyz, Func<double, double> encode)
    {
        LmsToLinear = fromXyz * Oklab.LmsToXyz;
        LinearToLms = Oklab.XyzToLms * toXyz;
        Encode = encode;
    }

    public Matrix3 LmsToLinear { get; }

    public Matrix3 LinearToLms { get; }

    public Func<double, double> Encode { get; }
}
