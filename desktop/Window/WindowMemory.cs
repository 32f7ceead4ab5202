using Huewright.Engine;
using Microsoft.Xna.Framework;

namespace Huewright.Desktop.Window;

/// <summary>The window's place, size and full-screen state between runs, in window.json beside the saves.</summary>
internal sealed class WindowMemory(IPreferenceStore store)
{
    public const string FileName = "window.json";

    public static WindowMemory InFolder(string dataFolder, DebugLog log) =>
        new(new FilePreferenceStore(Path.Combine(dataFolder, FileName), log));

    /// <summary>The windowed place last saved and whether the game was full screen, or null before the first save.</summary>
    public (Rectangle Windowed, bool FullScreen)? Load()
    {
        string[] keys = ["X", "Y", "Width", "Height", "FullScreen"];
        if (!keys.All(store.HasKey))
        {
            return null;
        }

        var windowed = new Rectangle(store.GetInt("X"), store.GetInt("Y"), store.GetInt("Width"), store.GetInt("Height"));
        return (windowed, store.GetInt("FullScreen") != 0);
    }

    public void Save(Rectangle windowed, bool fullScreen)
    {
        if (Load() is { } last && last.Windowed == windowed && last.FullScreen == fullScreen)
        {
            return;
        }

        store.SetInt("X", windowed.X);
        store.SetInt("Y", windowed.Y);
        store.SetInt("Width", windowed.Width);
        store.SetInt("Height", windowed.Height);
        store.SetInt("FullScreen", fullScreen ? 1 : 0);
    }
}
