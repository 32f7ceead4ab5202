using StbImageSharp;

namespace Huewright.Desktop.Content;

/// <summary>RGBA pixels with premultiplied alpha, rows top to bottom, ready to upload as a texture.</summary>
internal sealed class PixelImage
{
    public PixelImage(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"Expected {width * height * 4} bytes for {width} x {height}, got {rgba.Length}.", nameof(rgba));
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>Decodes a PNG (or any format the decoder knows) and premultiplies it, since SpriteBatch blends premultiplied colour.</summary>
    public static PixelImage Decode(Stream stream)
    {
        var decoded = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        var image = new PixelImage(decoded.Width, decoded.Height, decoded.Data);
        image.Premultiply();
        return image;
    }

    private void Premultiply()
    {
        for (var i = 0; i < Rgba.Length; i += 4)
        {
            int a = Rgba[i + 3];
            if (a == 255)
                continue;
            Rgba[i] = (byte)((Rgba[i] * a + 127) / 255);
            Rgba[i + 1] = (byte)((Rgba[i + 1] * a + 127) / 255);
            Rgba[i + 2] = (byte)((Rgba[i + 2] * a + 127) / 255);
        }
    }

    /// <summary>The next smaller mip level: half the size (at least 1), each pixel the mean of its 2 x 2 source block.</summary>
    /// <remarks>Averaging premultiplied pixels keeps transparent edges from bleeding dark fringes.</remarks>
    public PixelImage HalfSize()
    {
        var width = Math.Max(1, Width / 2);
        var height = Math.Max(1, Height / 2);
        var result = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var y0 = Math.Min(2 * y, Height - 1);
            var y1 = Math.Min(2 * y + 1, Height - 1);
            for (var x = 0; x < width; x++)
            {
                var x0 = Math.Min(2 * x, Width - 1);
                var x1 = Math.Min(2 * x + 1, Width - 1);
                for (var c = 0; c < 4; c++)
                {
                    var sum = At(x0, y0, c) + At(x1, y0, c) + At(x0, y1, c) + At(x1, y1, c);
                    result[(y * width + x) * 4 + c] = (byte)((sum + 2) / 4);
                }
            }
        }
        return new PixelImage(width, height, result);
    }

    /// <summary>This image followed by every smaller mip level down to 1 x 1.</summary>
    public IReadOnlyList<PixelImage> MipChain()
    {
        var levels = new List<PixelImage> { this };
        while (levels[^1].Width > 1 || levels[^1].Height > 1)
            levels.Add(levels[^1].HalfSize());
        return levels;
    }

    private int At(int x, int y, int channel) => Rgba[(y * Width + x) * 4 + channel];
}
