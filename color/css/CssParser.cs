/*
 * Turns CSS colour text into a CssColor, choosing a reader by the leading # or the name before the
 * parenthesis. The function readers share one Cursor over the text between the parentheses, which
 * hands out components as Tokens carrying a kind and a value. Each reader takes its tokens in
 * order, ends with an alpha reader that also demands the end of the arguments, checks the kinds,
 * and only then scales and limits the values. Every failure returns false with the colour left at
 * its default.
 */
namespace Huewright.ColorSpaces.Css;

// CSS Color 4 colour text: hex codes, named colours and the colour functions, in the modern space-separated form and
// (for rgb() and hsl()) the legacy comma form. Never throws, allocates nothing.
internal static class CssParser
{
    public static bool TryParse(ReadOnlySpan<char> text, out CssColor color)
    {
        color = default;
        text = TrimWhitespace(text);
        if (text.IsEmpty)
        {
            return false;
        }

        if (text[0] == '#')
        {
            return TryParseHex(text[1..], out color);
        }

        // Only letters and hyphens count towards the name, so text that starts with a digit gets
        // an empty name and fails below.
        int nameLength = 0;
        while (nameLength < text.Length && (char.IsAsciiLetter(text[nameLength]) || text[nameLength] == '-'))
        {
            nameLength++;
        }

        ReadOnlySpan<char> name = text[..nameLength];
        if (nameLength == text.Length)
        {
            return TryParseName(name, out color);
        }

        // The parenthesis must touch the name, so "rgb (1 2 3)" fails. The two tests also keep the
        // slice below in range: "rgb(" fails because its last character is not a closing
        // parenthesis, and "rgb()" leaves empty arguments, which the readers reject.
        if (text[nameLength] != '(' || text[^1] != ')')
        {
            return false;
        }

        var arguments = new Cursor(text[(nameLength + 1)..^1]);
        if (Is(name, "rgb") || Is(name, "rgba"))
        {
            return TryParseRgb(ref arguments, out color);
        }

        if (Is(name, "hsl") || Is(name, "hsla"))
        {
            return TryParseHsl(ref arguments, out color);
        }

        if (Is(name, "color"))
        {
            return TryParseColorFunction(ref arguments, out color);
        }

        CssColorSpace space;
        if (Is(name, "hwb"))
        {
            space = CssColorSpace.Hwb;
        }
        else if (Is(name, "lab"))
        {
            space = CssColorSpace.Lab;
        }
        else if (Is(name, "lch"))
        {
            space = CssColorSpace.Lch;
        }
        else if (Is(name, "oklab"))
        {
            space = CssColorSpace.Oklab;
        }
        else if (Is(name, "oklch"))
        {
            space = CssColorSpace.Oklch;
        }
        else
        {
            return false;
        }

        // The five remaining functions have no comma form, so one reader serves them, with the
        // space deciding the order and scale of components.
        return TryParseModern(ref arguments, space, out color);
    }

    private static bool TryParseName(ReadOnlySpan<char> name, out CssColor color)
    {
        if (Is(name, "transparent"))
        {
            color = new CssColor(CssColorSpace.Srgb, 0, 0, 0, 0);
            return true;
        }

        // A negative result means the name is unknown; otherwise red, green and blue sit in one
        // integer, 8 bits each, with red highest.
        int rgb = NamedColors.Find(name);
        color = rgb < 0 ? default : new CssColor(CssColorSpace.Srgb, (rgb >> 16) / 255.0, ((rgb >> 8) & 0xFF) / 255.0, (rgb & 0xFF) / 255.0);
        return rgb >= 0;
    }

