using System.ComponentModel;
namespace Huewright.ColorSpaces.Conversions.Utility;

/// <summary>Tolerant comparison of doubles for the near-zero and near-one branches of the converters.</summary>
[EditorBrowsable(EditorBrowsableState.Never)]
[Obsolete("BasicallyEqualTo is the converters' tolerance test; compare with Math.Abs(a - b) <= precision instead. It stays for compatibility.")]
public static class DoubleExtension
{
    /// <summary>The tolerance of the two-argument <see cref="BasicallyEqualTo(double, double)"/>.</summary>
    public const double DefaultPrecision = 0.0001;

    /// <summary>The smallest positive single-precision value; for the values the converters handle, a test against it is exact equality.</summary>
    internal const double SingleEpsilon = float.Epsilon;

    /// <summary>True when <paramref name="a"/> and <paramref name="b"/> differ by at most <see cref="DefaultPrecision"/>; false for not-a-number.</summary>
    [EditorBrowsable(EditorBrowsableState.Never)]
    [Obsolete("BasicallyEqualTo is the converters' tolerance test; compare with Math.Abs(a - b) <= precision instead. It stays for compatibility.")]
    public static bool BasicallyEqualTo(this double a, double b) => a.BasicallyEqualTo(b, DefaultPrecision);

    /// <summary>True when <paramref name="a"/> and <paramref name="b"/> differ by at most <paramref name="precision"/>; false for not-a-number.</summary>
    [EditorBrowsable(EditorBrowsableState.Never)]
    [Obsolete("BasicallyEqualTo is the converters' tolerance test; compare with Math.Abs(a - b) <= precision instead. It stays for compatibility.")]
    public static bool BasicallyEqualTo(this double a, double b, double precision) => Math.Abs(a - b) <= precision;
}
