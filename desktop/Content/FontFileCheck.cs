/*
 * Vets raw font bytes before the Fonts constructor gives them to its font system; that constructor
 * turns a non-null answer into an InvalidDataException. Problem works from the outside in: header,
 * table directory, required tables, then the counts and offsets inside them. Each step reads only
 * what an earlier step has shown to be in range, so the order of the checks matters. The first
 * fault found ends the check and is returned as text.
 */
using System.Buffers.Binary;

namespace Huewright.Desktop.Content;

/// <summary>
/// Checks a TrueType file's structure before it reaches the rasteriser, which trusts every offset and count in the
/// file and reads outside it when they lie: a damaged font would end the process, past any catch. Checked: the table
/// directory (every table inside the file), the tables the rasteriser needs and their sizes, the glyph locations and
/// the character-map subtables.
/// </summary>
internal static class FontFileCheck
{
    private static readonly string[] Needed = ["cmap", "head", "hhea", "hmtx", "maxp", "loca", "glyf"];

    /// <summary>Null when the font can be handed over, otherwise what is wrong with it.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12)
        {
            return "shorter than a font header";
        }

        uint version = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (version is not (0x00010000 or 0x74727565)) // 1.0 or 'true': TrueType outlines, the only kind shipped
        {
            return "not a TrueType font";
        }

        // The count is at byte 4, and the directory of 16-byte entries follows the 12-byte header:
        // 10 tables need 172 bytes. Passing this test keeps the Slice in the loop within the font.
        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (12L + 16L * tableCount > font.Length)
        {
            return "the table directory runs past the end of the file";
        }

        var tables = new Dictionary<string, (int Offset, int Length)>(StringComparer.Ordinal);
        for (int i = 0; i < tableCount; i++)
        {
            ReadOnlySpan<byte> entry = font.Slice(12 + 16 * i, 16);
            string tag = System.Text.Encoding.ASCII.GetString(entry[..4]);
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            // Added as long, because two uint values could wrap round to a small sum and pass.
            // Passing also proves that both values fit the int casts below.
            if ((long)offset + length > font.Length)
            {
                return $"table \"{tag}\" lies outside the file";
            }

            // A repeated tag overwrites the earlier entry, so the later checks see the last one.
            tables[tag] = ((int)offset, (int)length);
        }

        foreach (string tag in Needed)
        {
            if (!tables.ContainsKey(tag))
            {
                return $"table \"{tag}\" is missing";
            }
        }

        ReadOnlySpan<byte> head = Table(font, tables, "head"), hhea = Table(font, tables, "hhea"), maxp = Table(font, tables, "maxp");
        // These minimum lengths cover the fixed-position reads that follow, the furthest being
        // bytes 50 and 51 of head.
        if (head.Length < 54 || hhea.Length < 36 || maxp.Length < 6)
        {
            return "a header table is too short";
        }

        int glyphs = BinaryPrimitives.ReadUInt16BigEndian(maxp[4..]);
        int locationFormat = BinaryPrimitives.ReadInt16BigEndian(head[50..]);
        int horizontalMetrics = BinaryPrimitives.ReadUInt16BigEndian(hhea[34..]);
        // More metrics than glyphs would make the second term of the hmtx size below negative.
        if (glyphs == 0 || locationFormat is not (0 or 1) || horizontalMetrics == 0 || horizontalMetrics > glyphs)
        {
            return "the glyph counts do not agree";
        }

        // Full metrics take 4 bytes and each remaining glyph 2: 5 glyphs with 3 metrics need 16
        // bytes.
        if (Table(font, tables, "hmtx").Length < 4L * horizontalMetrics + 2L * (glyphs - horizontalMetrics))
        {
            return "table \"hmtx\" is too short for its glyphs";
        }

        return LocationsProblem(Table(font, tables, "loca"), tables["glyf"].Length, glyphs, locationFormat)
            ?? CharacterMapProblem(Table(font, tables, "cmap"));
    }

    /// <summary>
    /// Throws if the tag is absent, so call it only after the loop over Needed.
    /// </summary>
    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> font, Dictionary<string, (int Offset, int Length)> tables, string tag) =>
        font.Slice(tables[tag].Offset, tables[tag].Length);

    private static string? LocationsProblem(ReadOnlySpan<byte> loca, int glyfLength, int glyphs, int format)
    {
        int size = format == 0 ? 2 : 4;
        // There is one more location than glyphs, since the last entry marks where the final glyph
        // ends.
        if (loca.Length < (glyphs + 1L) * size)
        {
            return "table \"loca\" is too short for its glyphs";
        }

        long previous = 0;
        for (int i = 0; i <= glyphs; i++)
        {
            // Format 0 stores half the byte offset, so a stored 50 means byte 100.
            long at = format == 0 ? 2L * BinaryPrimitives.ReadUInt16BigEndian(loca[(2 * i)..]) : BinaryPrimitives.ReadUInt32BigEndian(loca[(4 * i)..]);
            // Equal neighbours pass: they describe a glyph with no outline data.
            if (at < previous || at > glyfLength)
            {
                return "a glyph lies outside table \"glyf\"";
            }

            previous = at;
        }
        return null;
    }

    private static string? CharacterMapProblem(ReadOnlySpan<byte> cmap)
    {
        if (cmap.Length < 4)
        {
            return "table \"cmap\" is too short";
        }

        int subtables = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        if (4L + 8L * subtables > cmap.Length)
        {
            return "table \"cmap\" lists more subtables than it holds";
        }

        for (int i = 0; i < subtables; i++)
        {
            // Each 8-byte record holds its offset in its last 4 bytes, counted from the start of
            // cmap.
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(cmap[(4 + 8 * i + 4)..]);
            // Eight bytes are enough for the format and for either position of the length read
            // below.
            if (offset + 8L > cmap.Length)
            {
                return "a character map lies outside table \"cmap\"";
            }

            ReadOnlySpan<byte> subtable = cmap[(int)offset..];
            int format = BinaryPrimitives.ReadUInt16BigEndian(subtable);
            long length = format switch
            {
                0 or 2 or 4 or 6 => BinaryPrimitives.ReadUInt16BigEndian(subtable[2..]),
                8 or 10 or 12 or 13 => BinaryPrimitives.ReadUInt32BigEndian(subtable[4..]),
                _ => 0,
            };
            if (length > subtable.Length)
            {
                return "a character map runs past the end of table \"cmap\"";
            }
        }
        return null;
    }
}
