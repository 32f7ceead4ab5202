using System.Globalization;

namespace Huewright.ColorSpaces.Css;

// CSS number text to a double and back, without allocating.
internal static class CssNumber
{
    private static ReadOnlySpan<double> PowersOfTen =>
    [
        1e0, 1e1, 1e2, 1e3, 1e4, 1e5, 1e6, 1e7, 1e8, 1e9, 1e10, 1e11,
        1e12, 1e13, 1e14, 1e15, 1e16, 1e17, 1e18, 1e19, 1e20, 1e21, 1e22,
    ];

    /// <summary>
    /// Reads a CSS number at the start of <paramref name="text"/>: an optional sign, digits with an optional fraction
    /// (or a fraction alone), and an optional exponent. Gives its length, or 0 when there is none.
    /// </summary>
    public static int Scan(ReadOnlySpan<char> text)
    {
        int i = 0;
        if (i < text.Length && text[i] is '+' or '-')
        {
            i++;
        }

        int integerDigits = Digits(text, ref i);
        int fractionDigits = 0;
        if (i + 1 < text.Length && text[i] == '.' && char.IsAsciiDigit(text[i + 1]))
        {
            i++;
            fractionDigits = Digits(text, ref i);
        }

        if (integerDigits + fractionDigits == 0)
        {
            return 0;
        }

        // An exponent only when digits follow; otherwise the e starts a unit.
        if (i < text.Length && text[i] is 'e' or 'E')
        {
            int j = i + 1;
            if (j < text.Length && text[j] is '+' or '-')
            {
                j++;
            }

            if (j < text.Length && char.IsAsciiDigit(text[j]))
            {
                Digits(text, ref j);
                i = j;
            }
        }

        return i;
    }

    /// <summary>The value of a scanned number; false when it is not finite.</summary>
    public static bool TryValue(ReadOnlySpan<char> number, out double value)
    {
        // Most colour text has a few plain digits: an exact integer mantissa and one correctly rounded division give the
        // double the general parser would.
        bool negative = number[0] == '-';
        int i = number[0] is '+' or '-' ? 1 : 0;
        long mantissa = 0;
        int digits = 0;
        int scale = 0;
        bool seenPoint = false;
        for (; i < number.Length; i++)
        {
            char c = number[i];
            if (c == '.')
            {
                seenPoint = true;
                continue;
            }

            if (!char.IsAsciiDigit(c) || digits >= 15)
            {
                break;
            }

            mantissa = mantissa * 10 + (c - '0');
            if (mantissa != 0)
            {
                digits++;
            }

            if (seenPoint)
            {
                scale++;
            }
        }

        if (i == number.Length && scale < PowersOfTen.Length)
        {
            value = mantissa / PowersOfTen[scale];
            value = negative ? -value : value;
            return true;
        }

        value = double.Parse(number, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture);
        return double.IsFinite(value);
    }

    /// <summary>
    /// The shortest CSS text of <paramref name="value"/> that reads back as the same double: the shortest round-trip
    /// digits, a leading zero dropped (.5), and an exponent when that is shorter (1e-7).
    /// </summary>
    public static string Format(double value)
    {
        if (value == 0)
        {
            return "0";
        }

        // "E16" gives the digits of the shortest round trip only through "R"; split that into digits and exponent.
        string text = value.ToString("R", CultureInfo.InvariantCulture);
        bool negative = text[0] == '-';
        string body = negative ? text[1..] : text;
        int exponent = 0;
        int e = body.IndexOf('E', StringComparison.Ordinal);
        if (e >= 0)
        {
            exponent = int.Parse(body.AsSpan(e + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            body = body[..e];
        }

        int point = body.IndexOf('.', StringComparison.Ordinal);
        string digits = point < 0 ? body : string.Concat(body.AsSpan(0, point), body.AsSpan(point + 1));
        int pointPosition = (point < 0 ? body.Length : point) + exponent;
        int leading = digits.Length - digits.TrimStart('0').Length;
        digits = digits.Trim('0');
        pointPosition -= leading;

        // Plain form: digits with the point placed, zeros added as needed.
        string plain;
        if (pointPosition <= 0)
        {
            plain = "." + new string('0', -pointPosition) + digits;
        }
        else if (pointPosition >= digits.Length)
        {
            plain = digits + new string('0', pointPosition - digits.Length);
        }
        else
        {
            plain = digits[..pointPosition] + "." + digits[pointPosition..];
        }

        // Exponent form: all digits as an integer times a power of ten.
        string scientific = digits + "e" + (pointPosition - digits.Length).ToString(CultureInfo.InvariantCulture);
        string shortest = scientific.Length < plain.Length ? scientific : plain;
        return negative ? "-" + shortest : shortest;
    }

    private static int Digits(ReadOnlySpan<char> text, ref int i)
    {
        int start = i;
        while (i < text.Length && char.IsAsciiDigit(text[i]))
        {
            i++;
        }

        return i - start;
    }
}
