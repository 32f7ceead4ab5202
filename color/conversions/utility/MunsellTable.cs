using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Huewright.ColorSpaces.Conversions.Utility;

/// <summary>
/// The Munsell renotation table, loaded from the library's embedded "Munsell.csv". Each line is a row of ten
/// comma-separated fields: hue number, hue family, value, chroma, x, y, Y, then LCh lightness, chroma and hue.
/// Rows keep their load order and are never changed after loading.
/// </summary>
public sealed class MunsellTable : IEnumerable<MunsellDat>
{
    private const string ResourceSuffix = "Munsell.csv";
    private const int FieldCount = 10;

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
        foreach (var item in items)
        {
            yield return item;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static Stream OpenResource(Assembly assembly)
    {
        var name = assembly.GetManifestResourceNames()
            .FirstOrDefault(n => n.EndsWith(ResourceSuffix, StringComparison.OrdinalIgnoreCase));
        if (name is null)
        {
            throw new ArgumentException($"No embedded resource of {assembly.GetName().Name} ends with \"{ResourceSuffix}\".", nameof(assembly));
        }

        return assembly.GetManifestResourceStream(name)!;
    }

    private static List<MunsellDat> Load(Stream stream)
    {
        var rows = new List<MunsellDat>();
        using var reader = new StreamReader(stream);
        int lineNumber = 0;
        while (reader.Peek() >= 0)
        {
            lineNumber++;
            rows.Add(ParseRow(reader.ReadLine()!, lineNumber));
        }

        return rows;
    }

    private static MunsellDat ParseRow(string line, int lineNumber)
    {
        var fields = line.Split(',');
        if (fields.Length < FieldCount)
        {
            throw new IndexOutOfRangeException($"{ResourceSuffix} line {lineNumber} has {fields.Length} fields; a row needs {FieldCount}.");
        }

        var hue = new MunsellHue { Base = ParseFamily(fields[1], lineNumber) };
        hue.Number = ParseNumber(fields[0], lineNumber);
        return new MunsellDat
        {
            H = hue,
            V = ParseNumber(fields[2], lineNumber),
            C = ParseNumber(fields[3], lineNumber),
            Yxy = new Yxy
            {
                X = ParseNumber(fields[4], lineNumber),
                Y2 = ParseNumber(fields[5], lineNumber),
                Y1 = ParseNumber(fields[6], lineNumber),
            },
            Lch = new Lch
            {
                L = ParseNumber(fields[7], lineNumber),
                C = ParseNumber(fields[8], lineNumber),
                H = ParseNumber(fields[9], lineNumber),
            },
        };
    }

    // Only member names: Enum.Parse would also take numbers ("3") and lists ("R, Y").
    private static HueBase ParseFamily(string field, int lineNumber)
    {
        var name = field.Trim();
        if (!Enum.GetNames<HueBase>().Contains(name, StringComparer.Ordinal))
        {
            throw new ArgumentException($"{ResourceSuffix} line {lineNumber}: '{field}' names no hue family.", nameof(field));
        }

        return Enum.Parse<HueBase>(name);
    }

    private static double ParseNumber(string field, int lineNumber) =>
        double.TryParse(field, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"{ResourceSuffix} line {lineNumber}: '{field}' is not a number.");
}
