using StbImageSharp;

namespace Huewright.Desktop.Content;

/// <summary>RGBA pixels with premultiplied alpha, rows top to bottom, ready to upload as a texture.</summary>
internal sealed class PixelImage
{
    public PixelImage(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Expected {width * height * 4} bytes for {width} x {height}, got {rgba.Length}.", nameof(rgba));
        }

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
        byte[] pixels = Rgba;
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int a = pixels[i + 3];
            if (a == 255)
            {
                continue;
            }

            pixels[i] = (byte)((pixels[i] * a + 127) / 255);
            pixels[i + 1] = (byte)((pixels[i + 1] * a + 127) / 255);
            pixels[i + 2] = (byte)((pixels[i + 2] * a + 127) / 255);
        }
    }

    /// <summary>The next smaller mip level: half the size (at least 1), each pixel the mean of its 2 x 2 source block.</summary>
    /// <remarks>Averaging premultiplied pixels keeps transparent edges from bleeding dark fringes.</remarks>
    public PixelImage HalfSize()
    {
        int width = Math.Max(1, Width / 2);
        int height = Math.Max(1, Height / 2);
        byte[] source = Rgba;
        byte[] result = new byte[width * height * 4];
        int stride = Width * 4;
        for (int y = 0; y < height; y++)
        {
            // An odd last row or column pairs with itself.
            int row0 = Math.Min(2 * y, Height - 1) * stride;
            int row1 = Math.Min(2 * y + 1, Height - 1) * stride;
            int target = y * width * 4;
            for (int x = 0; x < width; x++)
            {
                int col0 = Math.Min(2 * x, Width - 1) * 4;
                int col1 = Math.Min(2 * x + 1, Width - 1) * 4;
                int a = row0 + col0, b = row0 + col1, c = row1 + col0, d = row1 + col1;
                result[target] = (byte)((source[a] + source[b] + source[c] + source[d] + 2) >> 2);
                result[target + 1] = (byte)((source[a + 1] + source[b + 1] + source[c + 1] + source[d + 1] + 2) >> 2);
                result[target + 2] = (byte)((source[a + 2] + source[b + 2] + source[c + 2] + source[d + 2] + 2) >> 2);
                result[target + 3] = (byte)((source[a + 3] + source[b + 3] + source[c + 3] + source[d + 3] + 2) >> 2);
                target += 4;
            }
        }
        return new PixelImage(width, height, result);
    }

    /// <summary>This image followed by every smaller mip level down to 1 x 1.</summary>
    public IReadOnlyList<PixelImage> MipChain()
    {
        var levels = new List<PixelImage> { this };
        while (levels[^1].Width > 1 || levels[^1].Height > 1)
        {
            levels.Add(levels[^1].HalfSize());
        }

        return levels;
    }
}
