using System.Globalization;
using System.Text.RegularExpressions;
using Huewright.ColorSpaces.Conversions;

namespace Huewright.ColorSpaces;

/// <summary>
/// A Munsell colour, read from and written as notation such as 2.5YR 4.0/6 (hue 2.5 YR, value 4, chroma 6)
/// or N5.0 (a neutral grey of value 5). Numbers in notations always use a period, whatever the current culture.
/// </summary>
public partial class Munsell : ColorSpace, IMunsell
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
            var hue = RequireHue(this);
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
            var neutral = NeutralPattern().Match(munsellstr);
            if (!neutral.Success)
            {
                throw new FormatException();
            }

            H = new MunsellHue();
            V = ParseNumber(neutral.Groups[1].Value);
            return;
        }

        var chromatic = ChromaticPattern().Match(munsellstr);
        if (!chromatic.Success)
        {
            throw new FormatException();
        }

        var number = ParseNumber(chromatic.Groups[1].Value);
        var family = Enum.Parse<HueBase>(chromatic.Groups[2].Value);
        H = new MunsellHue(number, family);
        V = ParseNumber(chromatic.Groups[3].Value);
        C = ParseNumber(chromatic.Groups[4].Value);
    }

    /// <summary>
    /// Formats the notation with numbers rounded to one decimal, halves away from zero: N5.0 for a neutral,
    /// otherwise hue number and value and chroma as in 2.5YR 4.0/6 (the value always with one decimal, hue
    /// number and chroma without a zero decimal).
    /// </summary>
    /// <returns>The notation.</returns>
    /// <exception cref="NullReferenceException">The colour has no hue.</exception>
    public override string ToString()
    {
        var hue = RequireHue(this);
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
    public override void Initialize(IRgb color) => MunsellConverter.ToColorSpace(color, this);

    /// <summary>Converts this notation to RGB through the Munsell table.</summary>
    /// <returns>A new RGB colour.</returns>
    public override IRgb ToRgb() => MunsellConverter.ToColor(this);

    /// <summary>The colour's hue, failing as a missing object does when there is none.</summary>
    internal static MunsellHue RequireHue(IMunsell color) =>
        color.H ?? throw new NullReferenceException("The Munsell colour has no hue.");

    private static double Round(double number) => Math.Round(number, 1, MidpointRounding.AwayFromZero);

    private static double ParseNumber(string text) => double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    [GeneratedRegex("N([0-9.]+)")]
    private static partial Regex NeutralPattern();

    [GeneratedRegex(@"([0-9.]+)([RYGBP]+)\s([0-9.]+)\/([0-9.]+)")]
    private static partial Regex ChromaticPattern();
}
