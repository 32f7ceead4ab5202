using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;
using Huewright.ColorSpaces.Conversions;

namespace Huewright.ColorSpaces;

/// <summary>A colour as a hexadecimal code such as #FF8800, kept as three component strings.</summary>
public partial class Hex : ColorSpace, IHex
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

    // SetCode takes the digits by position, so the groups need not capture.
    [GeneratedRegex("^#{0,1}([0-9A-Fa-f]{1})([0-9A-Fa-f]{1})([0-9A-Fa-f]{1})$", RegexOptions.ExplicitCapture)]
    private static partial Regex ShortCode();

    [GeneratedRegex("^#{0,1}([0-9A-Fa-f]{2})([0-9A-Fa-f]{2})([0-9A-Fa-f]{2})$", RegexOptions.ExplicitCapture)]
    private static partial Regex LongCode();

    private static string SetterCheck(string s) => Component().IsMatch(s) ? s : throw new FormatException();

    private void SetCode(string value)
    {
        // The short form fits in five characters ("#abc" and a final line break), so longer texts skip it.
        // Both forms fix the layout (an optional '#', then the digits): the digits are taken by position and
        // need no second check.
        ArgumentNullException.ThrowIfNull(value);
        if (value.Length <= 5 && ShortCode().IsMatch(value))
        {
            var start = value[0] == '#' ? 1 : 0;
            _R = Doubled(value[start]);
            _G = Doubled(value[start + 1]);
            _B = Doubled(value[start + 2]);
            return;
        }

        if (!LongCode().IsMatch(value))
        {
            throw new FormatException();
        }

        var first = value[0] == '#' ? 1 : 0;
        _R = value.Substring(first, 2);
        _G = value.Substring(first + 2, 2);
        _B = value.Substring(first + 4, 2);
    }

    private static string Doubled(char digit) => new(digit, 2);
}
