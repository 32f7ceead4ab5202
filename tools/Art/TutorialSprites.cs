/*
 * Draws the two tutorial sprites from fixed coordinates that match their catalog sizes, 128 × 160
 * for the hand and 96 × 160 for the arrow. Both rely on paint order, since later shapes cover
 * parts of earlier ones. Hand overlaps outlined rounded rectangles, while ArrowUp builds a single
 * rounded path and draws it twice, outline below fill.
 */
using SkiaSharp;

namespace Huewright.Art;

/// <summary>The pointing hand and the swipe arrow of the first level's tutorial.</summary>
internal static class TutorialSprites
{
    /// <summary>
    /// Paints shadow, cuff, palm, finger, folded pads, thumb, then nail and shine. One skin
    /// gradient spans rows 0 to 140, so the upright parts match in shade at the same height.
    /// </summary>
    public static void Hand(SKCanvas canvas)
    {
        using SKPaint skin = Paints.Vertical(0, 140, [Palette.Skin, Palette.SkinShade]);
        using SKPaint outline = Paints.Stroke(Palette.SkinEdge, 4f);

        // Index finger pointing up, its tip at the top centre so the hand can sit right under a target.
        var finger = new SKRoundRect(new SKRect(42, 6, 70, 96), 14, 14);
        var palm = new SKRoundRect(new SKRect(34, 62, 108, 136), 24, 24);
        // The folded fingers, seen from the palm side, as three stacked rounded pads.
        SKRoundRect[] folded =
        [
            new(new SKRect(62, 64, 110, 88), 12, 12),
            new(new SKRect(62, 84, 110, 108), 12, 12),
            new(new SKRect(62, 104, 106, 126), 11, 11),
        ];
        var thumb = new SKRoundRect(new SKRect(18, 92, 74, 116), 12, 12);

        using (SKPaint shadow = Paints.Soft(Paints.WithAlpha(Palette.Shadow, 0.22f), 3f))
        {
            canvas.Save();
            canvas.Translate(3, 4);
            canvas.DrawRoundRect(finger, shadow);
            canvas.DrawRoundRect(palm, shadow);
            canvas.Restore();
        }

        // Sleeve cuff behind the wrist.
        using (SKPaint cuff = Paints.Vertical(128, 158, [Palette.Cuff, Palette.CuffShade]))
        {
            // The cuff starts at 128 and the palm ends at 136, so the palm, painted later,
            // overlaps the cuff's top.
            canvas.DrawRoundRect(new SKRect(30, 128, 112, 158), 10, 10, cuff);
        }
        using (SKPaint cuffEdge = Paints.Stroke(Palette.CuffShade, 3f))
        {
            canvas.DrawRoundRect(new SKRect(30, 128, 112, 158), 10, 10, cuffEdge);
        }
        using (SKPaint cuffShine = Paints.Stroke(Paints.WithAlpha(SKColors.White, 0.6f), 3f))
        {
            canvas.DrawLine(40, 137, 76, 137, cuffShine);
        }

        canvas.DrawRoundRect(palm, skin);
        canvas.DrawRoundRect(palm, outline);
        canvas.DrawRoundRect(finger, skin);
        canvas.DrawRoundRect(finger, outline);
        // Each pad starts 4 px above the end of the one before it, so this order lets a lower pad
        // overlap the one above.
        foreach (SKRoundRect pad in folded)
        {
            canvas.DrawRoundRect(pad, skin);
            canvas.DrawRoundRect(pad, outline);
        }

        canvas.Save();
        // The pivot is the thumb's own centre, (18 + 74) / 2 and (92 + 116) / 2, so the turn tilts
        // it in place.
        canvas.RotateDegrees(-18, 46, 104);
        canvas.DrawRoundRect(thumb, skin);
        canvas.DrawRoundRect(thumb, outline);
        canvas.Restore();

        // Finger nail and a soft shine along the finger.
        using SKPaint nail = Paints.Fill(Paints.WithAlpha(SKColors.White, 0.7f));
        canvas.DrawRoundRect(new SKRect(48, 12, 64, 30), 7, 7, nail);
        using SKPaint shine = Paints.Stroke(Paints.WithAlpha(SKColors.White, 0.45f), 4f);
        canvas.DrawLine(49, 42, 49, 70, shine);
    }

    public static void ArrowUp(SKCanvas canvas)
    {
        // A rounded arrow head over a shaft that fades out downwards, like a trail.
        using var head = new SKPath();
        head.MoveTo(48, 8);
        head.LineTo(88, 58);
        head.LineTo(64, 58);
        head.LineTo(64, 150);
        head.LineTo(32, 150);
        head.LineTo(32, 58);
        head.LineTo(8, 58);
        head.Close();
        using var corner = SKPathEffect.CreateCorner(8);
        using var rounder = new SKPaint { PathEffect = corner };
        using var arrow = new SKPath();
        // Bakes the rounding into the path, so outline and fill follow the same corners.
        rounder.GetFillPath(head, arrow);

        using (SKPaint outline = Paints.Vertical(8, 152,
            [Paints.WithAlpha(Palette.Accent, 1f), Paints.WithAlpha(Palette.Accent, 0.9f), Paints.WithAlpha(Palette.Accent, 0f)], [0f, 0.45f, 1f]))
        {
            // The fill then covers the inner half of this 8 px stroke, leaving about 4 px as a
            // rim. Both gradients reach zero alpha at 152, just below the shaft's end at 150, so
            // the tail has no hard edge.
            outline.Style = SKPaintStyle.Stroke;
            outline.StrokeWidth = 8;
            outline.StrokeJoin = SKStrokeJoin.Round;
            canvas.DrawPath(arrow, outline);
        }
        using SKPaint fill = Paints.Vertical(8, 152,
            [SKColors.White, Paints.WithAlpha(SKColors.White, 0.95f), Paints.WithAlpha(SKColors.White, 0f)], [0f, 0.45f, 1f]);
        canvas.DrawPath(arrow, fill);
    }
}
