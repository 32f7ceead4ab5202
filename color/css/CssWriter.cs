/*
 * Turns a colour into CSS text in two ways. Write aims at text that keeps the exact value: for
 * sRGB it builds up to four spellings and passes each to Consider, which parses it back and keeps
 * the shortest that matches. Hex instead maps the colour into the sRGB gamut and rounds it to
 * bytes, so it can lose precision. The code holds no state between calls, and a not-a-number
 * component stands for a missing one.
 */
using System.Globalization;
using System.Text;

namespace Huewright.ColorSpaces.Css;

// The shortest CSS text of a colour that reads back as the same colour. Every candidate is read back to prove it.
internal static class CssWriter
{
    public static string Write(CssColor color)
    {
        string function = Function(color);
        // Other spaces have just the one functional form, which is returned without a read-back.
        if (color.Space != CssColorSpace.Srgb)
        {
            return function;
        }

        // sRGB also has names, hex codes and rgb(); color(srgb …) always reads back exactly.
        string? best = null;
        // A hex code wins a tie with a name (#00f over blue).
        Consider(ref best, color, ShortHex(color));
        Consider(ref best, color, Named(color));
        Consider(ref best, color, Rgb(color));
        Consider(ref best, color, function);
        return best ?? function;
    }

    /// <summary>
    /// Missing colour components become 00, while a missing alpha is left out like an opaque one.
    /// An alpha of 0.5 gives 127.5, rounded up to 128, so the text ends in 80.
    /// </summary>
    public static string Hex(CssColor color)
    {
        CssColor srgb = color.ToGamut(CssColorSpace.Srgb);
        var text = new StringBuilder("#", 9);
        AppendByte(text, ToByte(srgb.C0));
        AppendByte(text, ToByte(srgb.C1));
        AppendByte(text, ToByte(srgb.C2));
        if (!(srgb.Alpha >= 1) && !double.IsNaN(srgb.Alpha))
        {
            AppendByte(text, ToByte(srgb.Alpha));
        }

        return text.ToString();
    }

    private static void Consider(ref string? best, CssColor color, string? candidate)
    {
        // The strict comparison lets the earlier candidate win a tie, so the order of calls in
        // Write matters. The length test comes first and spares longer candidates the parse.
        if (candidate is not null && (best is null || candidate.Length < best.Length)
            && CssParser.TryParse(candidate, out CssColor back) && back == color)
        {
            best = candidate;
        }
    }

    private static string Function(CssColor color)
    {
        // Each prefix must end where the first number can follow directly. A space without an arm
        // of its own is written as xyz-d50.
        string name = color.Space switch
        {
            CssColorSpace.Lab => "lab(",
            CssColorSpace.Lch => "lch(",
            CssColorSpace.Oklab => "oklab(",
            CssColorSpace.Oklch => "oklch(",
            CssColorSpace.Hsl => "hsl(",
            CssColorSpace.Hwb => "hwb(",
            CssColorSpace.Srgb => "color(srgb ",
            CssColorSpace.SrgbLinear => "color(srgb-linear ",
            CssColorSpace.DisplayP3 => "color(display-p3 ",
            CssColorSpace.A98Rgb => "color(a98-rgb ",
            CssColorSpace.ProphotoRgb => "color(prophoto-rgb ",
            CssColorSpace.Rec2020 => "color(rec2020 ",
            CssColorSpace.XyzD65 => "color(xyz ",
            _ => "color(xyz-d50 ",
        };
        return Components(name, color.C0, color.C1, color.C2, color.Alpha);
    }

    private static string? Rgb(CssColor color)
    {
        double Scale(double c) => double.IsNaN(c) ? c : c * 255;
        return Components("rgb(", Scale(color.C0), Scale(color.C1), Scale(color.C2), color.Alpha);
    }

    private static string Components(string name, double c0, double c1, double c2, double alpha)
    {
        var text = new StringBuilder(name, 48);
        text.Append(Number(c0)).Append(' ').Append(Number(c1)).Append(' ').Append(Number(c2));
        // A missing alpha is not equal to 1, so it is written out as /none.
        if (!alpha.Equals(1.0))
        {
            text.Append('/').Append(Number(alpha));
        }

        return text.Append(')').ToString();
    }

    private static string Number(double value) => double.IsNaN(value) ? "none" : CssNumber.Format(value);

    private static string? Named(CssColor color)
    {
        // Needs its own test because the lookup below takes opaque colours only. Missing
        // components fail these comparisons.
        if (color.C0 == 0 && color.C1 == 0 && color.C2 == 0 && color.Alpha == 0)
        {
            return "transparent";
        }

        return color.Alpha.Equals(1.0) && TryBytes(color, out int r, out int g, out int b)
            ? NamedColors.NameOf((r << 16) | (g << 8) | b)
            : null;
    }

    private static string? ShortHex(CssColor color)
    {
        if (!TryBytes(color, out int r, out int g, out int b))
        {
            return null;
        }

        // Here -1 marks an opaque colour, whose alpha is omitted, and -2 an alpha that no byte
        // gives exactly, which rules hex out.
        int alpha = color.Alpha.Equals(1.0) ? -1 : ExactByte(color.Alpha);
        if (alpha < -1 || (alpha == -1 && !color.Alpha.Equals(1.0)))
        {
            return null;
        }

        var text = new StringBuilder("#", 9);
        // Multiples of 17 are the bytes with two equal hex digits: 204 is cc and shortens to 204 /
        // 17 = 12, c. One other byte, alpha included, forces the long form.
        bool doubled = r % 17 == 0 && g % 17 == 0 && b % 17 == 0 && (alpha < 0 || alpha % 17 == 0);
        foreach (int value in alpha < 0 ? stackalloc[] { r, g, b } : [r, g, b, alpha])
        {
            if (doubled)
            {
                text.Append(Digits[value / 17]);
            }
            else
            {
                AppendByte(text, value);
            }
        }

        return text.ToString();
    }

    // The whole numbers 0 to 255 whose /255 are these very components, if they are.
    private static bool TryBytes(CssColor color, out int r, out int g, out int b)
    {
        r = ExactByte(color.C0);
        g = ExactByte(color.C1);
        b = ExactByte(color.C2);
        return r >= 0 && g >= 0 && b >= 0;
    }

    /// <summary>
    /// Gives the byte only if dividing it by 255 restores the identical double, else -2. So 0.2
    /// gives 51, but 0.5 rounds to 128 and fails. The negated range test also catches not-a-number.
    /// </summary>
    private static int ExactByte(double component)
    {
        if (!(component >= 0 && component <= 1))
        {
            return -2;
        }

        int value = (int)Math.Round(component * 255);
        return value / 255.0 == component ? value : -2;
    }

    private static int ToByte(double component) => double.IsNaN(component) ? 0 : (int)Math.Round(Math.Clamp(component, 0, 1) * 255, MidpointRounding.AwayFromZero);

    /// <summary>
    /// Expects 0 to 255; a larger value would index past the sixteen digits.
    /// </summary>
    private static void AppendByte(StringBuilder text, int value) => text.Append(Digits[value >> 4]).Append(Digits[value & 15]);

    private const string Digits = "0123456789abcdef";
}
