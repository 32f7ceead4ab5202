/*
 * Turns a drawing callback into PNG bytes in two steps: Rasterise runs the callback on a cleared,
 * premultiplied surface, and Encode converts the image to straight alpha and compresses it. Render
 * chains the two for one sprite, while Preview calls them separately. Failing to create the
 * surface, read it back or encode it throws.
 */
using SkiaSharp;

namespace Huewright.Art;

/// <summary>Rasterises a sprite and encodes it as an RGBA PNG with straight (non-premultiplied) alpha.</summary>
internal static class PngRenderer
{
    public static byte[] Render(SpriteDrawing sprite) => Render(sprite.Width, sprite.Height, sprite.Draw);

    public static byte[] Render(int width, int height, Action<SKCanvas> draw)
    {
        using SKImage image = Rasterise(width, height, draw);
        return Encode(image);
    }

    /// <summary>
    /// The callback has finished when this returns. The caller must dispose the image, which stays
    /// valid after the surface is gone.
    /// </summary>
    public static SKImage Rasterise(int width, int height, Action<SKCanvas> draw)
    {
        using SKSurface surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException("Skia could not create a raster surface.");
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        surface.Canvas.Flush();
        return surface.Snapshot();
    }

    public static byte[] Encode(SKImage image)
    {
        // Skia draws premultiplied; the game expects straight alpha and premultiplies once on load.
        var straight = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(straight);
        using SKPixmap pixels = bitmap.PeekPixels();
        // This copy also converts the colours, because the target is declared Unpremul.
        if (!image.ReadPixels(pixels))
        {
            throw new InvalidOperationException("Skia could not read back the rendered pixels.");
        }
        using SKData? png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9));
        return png?.ToArray() ?? throw new InvalidOperationException("Skia could not encode the PNG.");
    }
}
