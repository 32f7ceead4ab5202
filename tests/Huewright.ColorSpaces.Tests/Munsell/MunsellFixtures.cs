/*
 * Builds what the Munsell tests work on: small tables and indexes from text lines, rows of the
 * embedded table, and converted colours. Line formats one row, Table hands the joined rows to
 * MunsellTable as a UTF-8 stream, and Index wraps such a table.
 */
using System.Globalization;
using System.Text;
using Huewright.ColorSpaces.Conversions;
using Huewright.ColorSpaces.Conversions.Utility;

namespace Huewright.ColorSpaces.Tests.MunsellColor;

internal static class MunsellFixtures
{
    /// <summary>A table loaded from the given lines, joined with line feeds.</summary>
    public static MunsellTable Table(params string[] lines) =>
        new(new MemoryStream(Encoding.UTF8.GetBytes(string.Join("\n", lines))));

    public static MunsellIndex Index(params string[] lines) => new(Table(lines));

    /// <summary>A table line with the Yxy columns zero.</summary>
    public static string Line(double number, HueBase family, double value, double chroma, double l, double c, double h) =>
        string.Join(',', F(number), family, F(value), F(chroma), "0", "0", "0", F(l), F(c), F(h));

    /// <summary>The row of the embedded table with this notation.</summary>
    public static MunsellDat Row(double number, HueBase family, double value, double chroma) =>
        MunsellConverter.Table.Single(r => r.H! == new MunsellHue(number, family) && r.V == value && r.C == chroma);

    public static Lch LchOf(IRgb color)
    {
        var lch = new Lch();
        lch.Initialize(color);
        return lch;
    }

    /// <summary>
    /// The index is passed on explicitly, so a test can have the conversion search a small table of
    /// its own.
    /// </summary>
    public static Munsell ToMunsell(IRgb color, MunsellIndex index)
    {
        var munsell = new Munsell();
        MunsellConverter.ToColorSpace(color, munsell, index);
        return munsell;
    }

    /// <summary>
    /// Tuples compare by value, so one assertion covers all four parts. The hue must not be null.
    /// </summary>
    public static (double Number, HueBase Family, double V, double C) Notation(IMunsell m) => (m.H!.Number, m.H.Base, m.V, m.C);

    /// <summary>
    /// The invariant culture keeps the decimal point, as a decimal comma would split the column in
    /// two.
    /// </summary>
    private static string F(double number) => number.ToString("R", CultureInfo.InvariantCulture);
}
