namespace Huewright.ColorSpaces.Conversions.Wide;

// The RGB spaces by their primaries and white (chromaticities of their standards), and the Bradford adaptation between
// the two whites they use. XYZ here has white Y = 1.
internal static class Primaries
{
    public const double D65X = 0.3127, D65Y = 0.3290;
    public const double D50X = 0.3457, D50Y = 0.3585;

    public static readonly Matrix3 SrgbToXyz = Matrix3.FromPrimaries(0.640, 0.330, 0.300, 0.600, 0.150, 0.060, D65X, D65Y);
    public static readonly Matrix3 XyzToSrgb = SrgbToXyz.Inverse();

    public static readonly Matrix3 DisplayP3ToXyz = Matrix3.FromPrimaries(0.680, 0.320, 0.265, 0.690, 0.150, 0.060, D65X, D65Y);
    public static readonly Matrix3 XyzToDisplayP3 = DisplayP3ToXyz.Inverse();

    public static readonly Matrix3 Rec2020ToXyz = Matrix3.FromPrimaries(0.708, 0.292, 0.170, 0.797, 0.131, 0.046, D65X, D65Y);
    public static readonly Matrix3 XyzToRec2020 = Rec2020ToXyz.Inverse();

    public static readonly Matrix3 A98ToXyz = Matrix3.FromPrimaries(0.640, 0.330, 0.210, 0.710, 0.150, 0.060, D65X, D65Y);
    public static readonly Matrix3 XyzToA98 = A98ToXyz.Inverse();

    // ProPhoto is defined on D50.
    public static readonly Matrix3 ProphotoToXyzD50 = Matrix3.FromPrimaries(0.734699, 0.265301, 0.159597, 0.840403, 0.036598, 0.000105, D50X, D50Y);
    public static readonly Matrix3 XyzD50ToProphoto = ProphotoToXyzD50.Inverse();

    public static readonly Matrix3 D65ToD50 = Bradford.Between(
        D65X / D65Y, 1, (1 - D65X - D65Y) / D65Y, D50X / D50Y, 1, (1 - D50X - D50Y) / D50Y);
    public static readonly Matrix3 D50ToD65 = D65ToD50.Inverse();

    public static (double X, double Y, double Z) D50White => (D50X / D50Y, 1, (1 - D50X - D50Y) / D50Y);
}
