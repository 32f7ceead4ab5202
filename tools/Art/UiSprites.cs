/*
 * Draws each interface sprite in its own method, layering shapes from back to front in fixed
 * coordinates that match the sizes in SpriteCatalog. Some sprites depend on one another: the
 * swatch sits in the swatch frame and the bar in the bar frame, so resizing one means resizing the
 * other. The methods share no state and can run in any order.
 */
using SkiaSharp;

namespace Huewright.Art;

/// <summary>Swatch, frames, buttons, panel, bars and the retry icon.</summary>
internal static class UiSprites
{
    // White shapes are tinted in the game, so they stay white; a light-grey base edge gives them depth.

    public static void Swatch(SKCanvas canvas)
    {
        using SKPaint fill = Paints.Fill(SKColors.White);
        canvas.DrawRoundRect(new SKRect(0, 0, 256, 256), 52, 52, fill);
    }

    public static void SwatchFrame(SKCanvas canvas)
    {
        // A white ring whose inner edge tucks 4 px under the swatch so no gap shows between them.
        var outer = new SKRoundRect(new SKRect(3, 3, 285, 285), 66, 66);
        var inner = new SKRoundRect(new SKRect(20, 20, 268, 268), 48, 48);
        // EvenOdd leaves the area inside both contours empty, which makes the hole. Centred in the
        // 288 px frame, the 256 px swatch spans 16 to 272 while the hole spans 20 to 268.
        using var ring = new SKPath { FillType = SKPathFillType.EvenOdd };
        ring.AddRoundRect(outer);
        ring.AddRoundRect(inner);

        using (SKPaint shadow = Paints.Soft(Paints.WithAlpha(Palette.Shadow, 0.22f), 2.5f))
        {
            canvas.Save();
            canvas.Translate(0, 2);
            canvas.DrawPath(ring, shadow);
            canvas.Restore();
        }
        using (SKPaint fill = Paints.Vertical(3, 285, [SKColors.White, new SKColor(236, 241, 252)]))
        {
            canvas.DrawPath(ring, fill);
        }
        using (SKPaint edge = Paints.Stroke(Palette.FrameEdge, 2f))
        {
            // Inset by half its 2 px width, so the stroke covers 3 to 5 and stays within the
            // ring's outer edge at 3.
            canvas.DrawRoundRect(new SKRoundRect(new SKRect(4, 4, 284, 284), 65, 65), edge);
        }
        using SKPaint innerEdge = Paints.Stroke(Paints.WithAlpha(Palette.FrameEdge, 0.8f), 2f);
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(19, 19, 269, 269), 49, 49), innerEdge);
    }

    public static void Checkpoint(SKCanvas canvas)
    {
        var centre = new SKPoint(120, 120);
        // The glow peaks at 0.84 × 118, about 99 px from the centre, right behind the ring at 98,
        // and fades to nothing at its rim.
        using (SKPaint glow = Paints.Radial(centre, 118,
            [Paints.WithAlpha(SKColors.White, 0f), Paints.WithAlpha(SKColors.White, 0.1f), Paints.WithAlpha(SKColors.White, 0.35f), Paints.WithAlpha(SKColors.White, 0f)],
            [0f, 0.6f, 0.84f, 1f]))
        {
            canvas.DrawCircle(centre, 118, glow);
        }
        using (SKPaint ring = Paints.Stroke(Paints.WithAlpha(SKColors.White, 0.9f), 6f))
        {
            canvas.DrawCircle(centre, 98, ring);
        }
        // A dashed inner ring hints "drop it here" without shouting.
        using SKPaint dashes = Paints.Stroke(Paints.WithAlpha(Palette.Accent, 0.45f), 4f);
        dashes.PathEffect = SKPathEffect.CreateDash([14f, 16f], 0);
        canvas.DrawCircle(centre, 84, dashes);
    }

    /// <summary>
    /// Each corner radius is half its shape's height (84 gives 42, 88 gives 44), which keeps the
    /// ends round, so a new height needs a new radius. The base ends at 98, 10 px below the face,
    /// and that strip gives the raised look.
    /// </summary>
    public static void Button(SKCanvas canvas)
    {
        // Pill face over a slightly darker base: tinted, it reads as a soft raised button.
        using (SKPaint shadow = Paints.Soft(Paints.Grey(0.55f, 0.35f), 3f))
        {
            canvas.DrawRoundRect(new SKRect(6, 14, 314, 100), 43, 43, shadow);
        }
        using (SKPaint baseEdge = Paints.Fill(Paints.Grey(0.78f)))
        {
            canvas.DrawRoundRect(new SKRect(4, 10, 316, 98), 44, 44, baseEdge);
        }
        using (SKPaint face = Paints.Vertical(4, 88, [SKColors.White, Paints.Grey(0.94f)]))
        {
            canvas.DrawRoundRect(new SKRect(4, 4, 316, 88), 42, 42, face);
        }
        using SKPaint gloss = Paints.Fill(Paints.Grey(1f, 0.55f));
        canvas.DrawRoundRect(new SKRect(30, 12, 290, 30), 9, 9, gloss);
    }

    public static void Panel(SKCanvas canvas)
    {
        using (SKPaint shadow = Paints.Soft(Paints.Grey(0.4f, 0.3f), 6f))
        {
            canvas.DrawRoundRect(new SKRect(14, 22, 446, 590), 44, 44, shadow);
        }
        using (SKPaint baseEdge = Paints.Fill(Paints.Grey(0.86f)))
        {
            canvas.DrawRoundRect(new SKRect(10, 18, 450, 586), 44, 44, baseEdge);
        }
        using SKPaint card = Paints.Fill(SKColors.White);
        // Ends 10 px above the base's lower edge at 586, so the base shows as a strip along the
        // bottom.
        canvas.DrawRoundRect(new SKRect(10, 10, 450, 576), 44, 44, card);
    }

    public static void Bar(SKCanvas canvas)
    {
        using (SKPaint fill = Paints.Vertical(0, 28, [SKColors.White, Paints.Grey(0.88f)]))
        {
            canvas.DrawRoundRect(new SKRect(0, 0, 400, 28), 14, 14, fill);
        }
        using SKPaint gloss = Paints.Fill(Paints.Grey(1f, 0.8f));
        canvas.DrawRoundRect(new SKRect(10, 4, 390, 10), 3, 3, gloss);
    }

    public static void BarFrame(SKCanvas canvas)
    {
        // The track: a sunken, translucent groove with a white rim; the 400 × 28 fill sits 6 px inside.
        using (SKPaint track = Paints.Vertical(2, 38, [Paints.WithAlpha(Palette.Shadow, 0.28f), Paints.WithAlpha(Palette.Shadow, 0.14f)]))
        {
            canvas.DrawRoundRect(new SKRect(2, 2, 410, 38), 18, 18, track);
        }
        using SKPaint rim = Paints.Stroke(SKColors.White, 3f);
        // The 3 px rim covers 0.5 to 3.5, so 2.5 px of track stays visible between it and a bar
        // that starts at 6.
        canvas.DrawRoundRect(new SKRect(2, 2, 410, 38), 18, 18, rim);
    }

    public static void IconRetry(SKCanvas canvas)
    {
        // A clockwise ring with a gap at the top right; the arrow head sits at the end of the stroke.
        var centre = new SKPoint(48, 50);
        const float radius = 29, start = -40, sweep = 290;
        using (SKPaint arc = Paints.Stroke(SKColors.White, 12f))
        {
            // The arc runs from -40° through 290° to 250°, leaving a 70° gap. Angles grow
            // clockwise because y points down.
            canvas.DrawArc(new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius), start, sweep, false, arc);
        }
        float end = (start + sweep) * MathF.PI / 180;
        var radial = new SKPoint(MathF.Cos(end), MathF.Sin(end));
        // The radial direction turned a quarter clockwise, which is the way the stroke travels at
        // its end. At 250° radial is about (-0.34, -0.94), so along is (0.94, -0.34): right and
        // slightly up.
        var along = new SKPoint(-radial.Y, radial.X);
        var at = new SKPoint(centre.X + radius * radial.X, centre.Y + radius * radial.Y);
        using var head = new SKPath();
        // The tip lies 17 px ahead of the stroke's end, near (54, 17). The two base corners sit 15
        // px to either side of the ring's line and 3 px back, so they overlap the stroke.
        head.MoveTo(at.X + along.X * 17, at.Y + along.Y * 17);
        head.LineTo(at.X + radial.X * 15 - along.X * 3, at.Y + radial.Y * 15 - along.Y * 3);
        head.LineTo(at.X - radial.X * 15 - along.X * 3, at.Y - radial.Y * 15 - along.Y * 3);
        head.Close();
        using SKPaint fill = Paints.Fill(SKColors.White);
        using SKPaint round = Paints.Stroke(SKColors.White, 5f);
        canvas.DrawPath(head, fill);
        canvas.DrawPath(head, round);
    }
}
