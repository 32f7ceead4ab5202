using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Huewright.Desktop.Rendering;

/// <summary>F12: the frame just drawn, saved as a PNG in the screenshots folder beside the saves.</summary>
internal static class Screenshot
{
    /// <summary>Reads the back buffer (before it is presented) into a new file; returns its path.</summary>
    public static string Save(GraphicsDevice device, string folder, DateTime now)
    {
        var parameters = device.PresentationParameters;
        int width = parameters.BackBufferWidth, height = parameters.BackBufferHeight;
        var pixels = new Color[width * height];
        device.GetBackBufferData(pixels);

        Directory.CreateDirectory(folder);
        string stem = "huewright-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, stem + ".png");
        for (int n = 2; File.Exists(path); n++)
            path = Path.Combine(folder, stem + "-" + n.ToString(CultureInfo.InvariantCulture) + ".png");

        using var texture = new Texture2D(device, width, height);
        texture.SetData(pixels);
        using var file = File.Create(path);
        texture.SaveAsPng(file, width, height);
        return path;
    }
}
