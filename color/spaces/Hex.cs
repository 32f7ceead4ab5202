using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;
using Huewright.ColorSpaces.Conversions;

namespace Huewright.ColorSpaces;

/// <summary>A colour as a hexadecimal code such as #FF8800, kept as three component strings.</summary>
public partial class Hex : ColorSpace, IHex, IEquatable<Hex>
{
    // The converter writes these directly once it has checked the digits itself.
    internal string? _R;
    internal string? _G;
    internal string? _B;

    /// <summary>Creates a code with no components; it reads "#".</summary>
    public Hex()
    {
    }

    /// <summary>Creates a colour from a code of three or six hexadecimal digits, with or without a leading "#".</summary>
    /// <param name="code">The code, for example "#abc" or "12AB3F".</param>
    /// <exception cref="FormatException">The code has neither form.</exception>
    /// <exception cref="ArgumentNullException"><paramref name="code"/> is null.</exception>
    public Hex(string code)
    {
        SetCode(code);
    }

    /// <inheritdoc />
    [DisallowNull]
    public string? R
    {
        get => _R;
        set => _R = SetterCheck(value);
    }

    /// <inheritdoc />
    [DisallowNull]
    public string? G
    {
        get => _G;
        set => _G = SetterCheck(value);
    }

    /// <inheritdoc />
    [DisallowNull]
    public string? B
    {
        get => _B;
        set => _B = SetterCheck(value);
    }

    /// <inheritdoc />
    public string Code
    {
        get => "#" + _R + _G + _B;
        set => SetCode(value);
    }

    /// <inheritdoc />
    public override string ToString() => Code;

    /// <summary>Reads a code of three or six hexadecimal digits, with or without a leading "#", as <see cref="Hex(string)"/> does, without throwing.</summary>
    /// <param name="code">The code, for example "#abc" or "12AB3F"; may be null.</param>
    /// <param name="result">The colour read, or null when the code has neither form.</param>
    /// <returns>Whether the code was read.</returns>
    public static bool TryParse([NotNullWhen(true)] string? code, [NotNullWhen(true)] out Hex? result)
    {
        result = null;
        if (code is null || !TryReadCode(code, out string? r, out string? g, out string? b))
        {
            return false;
        }

        result = new Hex { _R = r, _G = g, _B = b };
        return true;
    }

    /// <summary>
    /// True for a code of exactly this type that stands for the same colour: the components' numbers are compared,
    /// not their letters, so #ff8800, #FF8800 and #F80 are all equal, as are a one-digit component A and 0A, and a
    /// missing component counts as 0, as in <see cref="ToRgb"/>.
    /// </summary>
    /// <param name="other">The code to compare with.</param>
    /// <returns>Whether the two codes are equal.</returns>
    public bool Equals(Hex? other) =>
        other is not null && other.GetType() == GetType()
        && Value(_R) == Value(other._R)
        && Value(_G) == Value(other._G)
        && Value(_B) == Value(other._B);

    /// <inheritdoc />
    public override bool Equals(object? obj) => Equals(obj as Hex);

    /// <summary>A hash of the colour, consistent with <see cref="Equals(Hex)"/>. A code used as a key must not be changed while it is one.</summary>
    /// <returns>The hash.</returns>
    public override int GetHashCode() => HashCode.Combine(Value(_R), Value(_G), Value(_B));

    /// <summary>
    /// Sets the components from <paramref name="color"/>, each rounded to a whole number (halves away from zero) and
    /// written as two upper-case digits.
    /// </summary>
    /// <param name="color">The RGB colour to convert from.</param>
    /// <exception cref="FormatException">A rounded component lies outside 0 to 255; the components before it are already replaced.</exception>
    public override void Initialize(IRgb color) => HexConverter.ToColorSpace(color, this);

    /// <summary>Converts to RGB; a missing component gives 0.</summary>
    /// <returns>A new RGB colour.</returns>
    public override IRgb ToRgb() => HexConverter.ToColor(this);

    // \z, not $: $ would also accept a trailing line break and store it in the component.
    [GeneratedRegex(@"^[0-9A-Fa-f]{1,2}\z")]
    private static partial Regex Component();

    private static string SetterCheck(string s) => Component().IsMatch(s) ? s : throw new FormatException();

    private void SetCode(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (!TryReadCode(value, out string? r, out string? g, out string? b))
        {
            throw new FormatException();
        }

        _R = r;
        _G = g;
        _B = b;
    }

    // The code's layout is an optional '#', then three or six hexadecimal digits, then at most one line break (which a
    // regex's $ lets through, and which the code has always accepted). Read by position, without a regex; the
    // component strings come from a table of every pair of digits, so a code allocates only its Hex.
    private static bool TryReadCode(string value, [NotNullWhen(true)] out string? r, [NotNullWhen(true)] out string? g, [NotNullWhen(true)] out string? b)
    {
        r = g = b = null;
        ReadOnlySpan<char> code = value.AsSpan();
        if (code.Length > 0 && code[^1] == '\n')
        {
            code = code[..^1];
        }

        if (code.Length > 0 && code[0] == '#')
        {
            code = code[1..];
        }

        if (code.Length == 3)
        {
            int x = DigitIndex(code[0]), y = DigitIndex(code[1]), z = DigitIndex(code[2]);
            if ((x | y | z) < 0)
            {
                return false;
            }

            (r, g, b) = (Pairs[x * DigitCount + x], Pairs[y * DigitCount + y], Pairs[z * DigitCount + z]);
            return true;
        }

        if (code.Length != 6)
        {
            return false;
        }

        int r1 = DigitIndex(code[0]), r2 = DigitIndex(code[1]), g1 = DigitIndex(code[2]), g2 = DigitIndex(code[3]), b1 = DigitIndex(code[4]), b2 = DigitIndex(code[5]);
        if ((r1 | r2 | g1 | g2 | b1 | b2) < 0)
        {
            return false;
        }

        (r, g, b) = (Pairs[r1 * DigitCount + r2], Pairs[g1 * DigitCount + g2], Pairs[b1 * DigitCount + b2]);
        return true;
    }

    private const string DigitChars = "0123456789ABCDEFabcdef";

    private const int DigitCount = 22;

    // Every two-character string of hexadecimal digits, either case, indexed by the digits' places in DigitChars.
    private static readonly string[] Pairs = [.. from first in DigitChars from second in DigitChars select new string([first, second])];

    private static readonly sbyte[] DigitIndices = [.. Enumerable.Range(0, 128).Select(c => (sbyte)DigitChars.IndexOf((char)c))];

    private static int DigitIndex(char c) => c < 128 ? DigitIndices[c] : -1;


    // The number of a stored component: every write checked it as one or two hexadecimal digits.
    private static int Value(string? digits)
    {
        int value = 0;
        foreach (char c in digits ?? "")
        {
            value = value * 16 + (c <= '9' ? c - '0' : (c | 0x20) - 'a' + 10);
        }

        return value;
    }
}
