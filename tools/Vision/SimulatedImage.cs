using Huewright.ColorSpaces.Imaging;
using Huewright.ColorSpaces.Simulation;
using SkiaSharp;

namespace Huewright.Vision;

/// <summary>An image as a viewer with a colour-vision deficiency sees it, simulated in one pass over its pixels.</summary>
internal static class SimulatedImage
{
    public static SKBitmap Simulate(SKBitmap source, ColorVisionSimulator simulator)
    {
        var info = new SKImageInfo(source.Width, source.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var result = new SKBitmap(info);

        // Decoders hand over all sorts of colour and alpha types; reading the pixels converts any of them.
        using (SKPixmap? from = source.PeekPixels())
        using (SKPixmap to = result.PeekPixels())
        {
            if (from is null || !from.ReadPixels(to))
            {
                throw new InvalidOperationException($"cannot read a {source.ColorType} image as RGBA");
            }
        }

        simulator.Simulate(result.GetPixelSpan(), new PixelLayout(PixelFormat.Rgba32, result.Width, result.Height, result.RowBytes));
        return result;
    }
}
