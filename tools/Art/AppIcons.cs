using System.Buffers.Binary;
using SkiaSharp;

namespace Huewright.Art;

/// <summary>
/// The application icon for the desktops, drawn from the same vector art as the window icon at each size the
/// platforms ask for: PNGs for the Linux icon theme, an .ico for the Windows executable, an .icns for the macOS
/// bundle.
/// </summary>
internal static class AppIcons
{
    /// <summary>The sizes of the Linux icon theme's hicolor folders.</summary>
    public static readonly int[] ThemeSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The sizes Windows picks from for title bars, the task bar, Explorer's views and the start menu.</summary>
    public static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The icns element types with PNG data, by the pixel size each holds (the @2x ones share sizes).</summary>
    public static readonly (string Type, int Size)[] MacElements =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    ];

    /// <summary>The icon as a PNG of <paramref name="size"/> × <paramref name="size"/> pixels.</summary>
    public static byte[] Png(int size) => PngRenderer.Render(size, size, canvas =>
    {
        canvas.Scale(size / 64f);
        FocusSprites.Icon(canvas);
    });

    /// <summary>Writes packaging/icons/huewright-N.png, packaging/windows/huewright.ico and packaging/macos/huewright.icns.</summary>
    public static void WriteAll(string packagingFolder)
    {
        var pngs = ThemeSizes.Concat(WindowsSizes).Concat(MacElements.Select(e => e.Size)).Distinct()
            .ToDictionary(size => size, Png);

        string themeFolder = Path.Combine(packagingFolder, "icons");
        Directory.CreateDirectory(themeFolder);
        foreach (int size in ThemeSizes)
        {
            File.WriteAllBytes(Path.Combine(themeFolder, $"huewright-{size}.png"), pngs[size]);
        }

        string windowsFolder = Path.Combine(packagingFolder, "windows");
        Directory.CreateDirectory(windowsFolder);
        File.WriteAllBytes(Path.Combine(windowsFolder, "huewright.ico"), Ico(WindowsSizes.Select(size => (size, pngs[size])).ToList()));

        string macFolder = Path.Combine(packagingFolder, "macos");
        Directory.CreateDirectory(macFolder);
        File.WriteAllBytes(Path.Combine(macFolder, "huewright.icns"), Icns(MacElements.Select(e => (e.Type, pngs[e.Size])).ToList()));
    }

    /// <summary>An icon file whose images are PNG-compressed, as Windows reads them since Vista.</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        const int headerSize = 6, entrySize = 16;
        using var output = new MemoryStream();
        using var writer = new BinaryWriter(output);
        writer.Write((ushort)0);
        writer.Write((ushort)1); // an icon, not a cursor
        writer.Write((ushort)images.Count);
        int offset = headerSize + entrySize * images.Count;
        foreach ((int size, byte[]? png) in images)
        {
            if (size is < 1 or > 256)
            {
                throw new ArgumentOutOfRangeException(nameof(images), size, "An .ico image is 1 to 256 pixels wide.");
            }
            // A byte holds the size; 0 stands for 256.
            writer.Write((byte)(size % 256));
            writer.Write((byte)(size % 256));
            writer.Write((byte)0); // no palette
            writer.Write((byte)0);
            writer.Write((ushort)1); // colour planes
            writer.Write((ushort)32); // bits per pixel
            writer.Write((uint)png.Length);
            writer.Write((uint)offset);
            offset += png.Length;
        }
        foreach ((int _, byte[]? png) in images)
        {
            writer.Write(png);
        }

        writer.Flush();
        return output.ToArray();
    }

    /// <summary>An Apple icon family: "icns", its whole length, then each element's type, length and PNG data (lengths big-endian, headers included).</summary>
    public static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> elements)
    {
        using var output = new MemoryStream();
        byte[] header = new byte[8];
        output.Write(header);
        foreach ((string? type, byte[]? png) in elements)
        {
            if (type.Length != 4)
            {
                throw new ArgumentException($"An icns element type has four characters, not \"{type}\".", nameof(elements));
            }

            byte[] elementHeader = new byte[8];
            System.Text.Encoding.ASCII.GetBytes(type, elementHeader);
            BinaryPrimitives.WriteUInt32BigEndian(elementHeader.AsSpan(4), (uint)(8 + png.Length));
            output.Write(elementHeader);
            output.Write(png);
        }
        byte[] bytes = output.ToArray();
        System.Text.Encoding.ASCII.GetBytes("icns", bytes);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(4), (uint)bytes.Length);
        return bytes;
    }
}
