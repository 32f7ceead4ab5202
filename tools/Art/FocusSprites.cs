using SkiaSharp;

namespace Huewright.Art;

/// <summary>The keyboard focus ring around a bottle, and the window icon.</summary>
internal static class FocusSprites
{
    /// <summary>A soft-glowing rounded outline a little larger than a bottle; white, tinted in the game.</summary>
    public static void Ring(SKCanvas canvas)
    {
        var outline = new SKRoundRect(new SKRect(14, 14, 126, 246), 34, 34);
        using (SKPaint glow = Paints.Stroke(Paints.WithAlpha(SKColors.White, 0.55f), 14f))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
            canvas.DrawRoundRect(outline, glow);
        }
        using SKPaint line = Paints.Stroke(SKColors.White, 5f);
        canvas.DrawRoundRect(outline, line);
    }

    /// <summary>The water drop of the splash, in the game's own colours, on a rounded square.</summary>
    public static void Icon(SKCanvas canvas)
    {
        using (SKPaint back = Paints.Vertical(0, 64, [Palette.SkyTop, Palette.SkyBottom]))
        {
            canvas.DrawRoundRect(new SKRect(1, 1, 63, 63), 14, 14, back);
        }
        using SKPath drop = EffectSprites.DropPath(17, 7, 30, 48);
        using (SKPaint water = Paints.Vertical(7, 55, [new SKColor(168, 128, 230), new SKColor(232, 92, 140)]))
        {
            canvas.DrawPath(drop, water);
        }
        using SKPaint shine = Paints.Stroke(Paints.WithAlpha(SKColors.White, 0.8f), 3f);
        using var arc = new SKPath();
        arc.AddArc(new SKRect(22, 30, 42, 52), 150, 55);
        canvas.DrawPath(arc, shine);
    }
}
