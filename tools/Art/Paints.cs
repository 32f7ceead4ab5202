/*
 * Builds the paints and colours the sprites draw with, keeping antialiasing and gradient settings
 * in one place. Each paint method returns a new object that the caller must dispose, usually with
 * a using statement. Levels and opacities are fractions from 0 to 1, converted to bytes here.
 */
using SkiaSharp;

namespace Huewright.Art;

/// <summary>Antialiased paints used by every sprite.</summary>
internal static class Paints
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    /// <summary>
    /// The stroke is centred on its path, and round caps reach half the width past open ends.
    /// </summary>
    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Color = color,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// Top and bottom are canvas positions; beyond them the end colours continue. Without stops the
    /// colours are evenly spaced; otherwise give one rising stop per colour.
    /// </summary>
    public static SKPaint Vertical(float top, float bottom, SKColor[] colors, float[]? stops = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, stops, SKShaderTileMode.Clamp),
    };

    public static SKPaint Horizontal(float left, float right, SKColor[] colors, float[]? stops = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(left, 0), new SKPoint(right, 0), colors, stops, SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(SKPoint centre, float radius, SKColor[] colors, float[]? stops = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, radius, colors, stops, SKShaderTileMode.Clamp),
    };

    /// <summary>A fill whose edge is blurred by <paramref name="sigma"/> pixels (soft shadows and glows).</summary>
    public static SKPaint Soft(SKColor color, float sigma) => new()
    {
        IsAntialias = true,
        Color = color,
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma),
    };

    /// <summary>
    /// Rounds to the nearest byte, so 0.88 gives 224; nothing clamps, so keep both arguments within
    /// 0 to 1.
    /// </summary>
    public static SKColor Grey(float level, float alpha = 1f) =>
        new((byte)MathF.Round(level * 255), (byte)MathF.Round(level * 255), (byte)MathF.Round(level * 255), (byte)MathF.Round(alpha * 255));

    /// <summary>
    /// Replaces the colour's existing alpha instead of scaling it.
    /// </summary>
    public static SKColor WithAlpha(SKColor color, float alpha) => color.WithAlpha((byte)MathF.Round(alpha * 255));
}