    private static bool TryParseHex(ReadOnlySpan<char> digits, out CssColor color)
    {
        color = default;
        int r, g, b, alpha;
        switch (digits.Length)
        {
            case 3:
            case 4:
                // Multiplying by 17 doubles the digit as CSS asks: 8 becomes 136, which is 0x88,
                // and f becomes 255. A bad digit gives -17, still negative for the test below.
                r = HexDigit(digits[0]) * 17;
                g = HexDigit(digits[1]) * 17;
                b = HexDigit(digits[2]) * 17;
                alpha = digits.Length == 4 ? HexDigit(digits[3]) * 17 : 255;
                break;
            case 6:
            case 8:
                r = HexPair(digits[0], digits[1]);
                g = HexPair(digits[2], digits[3]);
                b = HexPair(digits[4], digits[5]);
                alpha = digits.Length == 8 ? HexPair(digits[6], digits[7]) : 255;
                break;
            default:
                return false;
        }

        // A bad digit makes its component negative.
        if ((r | g | b | alpha) < 0)
        {
            return false;
        }

        color = new CssColor(CssColorSpace.Srgb, r / 255.0, g / 255.0, b / 255.0, alpha == 255 ? 1 : alpha / 255.0);
        return true;
    }

    /// <summary>
    /// The signs are tested before the digits are combined, because a bad low digit could otherwise
    /// hide: 1 and -1 would give 1 * 16 - 1 = 15, a valid-looking value.
    /// </summary>
    private static int HexPair(char high, char low)
    {
        int h = HexDigit(high);
        int l = HexDigit(low);
        return (h | l) < 0 ? -1 : h * 16 + l;
    }

    /// <summary>
    /// The separator after the first component settles the form. Once a comma is found, the rest
    /// must be legacy syntax, with no second attempt as modern, since the cursor has already moved
    /// on.
    /// </summary>
    private static bool TryParseRgb(ref Cursor arguments, out CssColor color)
    {
        color = default;
        if (!arguments.TryRead(out Token first))
        {
            return false;
        }

        if (arguments.TrySkip(','))
        {
            // Legacy: three numbers or three percentages, commas, no none.
            if (first.Kind is not (TokenKind.Number or TokenKind.Percentage)
                || !arguments.TryRead(out Token second) || second.Kind != first.Kind || !arguments.TrySkip(',')
                || !arguments.TryRead(out Token third) || third.Kind != first.Kind
                || !TryLegacyAlpha(ref arguments, out double legacyAlpha))
            {
                return false;
            }

            color = new CssColor(CssColorSpace.Srgb, RgbChannel(first), RgbChannel(second), RgbChannel(third), legacyAlpha);
            return true;
        }

        // Numbers, percentages and none may be mixed here, unlike in the legacy form. Kinds are
        // checked after reading, so an angle such as 10deg is read as a token and then refused.
        if (!arguments.TryRead(out Token g) || !arguments.TryRead(out Token b) || !TryModernAlpha(ref arguments, out double alpha)
            || !IsNumberPercentOrNone(first) || !IsNumberPercentOrNone(g) || !IsNumberPercentOrNone(b))
        {
            return false;
        }

        color = new CssColor(CssColorSpace.Srgb, RgbChannel(first), RgbChannel(g), RgbChannel(b), alpha);
        return true;
    }

    /// <summary>
    /// Forks on the first comma as TryParseRgb does, but a hue may also carry an angle unit, and
    /// saturation and lightness stay on 0 to 100.
    /// </summary>
    private static bool TryParseHsl(ref Cursor arguments, out CssColor color)
    {
        color = default;
        if (!arguments.TryRead(out Token hue))
        {
            return false;
        }

        if (arguments.TrySkip(','))
        {
            // Legacy: a hue, then two percentages, commas, no none.
            if (hue.Kind is not (TokenKind.Number or TokenKind.Angle)
                || !arguments.TryRead(out Token legacyS) || legacyS.Kind != TokenKind.Percentage || !arguments.TrySkip(',')
                || !arguments.TryRead(out Token legacyL) || legacyL.Kind != TokenKind.Percentage
                || !TryLegacyAlpha(ref arguments, out double legacyAlpha))
            {
                return false;
            }

            // Only saturation is limited; hue and lightness are stored as read, so a hue of 400
            // stays 400.
            color = new CssColor(CssColorSpace.Hsl, hue.Value, Math.Max(0, legacyS.Value), legacyL.Value, legacyAlpha);
            return true;
        }

        // Saturation and lightness may be plain numbers here. They are used without Scaled, so 50
        // and 50% both give 50.
        if (!arguments.TryRead(out Token s) || !arguments.TryRead(out Token l) || !TryModernAlpha(ref arguments, out double alpha)
            || !IsHue(hue) || !IsNumberPercentOrNone(s) || !IsNumberPercentOrNone(l))
        {
            return false;
        }

        // A negative saturation is clamped to 0 when it is read, for historical reasons.
        color = new CssColor(CssColorSpace.Hsl, hue.Value, s.Kind == TokenKind.None ? double.NaN : Math.Max(0, s.Value), l.Value, alpha);
        return true;
    }

