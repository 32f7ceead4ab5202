using System.Diagnostics.CodeAnalysis;

namespace Huewright.ColorSpaces;

/// <summary>
/// An sRGB colour with 8-bit components, as image pixels hold them. Its text is the hexadecimal code (#FF8800), which
/// <see cref="Parse(string)"/> reads back in the short and the long form, either letter case, with or without "#".
/// </summary>
/// <param name="R">Red, 0 to 255.</param>
/// <param name="G">Green, 0 to 255.</param>
/// <param name="B">Blue, 0 to 255.</param>
public readonly record struct Rgb24(byte R, byte G, byte B) : ISpanFormattable, ISpanParsable<Rgb24>
{
    private const string Expected = "a hexadecimal colour code of 3 or 6 digits with an optional leading '#', such as #F80 or #FF8800";

    /// <summary>The colour with double components.</summary>
    /// <returns>The colour in sRGB, the same numbers as doubles.</returns>
    public RgbColor ToRgb() => new(R, G, B);

    /// <summary>Decodes the sRGB transfer curve (exact table values for every byte).</summary>
    /// <returns>The colour in linear light, 0 to 1.</returns>
    public LinearRgbColor ToLinearRgb() => ToRgb().ToLinearRgb();

    /// <summary>Converts to CIE XYZ (white Y = 100).</summary>
    /// <returns>The colour in XYZ.</returns>
    public XyzColor ToXyz() => ToRgb().ToXyz();

    /// <summary>Converts to CIE L*a*b* (D65), the same doubles as <see cref="Lab.Initialize"/> of the same components.</summary>
    /// <returns>The colour in L*a*b*.</returns>
    public LabColor ToLab() => ToRgb().ToLab();

    /// <summary>Converts to LCh.</summary>
    /// <returns>The colour in LCh.</returns>
    public LchColor ToLch() => ToRgb().ToLch();

    /// <summary>Converts to CIE L*u*v* (D65).</summary>
    /// <returns>The colour in L*u*v*.</returns>
    public LuvColor ToLuv() => ToRgb().ToLuv();

    /// <summary>Converts to HSL (the same doubles as <see cref="Hsl.Initialize"/>, since the components are whole numbers).</summary>
    /// <returns>The colour in HSL.</returns>
    public HslColor ToHsl() => ToRgb().ToHsl();

    /// <summary>Converts to HSV.</summary>
    /// <returns>The colour in HSV.</returns>
    public HsvColor ToHsv() => ToRgb().ToHsv();

    /// <summary>Makes the equivalent <see cref="Hex"/> object, with upper-case digits.</summary>
    /// <returns>A new <see cref="Hex"/>, such as #FF8800.</returns>
    public Hex ToColorSpace() => new(ToString());

    /// <summary>The code with upper-case digits, such as #FF8800.</summary>
    /// <returns>The code.</returns>
    public override string ToString() => string.Create(7, this, static (chars, color) => color.WriteCode(chars, upper: true));

    /// <summary>The code: "X" (or null or empty) for upper-case digits, "x" for lower-case ones.</summary>
    /// <param name="format">"X", "x", null or empty.</param>
    /// <param name="formatProvider">Not used: the code is the same in every culture.</param>
    /// <returns>The code.</returns>
    /// <exception cref="FormatException"><paramref name="format"/> is another format.</exception>
    public string ToString(string? format, IFormatProvider? formatProvider)
    {
        bool upper = IsUpper(format);
        return string.Create(7, this, upper ? static (chars, color) => color.WriteCode(chars, upper: true) : static (chars, color) => color.WriteCode(chars, upper: false));
    }

    /// <summary>Writes the code (7 characters) into <paramref name="destination"/> without allocating.</summary>
    /// <param name="destination">Where to write.</param>
    /// <param name="charsWritten">7, or 0 when the destination is shorter.</param>
    /// <param name="format">"X" or empty for upper-case digits, "x" for lower-case ones.</param>
    /// <param name="provider">Not used.</param>
    /// <returns>Whether the code fitted.</returns>
    /// <exception cref="FormatException"><paramref name="format"/> is another format.</exception>
    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider)
    {
        bool upper = IsUpper(format);
        if (destination.Length < 7)
        {
            charsWritten = 0;
            return false;
        }

        WriteCode(destination, upper);
        charsWritten = 7;
        return true;
    }

    /// <summary>Reads a code such as #FF8800, #ff8800, FF8800, #F80 or F80.</summary>
    /// <param name="s">The code.</param>
    /// <returns>The colour.</returns>
    /// <exception cref="ArgumentNullException"><paramref name="s"/> is null.</exception>
    /// <exception cref="FormatException"><paramref name="s"/> is not such a code.</exception>
    public static Rgb24 Parse(string s)
    {
        ArgumentNullException.ThrowIfNull(s);
        return Parse(s.AsSpan());
    }

    /// <inheritdoc cref="Parse(string)"/>
    public static Rgb24 Parse(ReadOnlySpan<char> s) =>
        TryParse(s, out Rgb24 result) ? result : throw new FormatException($"Expected {Expected}; got \"{s}\".");

    /// <summary>Reads a code as <see cref="Parse(string)"/> does, without throwing.</summary>
    /// <param name="s">The code; may be null.</param>
    /// <param name="result">The colour, or black when the text is not a code.</param>
    /// <returns>Whether the text was a code.</returns>
    public static bool TryParse([NotNullWhen(true)] string? s, out Rgb24 result)
    {
        if (s is null)
        {
            result = default;
            return false;
        }

        return TryParse(s.AsSpan(), out result);
    }

    /// <inheritdoc cref="TryParse(string?, out Rgb24)"/>
    public static bool TryParse(ReadOnlySpan<char> s, out Rgb24 result)
    {
        if (!s.IsEmpty && s[0] == '#')
        {
            s = s[1..];
        }

        if (s.Length == 6)
        {
            int r = Digit(s[0]) << 4 | Digit(s[1]);
            int g = Digit(s[2]) << 4 | Digit(s[3]);
            int b = Digit(s[4]) << 4 | Digit(s[5]);

            // A bad digit is -1, which sets the sign bit of whatever it is or-ed into.
            if ((r | g | b) >= 0)
            {
                result = new Rgb24((byte)r, (byte)g, (byte)b);
                return true;
            }
        }
        else if (s.Length == 3)
        {
            int r = Digit(s[0]);
            int g = Digit(s[1]);
            int b = Digit(s[2]);
            if ((r | g | b) >= 0)
            {
                result = new Rgb24((byte)(r * 17), (byte)(g * 17), (byte)(b * 17));
                return true;
            }
        }

        result = default;
        return false;
    }

    /// <inheritdoc cref="Parse(string)"/>
    /// <param name="s">The code.</param>
    /// <param name="provider">Not used: the code is the same in every culture.</param>
    public static Rgb24 Parse(string s, IFormatProvider? provider) => Parse(s);

    /// <inheritdoc cref="Parse(string)"/>
    /// <param name="s">The code.</param>
    /// <param name="provider">Not used: the code is the same in every culture.</param>
    public static Rgb24 Parse(ReadOnlySpan<char> s, IFormatProvider? provider) => Parse(s);

    /// <inheritdoc cref="TryParse(string?, out Rgb24)"/>
    /// <param name="s">The code; may be null.</param>
    /// <param name="provider">Not used: the code is the same in every culture.</param>
    /// <param name="result">The colour, or black when the text is not a code.</param>
    public static bool TryParse([NotNullWhen(true)] string? s, IFormatProvider? provider, out Rgb24 result) => TryParse(s, out result);

    /// <inheritdoc cref="TryParse(string?, out Rgb24)"/>
    /// <param name="s">The code.</param>
    /// <param name="provider">Not used: the code is the same in every culture.</param>
    /// <param name="result">The colour, or black when the text is not a code.</param>
    public static bool TryParse(ReadOnlySpan<char> s, IFormatProvider? provider, out Rgb24 result) => TryParse(s, out result);

    // 0 to 15 for a hexadecimal digit of either case, -1 for anything else: a table rather than tests, since on varied
    // codes whether a digit is a letter is a coin toss that a branch would mispredict.
    private static int Digit(char c) => c < 256 ? DigitValues[c] : -1;

    private static ReadOnlySpan<sbyte> DigitValues =>
    [
        -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1,
        -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1,
        -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1,
        0, 1, 2, 3, 4, 5, 6, 7, 8, 9, -1, -1, -1, -1, -1, -1,
        -1, 10, 11, 12, 13, 14, 15, -1, -1, -1, -1, -1, -1, -1, -1, -1,
        -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1,
        -1, 10, 11, 12, 13, 14, 15, -1, -1, -1, -1, -1, -1, -1, -1, -1,
        -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1,
        -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1,
        -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1,
        -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1,
        -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1,
        -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1,
        -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1,
        -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1,
        -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1,
    ];

    private static bool IsUpper(ReadOnlySpan<char> format) => format switch
    {
        [] or "X" => true,
        "x" => false,
        _ => throw new FormatException($"Expected the format \"X\" (upper-case digits) or \"x\" (lower-case digits); got \"{format}\"."),
    };

    private void WriteCode(Span<char> chars, bool upper)
    {
        string digits = upper ? "0123456789ABCDEF" : "0123456789abcdef";
        chars[0] = '#';
        chars[1] = digits[R >> 4];
        chars[2] = digits[R & 15];
        chars[3] = digits[G >> 4];
        chars[4] = digits[G & 15];
        chars[5] = digits[B >> 4];
        chars[6] = digits[B & 15];
    }
}
