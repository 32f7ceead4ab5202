using System.Collections;
using System.ComponentModel;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Huewright.ColorSpaces.Conversions.Utility;

/// <summary>
/// The Munsell renotation table, loaded from the library's embedded "Munsell.csv". Each line is a row of ten
/// comma-separated fields: hue number, hue family, value, chroma, x, y, Y, then LCh lightness, chroma and hue.
/// Rows keep their load order and are never changed after loading.
/// </summary>
[EditorBrowsable(EditorBrowsableState.Never)]
[Obsolete("The Munsell table is the data behind the Munsell conversion; use Munsell.Initialize or To<Munsell>() and Munsell.ToRgb(). It stays for compatibility.")]
public sealed class MunsellTable : IEnumerable<MunsellDat>
{
    private const string ResourceSuffix = "Munsell.csv";
    private const int FieldCount = 10;

    private static readonly HueBase[] Families = Enum.GetValues<HueBase>();
    private static readonly string[] FamilyNames = Families.Select(f => f.ToString()).ToArray();

    private readonly List<MunsellDat> items;

    /// <summary>Loads the table embedded in the library.</summary>
    /// <exception cref="ArgumentException">No embedded resource name ends with "Munsell.csv", or a row names no hue family.</exception>
    /// <exception cref="IndexOutOfRangeException">A line has fewer than ten fields.</exception>
    /// <exception cref="FormatException">A number field does not parse.</exception>
    public MunsellTable()
        : this(typeof(MunsellTable).Assembly)
    {
    }

    /// <summary>Loads the first resource of <paramref name="assembly"/> whose name ends with "Munsell.csv", in any letter case.</summary>
    internal MunsellTable(Assembly assembly)
        : this(OpenResource(assembly))
    {
    }

    /// <summary>Loads rows from <paramref name="stream"/> (UTF-8 unless it starts with a byte-order mark) and closes it.</summary>
    internal MunsellTable(Stream stream) => items = Load(stream);

