using SkiaSharp;

namespace Huewright.Art;

/// <summary>The pause and undo icons, the menu's card and switches, and the level map's tiles and lock.</summary>
internal static class MenuSprites
{
    // Icons share the retry arrow's look: white strokes 12 px wide with round ends, tinted in the game.

    public static void IconPause(SKCanvas canvas)
    {
        using SKPaint bar = Paints.Stroke(SKColors.White, 14f);
        canvas.DrawLine(36, 28, 36, 68, bar);
        canvas.DrawLine(60, 28, 60, 68, bar);
    }

    public static void IconUndo(SKCanvas canvas)
    {
        // A counter-clockwise hook: the stroke leaves to the left and ends in the retry arrow's head.
        var centre = new SKPoint(52, 54);
        const float radius = 26, start = 60, sweep = -240;
        using (SKPaint arc = Paints.Stroke(SKColors.White, 12f))
        {
            canvas.DrawArc(new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius), start, sweep, false, arc);
        }
        float end = (start + sweep) * MathF.PI / 180;
        var radial = new SKPoint(MathF.Cos(end), MathF.Sin(end));
        var along = new SKPoint(radial.Y, -radial.X);
        var at = new SKPoint(centre.X + radius * radial.X, centre.Y + radius * radial.Y);
        using var head = new SKPath();
        head.MoveTo(at.X + along.X * 17, at.Y + along.Y * 17);
        head.LineTo(at.X + radial.X * 15 - along.X * 3, at.Y + radial.Y * 15 - along.Y * 3);
        head.LineTo(at.X - radial.X * 15 - along.X * 3, at.Y - radial.Y * 15 - along.Y * 3);
        head.Close();
        using SKPaint fill = Paints.Fill(SKColors.White);
        using SKPaint round = Paints.Stroke(SKColors.White, 5f);
        canvas.DrawPath(head, fill);
        canvas.DrawPath(head, round);
    }

    public static void IconBack(SKCanvas canvas)
    {
        using SKPaint stroke = Paints.Stroke(SKColors.White, 12f);
        canvas.DrawLine(30, 48, 70, 48, stroke);
        using var head = new SKPath();
        head.MoveTo(48, 28);
        head.LineTo(28, 48);
        head.LineTo(48, 68);
        canvas.DrawPath(head, stroke);
    }

    public static void IconLock(SKCanvas canvas)
    {
        using (SKPaint shackle = Paints.Stroke(SKColors.White, 8f))
        {
            canvas.DrawArc(new SKRect(14, 6, 42, 38), 180, 180, false, shackle);
            canvas.DrawLine(14, 22, 14, 30, shackle);
            canvas.DrawLine(42, 22, 42, 30, shackle);
        }
        using (SKPaint body = Paints.Fill(SKColors.White))
        {
            canvas.DrawRoundRect(new SKRect(6, 28, 50, 60), 9, 9, body);
        }
        // The keyhole is cut out, so the tint behind shows through.
        using SKPaint hole = new() { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        canvas.DrawCircle(28, 41, 5, hole);
        canvas.DrawRect(new SKRect(26, 42, 30, 52), hole);
    }

    /// <summary>The menu card, taller than the level-complete panel to hold a list of entries.</summary>
    public static void MenuPanel(SKCanvas canvas)
    {
        using (SKPaint shadow = Paints.Soft(Paints.Grey(0.4f, 0.3f), 6f))
        {
            canvas.DrawRoundRect(new SKRect(14, 22, 446, 750), 44, 44, shadow);
        }
        using (SKPaint baseEdge = Paints.Fill(Paints.Grey(0.86f)))
        {
            canvas.DrawRoundRect(new SKRect(10, 18, 450, 746), 44, 44, baseEdge);
        }
        using SKPaint card = Paints.Fill(SKColors.White);
        canvas.DrawRoundRect(new SKRect(10, 10, 450, 736), 44, 44, card);
    }

    public static void SwitchTrack(SKCanvas canvas)
    {
        // A sunken pill: darker at the top as if pressed into the card.
        using (SKPaint track = Paints.Vertical(4, 52, [Paints.Grey(0.86f), SKColors.White]))
        {
            canvas.DrawRoundRect(new SKRect(4, 4, 100, 52), 24, 24, track);
        }
        using SKPaint inner = Paints.Stroke(Paints.Grey(0.7f, 0.35f), 2f);
        canvas.DrawRoundRect(new SKRect(5, 5, 99, 51), 23, 23, inner);
    }

    public static void Knob(SKCanvas canvas)
    {
        using (SKPaint shadow = Paints.Soft(Paints.WithAlpha(Palette.Shadow, 0.35f), 2.5f))
        {
            canvas.DrawCircle(28, 30, 21, shadow);
        }
        using (SKPaint face = Paints.Vertical(6, 50, [SKColors.White, Paints.Grey(0.93f)]))
        {
            canvas.DrawCircle(28, 27, 21, face);
        }
        using SKPaint rim = Paints.Stroke(Paints.Grey(0.82f), 1.5f);
        canvas.DrawCircle(28, 27, 21, rim);
    }

    public static void Tile(SKCanvas canvas)
    {
        // The button's soft raised look in a square: a tinted face over a darker base edge.
        using (SKPaint shadow = Paints.Soft(Paints.Grey(0.55f, 0.35f), 3f))
        {
            canvas.DrawRoundRect(new SKRect(6, 14, 122, 134), 28, 28, shadow);
        }
        using (SKPaint baseEdge = Paints.Fill(Paints.Grey(0.8f)))
        {
            canvas.DrawRoundRect(new SKRect(4, 10, 124, 132), 28, 28, baseEdge);
        }
        using (SKPaint face = Paints.Vertical(4, 122, [SKColors.White, Paints.Grey(0.95f)]))
        {
            canvas.DrawRoundRect(new SKRect(4, 4, 124, 122), 26, 26, face);
        }
        using SKPaint gloss = Paints.Fill(Paints.Grey(1f, 0.6f));
        canvas.DrawRoundRect(new SKRect(22, 12, 106, 24), 6, 6, gloss);
    }

    /// <summary>A thick ring drawn round the current level's tile.</summary>
    public static void TileRing(SKCanvas canvas)
    {
        using (SKPaint glow = Paints.Soft(Paints.WithAlpha(SKColors.White, 0.8f), 4f))
        {
            using SKPaint ring = Paints.Stroke(SKColors.White, 10f);
            ring.MaskFilter = glow.MaskFilter;
            canvas.DrawRoundRect(new SKRect(8, 8, 140, 152), 34, 34, ring);
        }
        using SKPaint line = Paints.Stroke(SKColors.White, 6f);
        canvas.DrawRoundRect(new SKRect(8, 8, 140, 152), 34, 34, line);
    }

    /// <summary>A soft rounded highlight drawn behind the menu entry that keys have focused; stretched to fit it.</summary>
    public static void FocusGlow(SKCanvas canvas)
    {
        using (SKPaint glow = Paints.Soft(Paints.WithAlpha(SKColors.White, 0.7f), 5f))
        {
            canvas.DrawRoundRect(new SKRect(8, 8, 248, 88), 38, 38, glow);
        }
        using SKPaint rim = Paints.Stroke(SKColors.White, 4f);
        canvas.DrawRoundRect(new SKRect(10, 10, 246, 86), 36, 36, rim);
    }
}
