using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Huewright.Desktop.Content;

/// <summary>
/// Sprite textures by content name, loaded from PNG on first use (or decoded ahead, behind the frames, once the
/// first frame is up) and kept for the life of the window.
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
    private SpritePrefetch? _prefetch;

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

    /// <summary>
    /// Loads the named sprites now, decoding them side by side on every core (they are uploaded in turn, on this
    /// thread): for the first frame, which waits for all it shows.
    /// </summary>
    public void Preload(IEnumerable<string> names)
    {
        var wanted = names.Distinct(StringComparer.Ordinal).Where(name => !_textures.ContainsKey(name)).ToList();
        var decoded = new IReadOnlyList<PixelImage>?[wanted.Count];
        Parallel.For(0, wanted.Count, i => decoded[i] = SpritePrefetch.TryDecode(_spriteFolder, wanted[i]));
        for (int i = 0; i < wanted.Count; i++)
        {
            // One that did not decode takes the usual path, which logs it and draws the placeholder.
            _textures[wanted[i]] = decoded[i] is { } levels ? Upload(levels) : Load(wanted[i]);
        }
    }

    /// <summary>
    /// Starts decoding, behind the frames, every sprite not loaded yet; call once the first frame is drawn, so that
    /// frame decodes only what it shows.
    /// </summary>
    public void PrefetchRest()
    {
        if (_prefetch is not null)
        {
            return;
        }

        IReadOnlyList<string> names = SpritePrefetch.NamesIn(_spriteFolder, _textures.ContainsKey);
        if (names.Count > 0)
        {
            _prefetch = new SpritePrefetch(_spriteFolder, names);
        }
    }

    private Texture2D Load(string name)
    {
        string path = Path.Combine(_spriteFolder, name + ".png");
        try
        {
            if (_prefetch is not null && _prefetch.TryTake(name, out IReadOnlyList<PixelImage>? levels))
            {
                return Upload(levels);
            }

            using FileStream stream = File.OpenRead(path);
            return Upload(PixelImage.Decode(stream));
        }
        catch (Exception e)
        {
            _log($"Sprite \"{name}\" could not be loaded from {path} ({e.Message}); drawing a placeholder.");
            return _placeholder ??= Solid(Color.Magenta);
        }
    }

    private Texture2D Upload(PixelImage image) => Upload(image.MipChain());

    private Texture2D Upload(IReadOnlyList<PixelImage> levels)
    {
        PixelImage image = levels[0];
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
        _prefetch?.Dispose();
        // The placeholder stands in for every missing name, so dispose each texture once.
        foreach (Texture2D? texture in _textures.Values.Append(_placeholder).Append(_white).OfType<Texture2D>().Distinct())
        {
            texture.Dispose();
        }

        _textures.Clear();
    }
}
