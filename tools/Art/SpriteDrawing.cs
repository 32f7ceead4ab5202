using SkiaSharp;

namespace Huewright.Art;

/// <summary>One sprite file: its name (without extension), pixel size and the code that draws it.</summary>
internal sealed record SpriteDrawing(string Name, int Width, int Height, Action<SKCanvas> Draw);
