using System.Globalization;

namespace Huewright.ColorSpaces;

// The text of a colour value: its type name and components, such as LabColor(53.23, 80.11, 67.22). Components are
// written with the given numeric format ("R", the shortest text that reads back as the same double, by default) in the
// given culture (the invariant one by default, as everywhere in the library).
internal static class ValueText
{
    public static string Format(string name, double first, double second, double third, string? format, IFormatProvider? provider)
    {
        Span<char> buffer = stackalloc char[128];
        if (TryFormat(buffer, out int written, name, first, second, third, format, provider))
        {
            return new string(buffer[..written]);
        }

        // Long custom formats: build the text the plain way.
        IFormatProvider culture = provider ?? CultureInfo.InvariantCulture;
        string numeric = string.IsNullOrEmpty(format) ? "R" : format;
        return string.Concat(
            name,
            "(",
            first.ToString(numeric, culture),
            ", ",
            second.ToString(numeric, culture),
            ", ",
            third.ToString(numeric, culture),
            ")");
    }

    public static bool TryFormat(
        Span<char> destination,
        out int charsWritten,
        string name,
        double first,
        double second,
        double third,
        ReadOnlySpan<char> format,
        IFormatProvider? provider)
    {
        provider ??= CultureInfo.InvariantCulture;
        if (format.IsEmpty)
        {
            format = "R";
        }

        charsWritten = 0;
        Span<char> rest = destination;
        if (!Append(ref rest, name) || !Append(ref rest, "(")
            || !Append(ref rest, first, format, provider) || !Append(ref rest, ", ")
            || !Append(ref rest, second, format, provider) || !Append(ref rest, ", ")
            || !Append(ref rest, third, format, provider) || !Append(ref rest, ")"))
        {
            return false;
        }

        charsWritten = destination.Length - rest.Length;
        return true;
    }

    private static bool Append(ref Span<char> rest, ReadOnlySpan<char> text)
    {
        if (!text.TryCopyTo(rest))
        {
            return false;
        }

        rest = rest[text.Length..];
        return true;
    }

    private static bool Append(ref Span<char> rest, double value, ReadOnlySpan<char> format, IFormatProvider provider)
    {
        if (!value.TryFormat(rest, out int written, format, provider))
        {
            return false;
        }

        rest = rest[written..];
        return true;
    }
}
