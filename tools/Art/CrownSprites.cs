/*
 * Draws the crown back to front: blurred shadow, gold fills, edge strokes, then gems and
 * highlights. One rounded outline and one band are built first and shared by the first three
 * passes, so a change of shape carries through them. Coordinates are fixed and, highlights aside,
 * mirror about x = 64.
 */
using SkiaSharp;

namespace Huewright.Art;

/// <summary>The golden crown a level earns when it is finished in par pours or fewer, in the stars' gold.</summary>
internal static class CrownSprites
{
    public static void Crown(SKCanvas canvas)
    {
        // Five points over a band, the middle one tallest, each tipped with a ball.
        using var body = new SKPath();
        body.MoveTo(14, 78);
        body.LineTo(8, 30);
        body.LineTo(38, 52);
        body.LineTo(64, 16);
        body.LineTo(90, 52);
        body.LineTo(120, 30);
        body.LineTo(114, 78);
        body.Close();
        using var corner = SKPathEffect.CreateCorner(5);
        using var rounding = new SKPaint { PathEffect = corner, Style = SKPaintStyle.Fill };
        using var crown = new SKPath();
        // Bakes the corner effect into a plain path, so the paints below need none of their own;
        // the fill style keeps the outline from being widened.
        rounding.GetFillPath(body, crown);
        var band = new SKRoundRect(new SKRect(12, 72, 116, 90), 6);

        using (SKPaint shadow = Paints.Soft(Paints.WithAlpha(Palette.GoldEdge, 0.35f), 2.5f))
        {
            canvas.Save();
            canvas.Translate(0, 3);
            canvas.DrawPath(crown, shadow);
            canvas.DrawRoundRect(band, shadow);
            canvas.Restore();
        }
        // The gradient follows canvas coordinates, so every gold shape shares it; the middle ball
        // reaches up to y = 6, above the start at 14, and takes the clamped first colour.
        using (SKPaint gold = Paints.Vertical(14, 90, [Palette.GoldLight, Palette.Gold, Palette.GoldDeep], [0f, 0.5f, 1f]))
        {
            canvas.DrawPath(crown, gold);
            canvas.DrawRoundRect(band, gold);
            foreach (SKPoint tip in (SKPoint[])[new(8, 28), new(64, 13), new(120, 28)])
            {
                canvas.DrawCircle(tip, 7, gold);
            }
        }
        // Strokes follow all the gold because half their width lies inside the shape, where a
        // later fill would cover it.
        using (SKPaint edge = Paints.Stroke(Palette.GoldEdge, 4f))
        {
            canvas.DrawPath(crown, edge);
            canvas.DrawRoundRect(band, edge);
            foreach (SKPoint tip in (SKPoint[])[new(8, 28), new(64, 13), new(120, 28)])
            {
                canvas.DrawCircle(tip, 7, edge);
            }
        }

        // Three gems on the band and a shine along the top.
        using (SKPaint gem = Paints.Fill(new SKColor(226, 72, 96)))
        {
            canvas.DrawCircle(40, 81, 5, gem);
            canvas.DrawCircle(88, 81, 5, gem);
        }
        using (SKPaint gem = Paints.Fill(new SKColor(72, 148, 226)))
        {
            canvas.DrawCircle(64, 81, 6, gem);
        }

        using SKPaint shine = Paints.Fill(Paints.WithAlpha(SKColors.White, 0.85f));
        canvas.DrawOval(new SKRect(56, 30, 66, 44), shine);
        canvas.DrawCircle(10, 25, 2.5f, shine);
    }
}