    /// <summary>Enumerates the rows in load order. The enumerator cannot be reset.</summary>
    /// <returns>The rows.</returns>
    public IEnumerator<MunsellDat> GetEnumerator()
    {
        foreach (MunsellDat item in items)
        {
            yield return item;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static Stream OpenResource(Assembly assembly)
    {
        string? name = assembly.GetManifestResourceNames()
            .FirstOrDefault(n => n.EndsWith(ResourceSuffix, StringComparison.OrdinalIgnoreCase));
        if (name is null)
        {
            throw new ArgumentException($"No embedded resource of {assembly.GetName().Name} ends with \"{ResourceSuffix}\".", nameof(assembly));
        }

        return assembly.GetManifestResourceStream(name)!;
    }

    private static List<MunsellDat> Load(Stream stream)
    {
        // The rows are read straight from the UTF-8 bytes: no string per line or field.
        byte[] bytes;
        using (stream)
        {
            bytes = Utf8(stream);
        }

        var rows = new List<MunsellDat>();
        ReadOnlySpan<byte> text = bytes;
        if (text.StartsWith(Utf8ByteOrderMark))
        {
            text = text[Utf8ByteOrderMark.Length..];
        }

        int lineNumber = 0;
        while (!text.IsEmpty)
        {
            lineNumber++;
            int end = text.IndexOfAny((byte)'\r', (byte)'\n');
            rows.Add(ParseRow(end < 0 ? text : text[..end], lineNumber));
            if (end < 0)
            {
                break;
            }

            int next = text[end] == '\r' && end + 1 < text.Length && text[end + 1] == '\n' ? end + 2 : end + 1;
            text = text[next..];
        }

        return rows;
    }

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    // The stream's bytes when they are UTF-8 (the first byte cannot begin another byte-order mark); otherwise the
    // text as a reader decodes it (UTF-16 or UTF-32 with their marks), in UTF-8.
    private static byte[] Utf8(Stream stream)
    {
        byte[] bytes;
        if (stream.CanSeek)
        {
            bytes = new byte[stream.Length - stream.Position];
            stream.ReadExactly(bytes);
        }
        else
        {
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            bytes = copy.ToArray();
        }

        if (bytes.Length > 0 && bytes[0] is 0xFE or 0xFF or 0x00)
        {
            using var reader = new StreamReader(new MemoryStream(bytes));
            return Encoding.UTF8.GetBytes(reader.ReadToEnd());
        }

        return bytes;
    }

    private static MunsellDat ParseRow(ReadOnlySpan<byte> line, int lineNumber)
    {
        Span<Range> fields = stackalloc Range[FieldCount];
        int count = 0;
        for (int start = 0; count < FieldCount; count++)
        {
            int comma = line[start..].IndexOf((byte)',');
            if (comma < 0)
            {
                fields[count++] = start..line.Length;
                break;
            }

            fields[count] = start..(start + comma);
            start += comma + 1;
        }

        if (count < FieldCount)
        {
            throw new IndexOutOfRangeException($"{ResourceSuffix} line {lineNumber} has {count} fields; a row needs {FieldCount}.");
        }

        var hue = new MunsellHue { Base = ParseFamily(line[fields[1]], lineNumber) };
        hue.Number = ParseNumber(line[fields[0]], lineNumber);
        return new MunsellDat
        {
            H = hue,
            V = ParseNumber(line[fields[2]], lineNumber),
            C = ParseNumber(line[fields[3]], lineNumber),
            Yxy = new Yxy
            {
                X = ParseNumber(line[fields[4]], lineNumber),
                Y2 = ParseNumber(line[fields[5]], lineNumber),
                Y1 = ParseNumber(line[fields[6]], lineNumber),
            },
            Lch = new Lch
            {
                L = ParseNumber(line[fields[7]], lineNumber),
                C = ParseNumber(line[fields[8]], lineNumber),
                H = ParseNumber(line[fields[9]], lineNumber),
            },
        };
    }

    // Only member names, white space around them allowed: Enum.Parse would also take numbers ("3") and lists ("R, Y").
    private static HueBase ParseFamily(ReadOnlySpan<byte> field, int lineNumber)
    {
        // A name is a few letters: decoded on the stack, unless the field is long (and so no name, bar white space).
        ReadOnlySpan<char> name = field.Length <= 64
            ? StackChars(stackalloc char[Encoding.UTF8.GetMaxCharCount(64)], field)
            : Encoding.UTF8.GetString(field).AsSpan();
        name = name.Trim();
        for (int i = 0; i < FamilyNames.Length; i++)
        {
            if (name.SequenceEqual(FamilyNames[i]))
            {
                return Families[i];
            }
        }

        throw new ArgumentException($"{ResourceSuffix} line {lineNumber}: '{Encoding.UTF8.GetString(field)}' names no hue family.", nameof(field));
    }

    private static ReadOnlySpan<char> StackChars(Span<char> buffer, ReadOnlySpan<byte> field) => buffer[..Encoding.UTF8.GetChars(field, buffer)];

    private static double ParseNumber(ReadOnlySpan<byte> field, int lineNumber)
    {
        if (TryParseShortDecimal(field, out double number))
        {
            return number;
        }

        // The general parser reads the field as text: its UTF-16 form comes compiled with the runtime, while the
        // UTF-8 one would be compiled at the first load, which costs more than the whole load.
        ReadOnlySpan<char> text = field.Length <= 64
            ? StackChars(stackalloc char[Encoding.UTF8.GetMaxCharCount(64)], field)
            : Encoding.UTF8.GetString(field).AsSpan();
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number)
            ? number
            : throw new FormatException($"{ResourceSuffix} line {lineNumber}: '{Encoding.UTF8.GetString(field)}' is not a number.");
    }

    // A plain decimal of at most 15 digits, such as 0.3629 or 10: its digits as a whole number and the power of ten
    // are both exact doubles, so one division rounds the quotient correctly, to the very double the general parser
    // gives, at a fraction of its cost. Anything else (signs, exponents, spaces, long fractions) goes to that parser.
    private static bool TryParseShortDecimal(ReadOnlySpan<byte> field, out double number)
    {
        long digits = 0;
        int count = 0;
        int decimals = -1;
        foreach (byte c in field)
        {
            if (c == '.' && decimals < 0)
            {
                decimals = 0;
                continue;
            }

            if ((uint)(c - '0') > 9 || ++count > 15)
            {
                number = 0;
                return false;
            }

            digits = digits * 10 + (c - '0');
            if (decimals >= 0)
            {
                decimals++;
            }
        }

        number = digits / PowersOfTen[Math.Max(decimals, 0)];
        return count > 0;
    }

    private static ReadOnlySpan<double> PowersOfTen => [1e0, 1e1, 1e2, 1e3, 1e4, 1e5, 1e6, 1e7, 1e8, 1e9, 1e10, 1e11, 1e12, 1e13, 1e14, 1e15];
}
