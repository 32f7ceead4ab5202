using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Simulation;
using SkiaSharp;

namespace Huewright.Vision;

/// <summary>An image as a viewer with a colour-vision deficiency sees it, pixel by pixel through the colour library.</summary>
internal static class SimulatedImage
{
    public static SKBitmap Simulate(SKBitmap source, ColorVisionSimulator simulator)
    {
        var result = new SKBitmap(new SKImageInfo(source.Width, source.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        // Screenshots hold few distinct colours, so each is simulated once.
        var seen = new Dictionary<uint, SKColor>();
        for (int y = 0; y < source.Height; y++)
        {
            for (int x = 0; x < source.Width; x++)
            {
                SKColor pixel = source.GetPixel(x, y);
                uint key = (uint)pixel;
                if (!seen.TryGetValue(key, out SKColor simulated))
                {
                    Rgb rgb = simulator.Simulate(new Rgb { R = pixel.Red, G = pixel.Green, B = pixel.Blue });
                    simulated = new SKColor(ToByte(rgb.R), ToByte(rgb.G), ToByte(rgb.B), pixel.Alpha);
                    seen[key] = simulated;
                }
                result.SetPixel(x, y, simulated);
            }
        }
        return result;
    }

    private static byte ToByte(double component) => (byte)Math.Round(component, MidpointRounding.ToEven);
}
