/*
 * Paints the 540 × 960 backdrop in layers, each over the last: a three-colour vertical sky, a soft
 * white glow, then translucent bubbles. Nothing is random or kept between calls, and the order
 * matters because the later layers let the earlier ones show through.
 */
using SkiaSharp;

namespace Huewright.Art;

/// <summary>The calm pastel backdrop behind the board.</summary>
internal static class BackgroundSprite
{
    // Fixed bubbles (x, y, radius) so the backdrop regenerates identically.
    private static readonly (float X, float Y, float R)[] Bubbles =
    [
        (70, 130, 38), (470, 220, 24), (420, 90, 12), (110, 420, 16), (480, 520, 44),
        (60, 700, 28), (300, 820, 18), (500, 880, 14), (210, 300, 10), (380, 660, 11),
    ];

    public static void Draw(SKCanvas canvas)
    {
        using (SKPaint sky = Paints.Vertical(0, 960, [Palette.SkyTop, Palette.SkyMiddle, Palette.SkyBottom], [0f, 0.5f, 1f]))
        {
            canvas.DrawRect(new SKRect(0, 0, 540, 960), sky);
        }
        // The glow fades to fully transparent white at radius 420, so it leaves no visible rim
        // inside the rectangle.
        using (SKPaint glow = Paints.Radial(new SKPoint(270, 380), 420, [Paints.WithAlpha(SKColors.White, 0.35f), Paints.WithAlpha(SKColors.White, 0f)]))
        {
            canvas.DrawRect(new SKRect(0, 0, 540, 960), glow);
        }

        using SKPaint fill = Paints.Fill(Paints.WithAlpha(SKColors.White, 0.12f));
        using SKPaint ring = Paints.Stroke(Paints.WithAlpha(SKColors.White, 0.3f), 2f);
        using SKPaint shine = Paints.Fill(Paints.WithAlpha(SKColors.White, 0.35f));
        foreach ((float x, float y, float r) in Bubbles)
        {
            canvas.DrawCircle(x, y, r, fill);
            canvas.DrawCircle(x, y, r, ring);
            // The shine sits up and left of centre and is at least 2 px in radius: r = 38 gives
            // 6.84, while r = 10 would give 1.8 and is raised to 2.
            canvas.DrawCircle(x - r * 0.4f, y - r * 0.4f, MathF.Max(2f, r * 0.18f), shine);
        }
    }
}