    /// <summary>
    /// Expects one of the HWB, Lab, Lch, Oklab or Oklch spaces; the default case below treats
    /// whatever is left as Oklch.
    /// </summary>
    private static bool TryParseModern(ref Cursor arguments, CssColorSpace space, out CssColor color)
    {
        color = default;
        if (!arguments.TryRead(out Token first) || !arguments.TryRead(out Token second) || !arguments.TryRead(out Token third)
            || !TryModernAlpha(ref arguments, out double alpha))
        {
            return false;
        }

        bool polar = space is CssColorSpace.Lch or CssColorSpace.Oklch or CssColorSpace.Hwb;
        // The hue comes first in HWB but last in Lch and Oklch, so HWB is tested separately before
        // polar is consulted. A percentage is refused as a hue, and an angle is refused anywhere
        // else.
        if (space == CssColorSpace.Hwb ? !IsHue(first) || !IsNumberPercentOrNone(second) || !IsNumberPercentOrNone(third)
            : !IsNumberPercentOrNone(first) || !IsNumberPercentOrNone(second) || (polar ? !IsHue(third) : !IsNumberPercentOrNone(third)))
        {
            return false;
        }

        // What 100% stands for, and the limits applied when the text is read (CSS clamps lightness and chroma).
        double c0, c1, c2;
        // Only percentages are scaled; plain numbers pass as written. For example, lab(50% -50%
        // 20) gives 50, -62.5 and 20, and oklch(50% 50% 30) gives 0.5, 0.2 and 30.
        switch (space)
        {
            // Whiteness and blackness are on 0 to 100 already, so a number and a percentage mean
            // the same, and neither is limited here.
            case CssColorSpace.Hwb:
                (c0, c1, c2) = (first.Value, second.Value, third.Value);
                break;
            case CssColorSpace.Lab:
                (c0, c1, c2) = (Clamp(first.Scaled(100), 0, 100), second.Scaled(125), third.Scaled(125));
                break;
            case CssColorSpace.Lch:
                (c0, c1, c2) = (Clamp(first.Scaled(100), 0, 100), AtLeastZero(second.Scaled(150)), third.Value);
                break;
            case CssColorSpace.Oklab:
                (c0, c1, c2) = (Clamp(first.Scaled(1), 0, 1), second.Scaled(0.4), third.Scaled(0.4));
                break;
            default:
                (c0, c1, c2) = (Clamp(first.Scaled(1), 0, 1), AtLeastZero(second.Scaled(0.4)), third.Value);
                break;
        }

        color = new CssColor(space, c0, c1, c2, alpha);
        return true;
    }

    /// <summary>
    /// The space name is the first argument and must be read before the components. Digits and
    /// hyphens belong to an identifier, so display-p3 comes back as one word.
    /// </summary>
    private static bool TryParseColorFunction(ref Cursor arguments, out CssColor color)
    {
        color = default;
        if (!arguments.TryReadIdentifier(out ReadOnlySpan<char> name))
        {
            return false;
        }

        CssColorSpace space;
        if (Is(name, "srgb"))
        {
            space = CssColorSpace.Srgb;
        }
        else if (Is(name, "srgb-linear"))
        {
            space = CssColorSpace.SrgbLinear;
        }
        else if (Is(name, "display-p3"))
        {
            space = CssColorSpace.DisplayP3;
        }
        else if (Is(name, "a98-rgb"))
        {
            space = CssColorSpace.A98Rgb;
        }
        else if (Is(name, "prophoto-rgb"))
        {
            space = CssColorSpace.ProphotoRgb;
        }
        else if (Is(name, "rec2020"))
        {
            space = CssColorSpace.Rec2020;
        }
        else if (Is(name, "xyz") || Is(name, "xyz-d65"))
        {
            space = CssColorSpace.XyzD65;
        }
        else if (Is(name, "xyz-d50"))
        {
            space = CssColorSpace.XyzD50;
        }
        else
        {
            return false;
        }

        if (!arguments.TryRead(out Token first) || !arguments.TryRead(out Token second) || !arguments.TryRead(out Token third)
            || !TryModernAlpha(ref arguments, out double alpha)
            || !IsNumberPercentOrNone(first) || !IsNumberPercentOrNone(second) || !IsNumberPercentOrNone(third))
        {
            return false;
        }

        // Nothing is clamped, unlike in rgb(): 120% becomes 1.2, so colours outside the gamut are
        // kept.
        color = new CssColor(space, first.Scaled(1), second.Scaled(1), third.Scaled(1), alpha);
        return true;
    }

