using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;
using Huewright.ColorSpaces.Conversions;

namespace Huewright.ColorSpaces;

/// <summary>
/// A Munsell colour, read from and written as notation such as 2.5YR 4.0/6 (hue 2.5 YR, value 4, chroma 6)
/// or N5.0 (a neutral grey of value 5). Numbers in notations always use a period, whatever the current culture.
/// </summary>
public partial class Munsell : ColorSpace, IMunsell, IEquatable<Munsell>
{
    private MunsellHue? _H;

    /// <summary>Creates a colour without hue, with value and chroma 0.</summary>
    public Munsell()
    {
    }

    /// <summary>Creates a colour from its notation, as <see cref="SetMunsellString"/> reads it.</summary>
    /// <param name="munsellstr">The notation.</param>
    public Munsell(string munsellstr) => SetMunsellString(munsellstr);

    /// <summary>
    /// The hue. The object itself is stored, not a copy, and is then kept within its family's range:
    /// a number above 10 becomes 10 and a number below 0 becomes 10 of the previous family.
    /// </summary>
    /// <exception cref="NullReferenceException">The hue is set to nothing; it is stored all the same.</exception>
    public MunsellHue? H
    {
        get => _H;
        set
        {
            _H = value;
            MunsellHue hue = RequireHue(this);
            if (hue.Number > 10)
            {
                hue.Number = 10;
            }
            else if (hue.Number < 0)
            {
                hue.Number = 0;
            }
        }
    }

    /// <inheritdoc />
    public double V { get; set; }

    /// <inheritdoc />
    public double C { get; set; }

    /// <inheritdoc />
    /// <exception cref="NullReferenceException">The colour has no hue.</exception>
    public string Code => ToString();

    /// <summary>
    /// Reads a notation into <see cref="H"/>, <see cref="V"/> and <see cref="C"/>. A text starting with N is
    /// neutral: an N directly followed by the value (N5, N5.0) sets a neutral hue and the value and leaves the
    /// chroma. Any other text must contain hue number, family letters, one white-space character, value, a slash
    /// and chroma (2.5YR 4/6); text around it is ignored.
    /// </summary>
    /// <param name="munsellstr">The notation.</param>
    /// <exception cref="FormatException">The text holds no notation (nothing is changed), or a number in it is malformed, such as 1.2.3 (the parts before it are kept).</exception>
    /// <exception cref="ArgumentException">The hue letters name no family, such as RR; nothing is changed.</exception>
    /// <exception cref="IndexOutOfRangeException">The text is empty.</exception>
    /// <exception cref="NullReferenceException">The text is missing.</exception>
    public void SetMunsellString(string munsellstr)
    {
        if (munsellstr[0] == 'N')
        {
            Match neutral = NeutralPattern().Match(munsellstr);
            if (!neutral.Success)
            {
                throw new FormatException();
            }

            H = new MunsellHue();
            V = ParseNumber(neutral.Groups[1].Value);
            return;
        }

        Match chromatic = ChromaticPattern().Match(munsellstr);
        if (!chromatic.Success)
        {
            throw new FormatException();
        }

        double number = ParseNumber(chromatic.Groups[1].Value);
        HueBase family = Enum.Parse<HueBase>(chromatic.Groups[2].Value);
        H = new MunsellHue(number, family);
        V = ParseNumber(chromatic.Groups[3].Value);
        C = ParseNumber(chromatic.Groups[4].Value);
    }

    /// <summary>
    /// Reads a notation as <see cref="SetMunsellString"/> does, without throwing: a text that holds no notation, names
    /// no hue family or has a malformed number gives false, and so do an empty or missing text.
    /// </summary>
    /// <param name="notation">The notation, such as 2.5YR 4/6 or N5; may be null.</param>
    /// <param name="result">The colour read (a neutral one with chroma 0), or null.</param>
    /// <returns>Whether a notation was read.</returns>
    public static bool TryParse([NotNullWhen(true)] string? notation, [NotNullWhen(true)] out Munsell? result)
    {
        result = null;
        if (string.IsNullOrEmpty(notation))
        {
            return false;
        }

        if (notation[0] == 'N')
        {
            Match neutral = NeutralPattern().Match(notation);
            if (!neutral.Success || !TryParseNumber(neutral.Groups[1].Value, out double grey))
            {
                return false;
            }

            result = new Munsell { H = new MunsellHue(), V = grey };
            return true;
        }

        Match chromatic = ChromaticPattern().Match(notation);
        if (!chromatic.Success
            || !TryParseNumber(chromatic.Groups[1].Value, out double number)
            || !Enum.TryParse<HueBase>(chromatic.Groups[2].Value, out HueBase family)
            || !TryParseNumber(chromatic.Groups[3].Value, out double value)
            || !TryParseNumber(chromatic.Groups[4].Value, out double chroma))
        {
            return false;
        }

        result = new Munsell { H = new MunsellHue(number, family), V = value, C = chroma };
        return true;
    }

