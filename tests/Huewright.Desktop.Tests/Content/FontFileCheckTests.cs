/*
 * Checks that FontFileCheck.Problem returns null for the shipped font and a reason for damaged
 * ones, and that Fonts refuses to load the latter. The damaged fonts are built in memory, most of
 * them from the shared Shipped bytes, so the helpers clone the array before writing to it. Find
 * locates a table through the font's directory for both of those helpers.
 */
using System.Buffers.Binary;
using Huewright.Desktop.Content;

namespace Huewright.Desktop.Tests.Content;

public class FontFileCheckTests
{
    private static readonly byte[] Shipped = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "fonts", Fonts.FileName));

    [Fact]
    public void The_shipped_font_passes()
    {
        Assert.Null(FontFileCheck.Problem(Shipped));
    }

    /// <summary>
    /// Holds functions because the test builds each font twice; the fixed seed makes both builds
    /// the same.
    /// </summary>
    public static TheoryData<string, Func<byte[]>> Damaged => new()
    {
        { "random bytes", () => { byte[] bytes = new byte[4096]; new Random(7).NextBytes(bytes); return bytes; } },
        { "random bytes after a TrueType tag", () => { byte[] bytes = new byte[4096]; new Random(7).NextBytes(bytes); Shipped.AsSpan(0, 4).CopyTo(bytes); return bytes; } },
        { "cut to a header", () => Shipped[..40] },
        { "cut in half", () => Shipped[..(Shipped.Length / 2)] },
        { "cut by one byte", () => Shipped[..^1] },
        { "a table moved past the end", () => WithTableOffset(Shipped, "glyf", (uint)Shipped.Length) },
        { "a glyph location past its table", () => WithLastLocation(Shipped, 0xFFFF) },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_font_is_refused_before_the_rasteriser_sees_it(string damage, Func<byte[]> font)
    {
        Assert.True(FontFileCheck.Problem(font()) is not null, damage);

        string folder = Directory.CreateTempSubdirectory("huewright-font-").FullName;
        try
        {
            File.WriteAllBytes(Path.Combine(folder, Fonts.FileName), font());
            // Problem only reports, so this checks that the Fonts constructor acts on the report.
            Assert.Throws<InvalidDataException>(() => new Fonts(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Reads the big-endian table directory: the table count is at byte 4, and 16-byte entries
    /// follow from byte 12, so entry 2 starts at 44. Within an entry the tag comes first, the
    /// offset at 8 and the length at 12.
    /// </summary>
    private static (int Entry, int Offset, int Length) Find(byte[] font, string tag)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < count; i++)
        {
            int entry = 12 + 16 * i;
            if (System.Text.Encoding.ASCII.GetString(font, entry, 4) == tag)
            {
                return (entry, (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(entry + 8)), (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(entry + 12)));
            }
        }
        throw new InvalidOperationException("no table " + tag);
    }

    private static byte[] WithTableOffset(byte[] font, string tag, uint offset)
    {
        byte[] copy = (byte[])font.Clone();
        // Only the directory entry changes. With the file's length as its offset, the table has no
        // byte left inside the file.
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(Find(copy, tag).Entry + 8), offset);
        return copy;
    }

    /// <summary>The shipped font keeps short glyph locations; the last one is set to <paramref name="halfOffset"/> × 2.</summary>
    private static byte[] WithLastLocation(byte[] font, ushort halfOffset)
    {
        byte[] copy = (byte[])font.Clone();
        (_, int offset, int length) = Find(copy, "loca");
        // The last two bytes of the table hold the end of the last glyph; 0xFFFF puts it at byte
        // 131,070 of the glyph data.
        BinaryPrimitives.WriteUInt16BigEndian(copy.AsSpan(offset + length - 2), halfOffset);
        return copy;
    }
}