    /// <summary>
    /// Must be called last, because it also checks that nothing follows. Without a slash alpha is
    /// 1, and a fourth bare number, as in rgb(1 2 3 4), fails the end test.
    /// </summary>
    private static bool TryModernAlpha(ref Cursor arguments, out double alpha)
    {
        alpha = 1;
        if (arguments.TrySkip('/'))
        {
            if (!arguments.TryRead(out Token token) || !IsNumberPercentOrNone(token))
            {
                return false;
            }

            alpha = AlphaOf(token);
        }

        return arguments.AtEnd;
    }

    /// <summary>
    /// The comma counterpart of TryModernAlpha, with the same end test, but none is refused.
    /// </summary>
    private static bool TryLegacyAlpha(ref Cursor arguments, out double alpha)
    {
        alpha = 1;
        if (arguments.TrySkip(','))
        {
            if (!arguments.TryRead(out Token token) || token.Kind is not (TokenKind.Number or TokenKind.Percentage))
            {
                return false;
            }

            alpha = AlphaOf(token);
        }

        return arguments.AtEnd;
    }

    /// <summary>
    /// Both 0.5 and 50% give 0.5, and values beyond the range are limited rather than refused: 150%
    /// gives 1.
    /// </summary>
    private static double AlphaOf(Token token) => token.Kind == TokenKind.None ? double.NaN : Clamp(token.Scaled(1), 0, 1);

    // rgb() reads numbers on 0 to 255 and percentages, both clamped to the gamut, into sRGB on 0 to 1.
    private static double RgbChannel(Token token) => token.Kind switch
    {
        TokenKind.None => double.NaN,
        TokenKind.Percentage => Clamp(token.Value / 100, 0, 1),
        _ => Clamp(token.Value, 0, 255) / 255,
    };

    private static bool IsNumberPercentOrNone(Token token) => token.Kind is TokenKind.Number or TokenKind.Percentage or TokenKind.None;

    private static bool IsHue(Token token) => token.Kind is TokenKind.Number or TokenKind.Angle or TokenKind.None;

    /// <summary>
    /// Not-a-number stands for none, so a missing component passes through the limits unchanged.
    /// </summary>
    private static double Clamp(double value, double min, double max) => double.IsNaN(value) ? value : Math.Clamp(value, min, max);

    private static double AtLeastZero(double value) => double.IsNaN(value) ? value : Math.Max(0, value);

