using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Huewright.Desktop.Content;

/// <summary>
/// Sprite textures by content name, loaded from PNG on first use and kept for the life of the window.
/// Art that is missing or unreadable draws as a magenta square and is logged once; it never stops the game.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly string _spriteFolder;
    private readonly Action<string> _log;
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    private Texture2D? _placeholder;
    private Texture2D? _white;

    public TextureCache(GraphicsDevice device, string spriteFolder, Action<string> log)
    {
        _device = device;
        _spriteFolder = spriteFolder;
        _log = log;
    }

    /// <summary>A plain white texel, for images without a sprite.</summary>
    public Texture2D White => _white ??= Solid(Color.White);

    public Texture2D Get(string name)
    {
        if (_textures.TryGetValue(name, out Texture2D? texture))
        {
            return texture;
        }

        texture = Load(name);
        _textures[name] = texture;
        return texture;
    }

    private Texture2D Load(string name)
    {
        string path = Path.Combine(_spriteFolder, name + ".png");
        try
        {
            using FileStream stream = File.OpenRead(path);
            return Upload(PixelImage.Decode(stream));
        }
        catch (Exception e)
        {
            _log($"Sprite \"{name}\" could not be loaded from {path} ({e.Message}); drawing a placeholder.");
            return _placeholder ??= Solid(Color.Magenta);
        }
    }

    private Texture2D Upload(PixelImage image)
    {
        IReadOnlyList<PixelImage> levels = image.MipChain();
        var texture = new Texture2D(_device, image.Width, image.Height, mipmap: true, SurfaceFormat.Color);
        for (int level = 0; level < Math.Min(levels.Count, texture.LevelCount); level++)
        {
            texture.SetData(level, null, levels[level].Rgba, 0, levels[level].Rgba.Length);
        }

        return texture;
    }

    private Texture2D Solid(Color color)
    {
        var texture = new Texture2D(_device, 1, 1);
        texture.SetData([color]);
        return texture;
    }

    public void Dispose()
    {
        // The placeholder stands in for every missing name, so dispose each texture once.
        foreach (Texture2D? texture in _textures.Values.Append(_placeholder).Append(_white).OfType<Texture2D>().Distinct())
        {
            texture.Dispose();
        }

        _textures.Clear();
    }
}
