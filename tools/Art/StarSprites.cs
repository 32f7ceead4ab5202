/*
 * Draws the golden star and the empty slot for the same 128 × 128 canvas. Both take their outline
 * from StarPath, soften it with Rounded and use the same centre, radii and corner, so one can
 * replace the other without a shift. Star then layers shadow, body, edge, facet and shine from
 * back to front.
 */
using SkiaSharp;

namespace Huewright.Art;

/// <summary>The golden reward star and its empty slot.</summary>
internal static class StarSprites
{
    private static readonly SKPoint Centre = new(64, 68);

    /// <summary>
    /// Places ten points 36° apart, starting straight up and alternating outer and inner radius.
    /// With centre (64, 68), outer 60 and inner 29, point 0 is (64, 8) and point 5, an inner one,
    /// is (64, 97). The caller disposes the path.
    /// </summary>
    public static SKPath StarPath(SKPoint centre, float outer, float inner)
    {
        var path = new SKPath();
        for (int i = 0; i < 10; i++)
        {
            float radius = i % 2 == 0 ? outer : inner;
            float angle = (-90 + i * 36) * MathF.PI / 180;
            var point = new SKPoint(centre.X + radius * MathF.Cos(angle), centre.Y + radius * MathF.Sin(angle));
            if (i == 0)
            {
                path.MoveTo(point);
            }
            else
            {
                path.LineTo(point);
            }
        }
        path.Close();
        return path;
    }

    private static SKPath Rounded(SKPath sharp, float corner)
    {
        using var effect = SKPathEffect.CreateCorner(corner);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var rounded = new SKPath();
        // Applies the corner effect to the geometry itself, so fills and strokes that carry no
        // effect share the same rounded outline.
        paint.GetFillPath(sharp, rounded);
        return rounded;
    }

    public static void Star(SKCanvas canvas)
    {
        using SKPath sharp = StarPath(Centre, 60, 29);
        using SKPath star = Rounded(sharp, 9);

        using (SKPaint shadow = Paints.Soft(Paints.WithAlpha(Palette.GoldEdge, 0.35f), 2.5f))
        {
            canvas.Save();
            // Shifts the shadow only; Restore brings the next layers back in line.
            canvas.Translate(0, 3);
            canvas.DrawPath(star, shadow);
            canvas.Restore();
        }
        using (SKPaint body = Paints.Vertical(8, 122, [Palette.GoldLight, Palette.Gold, Palette.GoldDeep], [0f, 0.45f, 1f]))
        {
            canvas.DrawPath(star, body);
        }
        using (SKPaint edge = Paints.Stroke(Palette.GoldEdge, 4f))
        {
            // The stroke is centred on the outline, so half of its 4 px lies outside the body.
            canvas.DrawPath(star, edge);
        }

        // A raised inner facet and a shine spot give the star its glossy look.
        using SKPath innerSharp = StarPath(new SKPoint(Centre.X, Centre.Y + 2), 38, 19);
        using SKPath innerStar = Rounded(innerSharp, 6);
        using (SKPaint facet = Paints.Vertical(28, 100, [Paints.WithAlpha(SKColors.White, 0.5f), Paints.WithAlpha(SKColors.White, 0.05f)]))
        {
            canvas.DrawPath(innerStar, facet);
        }
        using SKPaint shine = Paints.Fill(Paints.WithAlpha(SKColors.White, 0.9f));
        canvas.Save();
        canvas.RotateDegrees(-30, 48, 46);
        canvas.DrawOval(new SKRect(41, 38, 55, 48), shine);
        canvas.Restore();
        canvas.DrawCircle(60, 33, 3.5f, shine);
    }

    public static void StarEmpty(SKCanvas canvas)
    {
        using SKPath sharp = StarPath(Centre, 60, 29);
        using SKPath star = Rounded(sharp, 9);
        using (SKPaint slot = Paints.Vertical(8, 122, [Paints.Grey(0.8f, 0.55f), Paints.Grey(0.86f, 0.55f)]))
        {
            canvas.DrawPath(star, slot);
        }
        using SKPaint edge = Paints.Stroke(Paints.Grey(0.78f), 4f);
        canvas.DrawPath(star, edge);
    }
}
