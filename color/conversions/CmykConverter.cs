using System.ComponentModel;
using Huewright.ColorSpaces.Conversions.Utility;

namespace Huewright.ColorSpaces.Conversions;

/// <summary>Converts between RGB and CMYK by way of CMY.</summary>
[EditorBrowsable(EditorBrowsableState.Never)]
[Obsolete("CmykConverter is the conversion behind Cmyk; use Cmyk.Initialize or To<Cmyk>() and Cmyk.ToRgb(), or the value types. It stays for compatibility.")]
public static class CmykConverter
{
    /// <summary>
    /// Sets <paramref name="item"/> from <paramref name="color"/>: K is the smallest of 1 and the CMY components, and the
    /// rest is scaled into the remaining range. Within 0.0001 of black, C, M and Y are 0.
    /// </summary>
    /// <param name="color">The RGB colour to convert from.</param>
    /// <param name="item">The CMYK colour to overwrite.</param>
    public static void ToColorSpace(IRgb color, ICmyk item)
    {
        var cmy = new Cmy();
        cmy.Initialize(color);

        double k = Math.Min(1, Math.Min(cmy.C, Math.Min(cmy.M, cmy.Y)));
        item.K = k;

        if (k.BasicallyEqualTo(1))
        {
            item.C = 0;
            item.M = 0;
            item.Y = 0;
            return;
        }

        item.C = (cmy.C - k) / (1 - k);
        item.M = (cmy.M - k) / (1 - k);
        item.Y = (cmy.Y - k) / (1 - k);
    }

    /// <summary>Converts <paramref name="item"/> to RGB through CMY, neither rounded nor clamped.</summary>
    /// <param name="item">The CMYK colour.</param>
    /// <returns>A new RGB colour.</returns>
    public static IRgb ToColor(ICmyk item)
    {
        var cmy = new Cmy
        {
            C = item.C * (1 - item.K) + item.K,
            M = item.M * (1 - item.K) + item.K,
            Y = item.Y * (1 - item.K) + item.K,
        };
        return cmy.ToRgb();
    }
}
