/*
 * Checks the sprite folder beside the test binaries against one table of names and pixel sizes.
 * One test runs per table row and reads the PNG header bytes directly, without decoding the
 * pixels. The other compares the table with the folder listing in both directions, so adding,
 * renaming or removing a sprite means changing the table and the folder together.
 */
using System.Buffers.Binary;

namespace Huewright.Tools.Tests.Content;

public class SpriteFileTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "content", "sprites");

    // The sprites the game scenes load by name, with the pixel sizes their layouts assume.
    public static readonly TheoryData<string, int, int> Contract = new()
    {
        { "bottle-glass", 200, 440 },
        { "bottle-back", 200, 440 },
        { "bottle-water-full", 200, 440 },
        { "bottle-water-half", 200, 440 },
        { "bottle-fill-half", 200, 440 },
        { "bottle-fill-full", 200, 440 },
        { "bottle-wave", 160, 28 },
        { "bottle-shadow", 200, 60 },
        { "jar-glass", 200, 440 },
        { "jar-back", 200, 440 },
        { "jar-paint-full", 200, 440 },
        { "jar-paint-half", 200, 440 },
        { "jar-fill-half", 200, 440 },
        { "jar-fill-full", 200, 440 },
        { "jar-swell", 160, 28 },
        { "swatch", 256, 256 },
        { "swatch-frame", 288, 288 },
        { "checkpoint", 240, 240 },
        { "hand", 128, 160 },
        { "arrow-up", 96, 160 },
        { "icon-retry", 96, 96 },
        { "button", 320, 104 },
        { "panel", 460, 600 },
        { "star", 128, 128 },
        { "star-empty", 128, 128 },
        { "crown", 128, 96 },
        { "confetti", 20, 12 },
        { "confetti-dot", 16, 16 },
        { "background", 540, 960 },
        { "bar", 400, 28 },
        { "bar-frame", 412, 40 },
        { "drop", 128, 160 },
        { "focus-ring", 140, 260 },
        { "icon", 64, 64 },
        { "mark-circle", 64, 64 },
        { "mark-square", 64, 64 },
        { "mark-triangle", 64, 64 },
        { "mark-diamond", 64, 64 },
        { "mark-plus", 64, 64 },
        { "mark-star", 64, 64 },
        { "mark-heart", 64, 64 },
        { "mark-hexagon", 64, 64 },
        { "icon-pause", 96, 96 },
        { "icon-undo", 96, 96 },
        { "icon-back", 96, 96 },
        { "icon-lock", 56, 64 },
        { "menu-panel", 460, 760 },
        { "switch-track", 104, 56 },
        { "knob", 56, 56 },
        { "tile", 128, 136 },
        { "tile-ring", 148, 160 },
        { "focus-glow", 256, 96 },
    };

    /// <summary>
    /// Each row of the table becomes a test case of its own, so one bad sprite does not hide the
    /// others.
    /// </summary>
    [Theory]
    [MemberData(nameof(Contract))]
    public void Sprite_is_an_rgba_png_of_the_agreed_size(string name, int width, int height)
    {
        string path = Path.Combine(Folder, name + ".png");
        // Checked before reading, so a missing file is reported by name instead of as an
        // exception.
        Assert.True(File.Exists(path), $"missing sprite {name}.png");
        byte[] png = File.ReadAllBytes(path);

        // The eight signature bytes include line breaks, so a file altered by text conversion
        // fails here as well.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A], png[..8]);
        // The header chunk comes first: bytes 8 to 11 hold its length and 12 to 15 its type, which
        // puts the width at 16, the height at 20, the depth at 24 and the colour type at 25.
        Assert.Equal("IHDR"u8.ToArray(), png[12..16]);
        // PNG stores numbers with the high byte first, unlike the wave files: a width of 200 is 00
        // 00 00 C8, which read the other way round would come out negative.
        Assert.Equal(width, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(height, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        Assert.Equal(8, png[24]); // bits per channel
        Assert.Equal(6, png[25]); // colour type: RGB with alpha
    }

    /// <summary>
    /// The size test looks only at names in the table, so a file without a row would pass unseen
    /// but for this test.
    /// </summary>
    [Fact]
    public void Sprite_folder_holds_only_contract_sprites()
    {
        // A renamed or stray file would load as a missing sprite at run time.
        IOrderedEnumerable<string> expected = Contract.Select(row => (string)row[0]).Order();
        // The order of a folder listing is not guaranteed, so both sides are sorted the same way
        // before they are compared item by item. Only PNG files directly in the folder count.
        IOrderedEnumerable<string?> present = Directory.GetFiles(Folder, "*.png").Select(Path.GetFileNameWithoutExtension).Order();
        Assert.Equal(expected, present);
    }
}
