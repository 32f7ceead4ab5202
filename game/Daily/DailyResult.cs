using System.Globalization;
using System.Text;
using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Comparisons;
using Huewright.Engine;

/// <summary>A finished daily board as the player shares it: the date, pours against par, the score and a square per pour.</summary>
public sealed record DailyResult(DateOnly Day, int Par, int Score, IReadOnlyList<ColorF> PouredColors)
{
    // The coloured squares every emoji font has, with the colour each one is drawn in, near enough.
    private static readonly (string Square, Rgb Color)[] Squares =
    [
        ("\U0001F7E5", Of(221, 46, 56)),
        ("\U0001F7E7", Of(244, 144, 12)),
        ("\U0001F7E8", Of(253, 203, 88)),
        ("\U0001F7E9", Of(120, 177, 89)),
        ("\U0001F7E6", Of(85, 172, 238)),
        ("\U0001F7EA", Of(170, 142, 214)),
        ("\U0001F7EB", Of(193, 105, 79)),
        ("\u2B1B", Of(49, 55, 61)),
        ("\u2B1C", Of(230, 231, 232)),
    ];

    /// <summary>The text put on the clipboard: "Huewright daily 2026-12-25 · 3 pours (par 3) · 98 %", then the squares on a line of their own.</summary>
    public string ShareText()
    {
        var text = new StringBuilder();
        int pours = PouredColors.Count;
        text.Append(CultureInfo.InvariantCulture, $"Huewright daily {DailyRecords.DateText(Day)} · {pours} {(pours == 1 ? "pour" : "pours")} (par {Par}) · {Score} %");
        if (pours > 0)
        {
            text.Append('\n');
            foreach (ColorF color in PouredColors)
            {
                text.Append(SquareFor(color));
            }
        }
        return text.ToString();
    }

    /// <summary>The square nearest a colour by CIEDE2000.</summary>
    public static string SquareFor(ColorF color)
    {
        var rgb = new Rgb { R = color.r * 255.0, G = color.g * 255.0, B = color.b * 255.0 };
        var difference = new CieDe2000Comparison();
        return Squares.MinBy(s => rgb.Compare(s.Color, difference)).Square;
    }

    private static Rgb Of(int r, int g, int b) => new() { R = r, G = g, B = b };
}
