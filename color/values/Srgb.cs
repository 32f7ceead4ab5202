namespace Huewright.ColorSpaces;

// The sRGB formulas of the value types, in the very order and constants of the class converters, so that a value
// conversion gives the same doubles as the class one.
internal static class Srgb
{
    // D65, 2° observer, as the class converters' reference white.
    public const double WhiteX = 95.047;
    public const double WhiteY = 100.000;
    public const double WhiteZ = 108.883;

    public const double Epsilon = 0.008856;
    public const double Kappa = 903.3;

    // The decoded value of every whole-number component 0 to 255: what the formula gives, without its power function.
    private static readonly double[] LinearOf8Bit = BuildLinearTable();

    internal static ReadOnlySpan<double> LinearTable => LinearOf8Bit;

    /// <summary>An sRGB component on 0 to 255 in linear light, 0 to 1.</summary>
    public static double Decode(double component)
    {
        int whole = (int)component;
        return (uint)whole <= 255 && whole == component && !double.IsNegative(component)
            ? LinearOf8Bit[whole]
            : DecodeFormula(component / 255);
    }

    /// <summary>A linear-light value, 0 to 1, as an sRGB component on 0 to 255, clipped to that range; not-a-number stays.</summary>
    public static double Encode(double linear)
    {
        double encoded = linear > 0.0031308 ? 1.055 * Math.Pow(linear, 1.0 / 2.4) - 0.055 : 12.92 * linear;
        return Clip(encoded * 255);
    }

    /// <summary>Limits to 0 to 255; not-a-number passes through, as -0 does.</summary>
    public static double Clip(double component)
    {
        if (component < 0)
        {
            return 0;
        }

        return component > 255 ? 255 : component;
    }

    /// <summary>A double component as a byte: clipped, rounded half away from zero; not-a-number gives 0.</summary>
    public static byte ToByte(double component)
    {
        if (!(component > 0))
        {
            return 0;
        }

        return component >= 254.5 ? (byte)255 : (byte)Math.Round(component, MidpointRounding.AwayFromZero);
    }

    public static double PivotXyz(double n) => n > Epsilon ? Math.Pow(n, 1.0 / 3.0) : (Kappa * n + 16) / 116;

    private static double DecodeFormula(double n) => n > 0.04045 ? Math.Pow((n + 0.055) / 1.055, 2.4) : n / 12.92;

    private static double[] BuildLinearTable()
    {
        double[] table = new double[256];
        for (int i = 0; i < table.Length; i++)
        {
            table[i] = DecodeFormula(i / 255.0);
        }

        return table;
    }
}