    /// <summary>
    /// Ignores case, so RGB(), 90DEG and None are accepted.
    /// </summary>
    private static bool Is(ReadOnlySpan<char> text, string name) => text.Equals(name, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Callers detect a bad digit by the sign, so every failure value must stay negative.
    /// </summary>
    private static int HexDigit(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };

    /// <summary>
    /// Just these five characters separate components; another Unicode space, such as a no-break
    /// space, makes the text fail.
    /// </summary>
    internal static bool IsWhitespace(char c) => c is ' ' or '\t' or '\n' or '\r' or '\f';

    private static ReadOnlySpan<char> TrimWhitespace(ReadOnlySpan<char> text)
    {
        int start = 0;
        int end = text.Length;
        while (start < end && IsWhitespace(text[start]))
        {
            start++;
        }

        while (end > start && IsWhitespace(text[end - 1]))
        {
            end--;
        }

        return text[start..end];
    }

    /// <summary>
    /// Number is the zero value, so the default Token left by a failed read looks like a valid 0.
    /// Check the result of TryRead before using its token.
    /// </summary>
    private enum TokenKind
    {
        Number,
        Percentage,
        Angle,
        None,
    }

    // A component: its kind and value (an angle already in degrees, a percentage as written).
    private readonly record struct Token(TokenKind Kind, double Value)
    {
        /// <summary>The value with 100% standing for <paramref name="full"/>; none stays not-a-number.</summary>
        public double Scaled(double full) => Kind == TokenKind.Percentage ? Value / 100 * full : Value;
    }

    /// <summary>
    /// A forward-only reader that must be passed by ref: a helper given a copy would advance only
    /// that copy, and its caller would read the same text again. A failed read may already have
    /// moved the position, so callers give up instead of trying another reading.
    /// </summary>
    private ref struct Cursor(ReadOnlySpan<char> text)
    {
        private readonly ReadOnlySpan<char> _text = text;
        private int _position;

        /// <summary>
        /// Reading this property moves the position past any trailing whitespace.
        /// </summary>
        public bool AtEnd
        {
            get
            {
                SkipWhitespace();
                return _position == _text.Length;
            }
        }

        public bool TrySkip(char delimiter)
        {
            SkipWhitespace();
            if (_position < _text.Length && _text[_position] == delimiter)
            {
                _position++;
                return true;
            }

            return false;
        }

        /// <summary>
        /// Fails on an empty word or one that starts with a digit, though the position has passed
        /// the word by then.
        /// </summary>
        public bool TryReadIdentifier(out ReadOnlySpan<char> identifier)
        {
            SkipWhitespace();
            int start = _position;
            while (_position < _text.Length && (char.IsAsciiLetterOrDigit(_text[_position]) || _text[_position] == '-'))
            {
                _position++;
            }

            identifier = _text[start.._position];
            return identifier.Length > 0 && !char.IsAsciiDigit(identifier[0]);
        }

        /// <summary>
        /// Tries a number first and falls back to the word none. No whitespace is needed where the
        /// text splits by itself: 10%20% reads as two percentages.
        /// </summary>
        public bool TryRead(out Token token)
        {
            token = default;
            SkipWhitespace();
            ReadOnlySpan<char> rest = _text[_position..];
            int length = CssNumber.Scan(rest);
            if (length == 0)
            {
                if (!TryReadIdentifier(out ReadOnlySpan<char> word) || !Is(word, "none"))
                {
                    return false;
                }

                token = new Token(TokenKind.None, double.NaN);
                return true;
            }

            // A number too large for a double, such as 1e999, makes the whole colour fail instead
            // of becoming infinite.
            if (!CssNumber.TryValue(rest[..length], out double value))
            {
                return false;
            }

            _position += length;
            // The percent sign must touch the number. In "50 %" the number is read alone, and the
            // stray sign then makes the next step fail.
            if (_position < _text.Length && _text[_position] == '%')
            {
                _position++;
                token = new Token(TokenKind.Percentage, value);
                return true;
            }

            // Takes everything that could belong to a unit, hyphens included, so "1-2" is a number
            // with the unknown unit "-2" and is refused, not split in two.
            int unitStart = _position;
            while (_position < _text.Length && (char.IsAsciiLetterOrDigit(_text[_position]) || _text[_position] == '-'))
            {
                _position++;
            }

            ReadOnlySpan<char> unit = _text[unitStart.._position];
            if (unit.IsEmpty)
            {
                token = new Token(TokenKind.Number, value);
                return true;
            }

            // Angles are converted but not wrapped to one turn: 100grad gives 90, 0.5turn gives
            // 180 and 2turn gives 720.
            double degrees;
            if (Is(unit, "deg"))
            {
                degrees = value;
            }
            else if (Is(unit, "grad"))
            {
                degrees = value * 0.9;
            }
            else if (Is(unit, "rad"))
            {
                degrees = value * (180 / Math.PI);
            }
            else if (Is(unit, "turn"))
            {
                degrees = value * 360;
            }
            else
            {
                return false;
            }

            token = new Token(TokenKind.Angle, degrees);
            return true;
        }

        private void SkipWhitespace()
        {
            while (_position < _text.Length && IsWhitespace(_text[_position]))
            {
                _position++;
            }
        }
    }
}
