namespace Huewright.ColorSpaces;

/// <summary>
/// The value form of a colour object: <c>lab.ToValue()</c> gives a <see cref="LabColor"/> with the same components.
/// The way back is each value type's <c>ToColorSpace()</c>.
/// </summary>
public static class ColorValueExtensions
{
    /// <summary>The colour's components as a value.</summary>
    /// <param name="color">The colour object.</param>
    /// <returns>The value.</returns>
    /// <exception cref="ArgumentNullException"><paramref name="color"/> is null.</exception>
    public static RgbColor ToValue(this IRgb color)
    {
        ArgumentNullException.ThrowIfNull(color);
        return new(color.R, color.G, color.B);
    }

    /// <inheritdoc cref="ToValue(IRgb)"/>
    public static XyzColor ToValue(this IXyz color)
    {
        ArgumentNullException.ThrowIfNull(color);
        return new(color.X, color.Y, color.Z);
    }

    /// <inheritdoc cref="ToValue(IRgb)"/>
    public static LabColor ToValue(this ILab color)
    {
        ArgumentNullException.ThrowIfNull(color);
        return new(color.L, color.A, color.B);
    }

    /// <inheritdoc cref="ToValue(IRgb)"/>
    public static LchColor ToValue(this ILch color)
    {
        ArgumentNullException.ThrowIfNull(color);
        return new(color.L, color.C, color.H);
    }

    /// <inheritdoc cref="ToValue(IRgb)"/>
    public static LuvColor ToValue(this ILuv color)
    {
        ArgumentNullException.ThrowIfNull(color);
        return new(color.L, color.U, color.V);
    }

    /// <inheritdoc cref="ToValue(IRgb)"/>
    public static HslColor ToValue(this IHsl color)
    {
        ArgumentNullException.ThrowIfNull(color);
        return new(color.H, color.S, color.L);
    }

    /// <inheritdoc cref="ToValue(IRgb)"/>
    public static HsvColor ToValue(this IHsv color)
    {
        ArgumentNullException.ThrowIfNull(color);
        return new(color.H, color.S, color.V);
    }

    /// <summary>The code's colour as bytes; a missing component is 0, as in <see cref="Hex.ToRgb"/>.</summary>
    /// <param name="color">The code.</param>
    /// <returns>The value.</returns>
    /// <exception cref="ArgumentNullException"><paramref name="color"/> is null.</exception>
    public static Rgb24 ToValue(this IHex color)
    {
        ArgumentNullException.ThrowIfNull(color);
        return new(Component(color.R), Component(color.G), Component(color.B));
    }

    // One or two digits, as every component write of Hex checks; another IHex may hold anything.
    private static byte Component(string? digits)
    {
        if (string.IsNullOrEmpty(digits))
        {
            return 0;
        }

        int value = 0;
        foreach (char c in digits)
        {
            int digit = c is >= '0' and <= '9' ? c - '0' : (c | 0x20) is >= 'a' and <= 'f' ? (c | 0x20) - 'a' + 10 : -1;
            if (digit < 0 || digits.Length > 2)
            {
                throw new ArgumentException($"Expected each component as one or two hexadecimal digits; got \"{digits}\".", "color");
            }

            value = value << 4 | digit;
        }

        return (byte)value;
    }
}