    /// <summary>
    /// True for a colour of exactly this type with the same hue family and number, value and chroma (exact numbers, as
    /// <see cref="double.Equals(double)"/> compares them), whether or not the hues are the same object. Two colours
    /// without hue are equal when value and chroma are.
    /// </summary>
    /// <param name="other">The colour to compare with.</param>
    /// <returns>Whether the two colours are equal.</returns>
    public bool Equals(Munsell? other)
    {
        if (other is null || other.GetType() != GetType() || !V.Equals(other.V) || !C.Equals(other.C))
        {
            return false;
        }

        if (_H is null || other._H is null)
        {
            return _H is null && other._H is null;
        }

        return _H.Base == other._H.Base && _H.Number.Equals(other._H.Number);
    }

    /// <inheritdoc />
    public override bool Equals(object? obj) => Equals(obj as Munsell);

    /// <summary>
    /// A hash of hue, value and chroma, consistent with <see cref="Equals(Munsell)"/>. A colour used as a key must not be
    /// changed while it is one, and neither must its hue, which may be shared with other colours.
    /// </summary>
    /// <returns>The hash.</returns>
    public override int GetHashCode() => HashCode.Combine(_H?.Base, _H?.Number, V, C);

    /// <summary>
    /// Formats the notation with numbers rounded to one decimal, halves away from zero: N5.0 for a neutral,
    /// otherwise hue number and value and chroma as in 2.5YR 4.0/6 (the value always with one decimal, hue
    /// number and chroma without a zero decimal).
    /// </summary>
    /// <returns>The notation.</returns>
    /// <exception cref="NullReferenceException">The colour has no hue.</exception>
    public override string ToString()
    {
        MunsellHue hue = RequireHue(this);
        if (hue.Base == HueBase.N)
        {
            return string.Format(CultureInfo.InvariantCulture, "N{0,0:0.0}", Round(V));
        }

        return string.Format(
            CultureInfo.InvariantCulture,
            "{0,0:0.#}{1} {2,0:0.0}/{3,0:0.#}",
            Round(hue.Number),
            hue.Base,
            Round(V),
            Round(C));
    }

    /// <summary>Sets hue, value and chroma from the Munsell table row nearest to <paramref name="color"/>, interpolating when none is close.</summary>
    /// <param name="color">The RGB colour.</param>
    /// <exception cref="OverflowException">A component is not a number or lies beyond the 32-bit integer range; nothing is changed.</exception>
    /// <exception cref="KeyNotFoundException">The table lacks a row the interpolation needs; nothing is changed.</exception>
    public override void Initialize(IRgb color) => MunsellConverter.ToColorSpace(color, this);

    /// <summary>
    /// Converts this notation to RGB through the Munsell table. A value of 0 or below is black and 10 or above is
    /// white, whatever the hue; a neutral hue ignores the chroma.
    /// </summary>
    /// <returns>A new RGB colour.</returns>
    /// <exception cref="ArgumentOutOfRangeException">The value, or the number of a chromatic hue, is not a number.</exception>
    /// <exception cref="NullReferenceException">The colour has no hue and its value lies between 0 and 10.</exception>
    /// <exception cref="InvalidOperationException">The table has no rows at all for the hue at the value's page (a hue number off the table's 2.5 grid, such as a negative one set on the hue after it was assigned).</exception>
    /// <exception cref="KeyNotFoundException">The table lacks a row at a chroma the conversion needs.</exception>
    public override IRgb ToRgb() => MunsellConverter.ToColor(this);

    /// <summary>The colour's hue, failing as a missing object does when there is none.</summary>
    internal static MunsellHue RequireHue(IMunsell color) =>
        color.H ?? throw new NullReferenceException("The Munsell colour has no hue.");

    private static double Round(double number) => Math.Round(number, 1, MidpointRounding.AwayFromZero);

    private static double ParseNumber(string text) => double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static bool TryParseNumber(string text, out double number) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number);

    [GeneratedRegex("N([0-9.]+)")]
    private static partial Regex NeutralPattern();

    // A match can only begin where a run of digits and periods begins: one from inside a run would be followed by the
    // same letters, space and numbers. The look-behind says so, and keeps the search from re-reading a long run from
    // each of its characters (quadratic time).
    [GeneratedRegex(@"(?<![0-9.])([0-9.]+)([RYGBP]+)\s([0-9.]+)\/([0-9.]+)")]
    private static partial Regex ChromaticPattern();
}
