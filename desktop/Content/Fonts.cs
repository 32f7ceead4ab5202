using FontStashSharp;

namespace Huewright.Desktop.Content;

/// <summary>The UI typeface, rasterised by FontStashSharp at whatever pixel size a text asks for.</summary>
internal sealed class Fonts : IDisposable
{
    public const string FileName = "Comfortaa-Bold.ttf";

    private readonly FontSystem _system;

    public Fonts(string fontFolder)
    {
        // Big atlas pages: the count-up text asks for a few sizes and each size fills its own glyphs.
        _system = new FontSystem(new FontSystemSettings { TextureWidth = 1024, TextureHeight = 1024 });
        byte[] font = File.ReadAllBytes(Path.Combine(fontFolder, FileName));
        if (FontFileCheck.Problem(font) is string problem)
        {
            _system.Dispose();
            throw new InvalidDataException("the font is damaged: " + problem);
        }
        _system.AddFont(font);
    }

    /// <summary>The font at a pixel size; sizes are rounded to whole pixels so glyphs are cached per size, not per fraction.</summary>
    public SpriteFontBase At(float pixelSize) => _system.GetFont(MathF.Max(1, MathF.Round(pixelSize)));

    public void Dispose() => _system.Dispose();
}
