using SkiaSharp;

namespace Huewright.Art;

/// <summary>The pointing hand and the swipe arrow of the first level's tutorial.</summary>
internal static class TutorialSprites
{
    public static void Hand(SKCanvas canvas)
    {
        using SKPaint skin = Paints.Vertical(0, 140, [Palette.Skin, Palette.SkinShade]);
        using SKPaint outline = Paints.Stroke(Palette.SkinEdge, 4f);
        using SKPaint crease = Paints.Stroke(Paints.WithAlpha(Palette.SkinEdge, 0.55f), 3f);

        // Index finger pointing up, with its tip at the top centre so the hand can sit under a target.
        var finger = new SKRoundRect(new SKRect(42, 6, 70, 92), 14, 14);
        // Palm and the curled fingers.
        using var palm = new SKPath();
        palm.MoveTo(40, 66);
        palm.CubicTo(30, 66, 20, 74, 20, 88);   // thumb side
        palm.LineTo(20, 112);
        palm.CubicTo(20, 126, 30, 134, 40, 134);
        palm.LineTo(92, 134);
        palm.CubicTo(104, 134, 112, 124, 112, 110);
        palm.LineTo(112, 84);
        palm.CubicTo(112, 74, 104, 68, 96, 68);
        palm.CubicTo(90, 62, 78, 62, 72, 70);
        palm.Close();
        // Thumb resting across the side.
        var thumb = new SKRoundRect(new SKRect(6, 80, 48, 104), 12, 12);

        using (SKPaint shadow = Paints.Soft(Paints.WithAlpha(Palette.Shadow, 0.25f), 3f))
        {
            canvas.Save();
            canvas.Translate(3, 4);
            canvas.DrawRoundRect(finger, shadow);
            canvas.DrawPath(palm, shadow);
            canvas.Restore();
        }

        canvas.DrawPath(palm, skin);
        canvas.DrawPath(palm, outline);
        canvas.DrawRoundRect(finger, skin);
        canvas.DrawRoundRect(finger, outline);

        // Knuckle creases of the curled fingers.
        canvas.DrawLine(74, 92, 74, 104, crease);
        canvas.DrawLine(92, 92, 92, 104, crease);

        canvas.Save();
        canvas.RotateDegrees(-12, 27, 92);
        canvas.DrawRoundRect(thumb, skin);
        canvas.DrawRoundRect(thumb, outline);
        canvas.Restore();

        // Finger nail and a soft shine.
        using (SKPaint nail = Paints.Fill(Paints.WithAlpha(SKColors.White, 0.65f)))
        {
            canvas.DrawRoundRect(new SKRect(48, 12, 64, 28), 7, 7, nail);
        }

        // Sleeve cuff.
        using (SKPaint cuff = Paints.Vertical(128, 158, [Palette.Cuff, Palette.CuffShade]))
        {
            canvas.DrawRoundRect(new SKRect(26, 128, 106, 158), 9, 9, cuff);
        }
        using SKPaint cuffEdge = Paints.Stroke(Palette.CuffShade, 3f);
        canvas.DrawRoundRect(new SKRect(26, 128, 106, 158), 9, 9, cuffEdge);
        using SKPaint cuffShine = Paints.Stroke(Paints.WithAlpha(SKColors.White, 0.6f), 3f);
        canvas.DrawLine(36, 136, 70, 136, cuffShine);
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
        using SKPathEffect corner = SKPathEffect.CreateCorner(8);
        using var rounder = new SKPaint { PathEffect = corner };
        using var arrow = new SKPath();
        rounder.GetFillPath(head, arrow);

        using (SKPaint outline = Paints.Vertical(8, 152,
            [Paints.WithAlpha(Palette.Accent, 1f), Paints.WithAlpha(Palette.Accent, 0.9f), Paints.WithAlpha(Palette.Accent, 0f)], [0f, 0.45f, 1f]))
        {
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
