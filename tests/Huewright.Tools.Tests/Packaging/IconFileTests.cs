/*
 * Reads the committed icon files byte by byte and checks that their containers are consistent. The
 * theme PNGs are measured by the build checker's own reader, while the images inside the .ico and
 * .icns are measured by a local one that works on a slice of the file. Both container tests walk
 * the entries in file order, check each length before slicing by it, and finally compare what they
 * found with the full expected set.
 */
using System.Buffers.Binary;
using Huewright.Builds;

namespace Huewright.Tools.Tests.Packaging;

/// <summary>The committed desktop icons: each size the platforms look for, each image the size its container says.</summary>
public class IconFileTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "packaging");

    private static (int Width, int Height) PngSize(ReadOnlySpan<byte> png)
    {
        Assert.True(png.StartsWith(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10 }), "not a PNG");
        // After the 8-byte signature come the first chunk's length and type, 4 bytes each, so
        // width starts at 16 and height at 20, both big-endian.
        return (BinaryPrimitives.ReadInt32BigEndian(png[16..]), BinaryPrimitives.ReadInt32BigEndian(png[20..]));
    }

    [Theory]
    [InlineData(16)]
    [InlineData(24)]
    [InlineData(32)]
    [InlineData(48)]
    [InlineData(64)]
    [InlineData(128)]
    [InlineData(256)]
    [InlineData(512)]
    public void The_icon_theme_has_each_size(int size) =>
        Assert.Equal((size, size), BuildCheck.PngSize(Path.Combine(Folder, $"huewright-{size}.png")));

    [Fact]
    public void The_windows_icon_holds_16_to_256_px_each_entry_pointing_at_a_png_of_its_size()
    {
        byte[] ico = File.ReadAllBytes(Path.Combine(Folder, "huewright.ico"));
        Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(ico));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        // The 6-byte header is three little-endian numbers: reserved 0, type 1 for an icon, then
        // the image count.
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));

        var sizes = new List<int>();
        // The first image must start right after the directory: with 7 entries, at 6 + 16 × 7 =
        // 118.
        int end = 6 + 16 * count;
        for (int i = 0; i < count; i++)
        {
            Span<byte> entry = ico.AsSpan(6 + 16 * i, 16);
            // A byte cannot hold 256, so the format stores it as 0.
            int size = entry[0] == 0 ? 256 : entry[0];
            Assert.Equal(entry[0], entry[1]);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            // Images follow the directory back to back, each inside the file.
            Assert.Equal(end, offset);
            end = offset + length;
            Assert.True(end <= ico.Length);
            Assert.Equal((size, size), PngSize(ico.AsSpan(offset, length)));
            sizes.Add(size);
        }
        // Nothing may trail the last image.
        Assert.Equal(ico.Length, end);
        // Order counts here: the entries must run from small to large.
        Assert.Equal([16, 24, 32, 48, 64, 128, 256], sizes);
    }

    [Fact]
    public void The_macos_icon_family_holds_16_to_1024_px_in_elements_whose_lengths_add_up()
    {
        byte[] icns = File.ReadAllBytes(Path.Combine(Folder, "huewright.icns"));
        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        // The stored length covers the whole file, its own 8-byte header included.
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));

        var expected = new Dictionary<string, int>
        {
            ["icp4"] = 16,
            ["icp5"] = 32,
            ["icp6"] = 64,
            ["ic07"] = 128,
            ["ic08"] = 256,
            ["ic09"] = 512,
            ["ic10"] = 1024,
            ["ic11"] = 32,
            ["ic12"] = 64,
            ["ic13"] = 256,
            ["ic14"] = 512,
        };
        var found = new List<string>();
        // Starts past the file header; each element's length moves the position on.
        for (int at = 8; at < icns.Length;)
        {
            string type = System.Text.Encoding.ASCII.GetString(icns, at, 4);
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            // Length includes the element's 8-byte header. Requiring more than 8 keeps the slice
            // below valid and the loop moving forward.
            Assert.True(length > 8 && at + length <= icns.Length, $"element {type} runs past the file");
            // A type outside the table throws here and fails the test.
            int size = expected[type];
            Assert.Equal((size, size), PngSize(icns.AsSpan(at + 8, length - 8)));
            found.Add(type);
            at += length;
        }
        // Both sides are sorted, so element order is free, but a missing or repeated type still
        // fails.
        Assert.Equal(expected.Keys.Order(), found.Order());
    }
}
