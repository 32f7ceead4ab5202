using SkiaSharp;
using static Huewright.Art.BottleGeometry;

namespace Huewright.Art;

/// <summary>
/// The paint jar and its paint: a thick, only faintly shiny jar, and opaque paint (tinted) with a matte surface, soft
/// shading at the walls and no bubbles. The paint's middle stays pure white, so tinted paint shows the exact colour
/// being scored.
/// </summary>
internal static class JarSprites
{
    private static readonly SKColor JarTint = new(236, 232, 226);
    private static readonly SKColor JarEdge = new(150, 140, 132);

    public static void Glass(SKCanvas canvas)
    {
        using SKPath outer = JarGeometry.Body(Wall + 1);
        using SKPath inner = JarGeometry.Body(0);
        using var wall = new SKPath { FillType = SKPathFillType.EvenOdd };
        wall.AddPath(outer);
        wall.AddPath(inner);
        using (SKPaint glass = Paints.Horizontal(InnerLeft - Wall, InnerRight + Wall,
            [Paints.WithAlpha(JarTint, 0.95f), Paints.WithAlpha(JarTint, 0.7f), Paints.WithAlpha(JarTint, 0.92f)],
            [0f, 0.5f, 1f]))
        {
            canvas.DrawPath(wall, glass);
        }
        using (SKPaint edge = Paints.Stroke(Paints.WithAlpha(JarEdge, 0.85f), 2.5f))
        {
            canvas.DrawPath(outer, edge);
        }
        using (SKPaint innerEdge = Paints.Stroke(Paints.WithAlpha(JarEdge, 0.35f), 1.5f))
        {
            canvas.DrawPath(inner, innerEdge);
        }
        Rim(canvas);

        // One long, soft sheen down the left wall: glass, but not the glossy bottle.
        float top = Top(326), bottom = Top(EmptyLine + 36);
        using SKPaint sheen = Paints.Vertical(top, bottom,
            [Paints.WithAlpha(SKColors.White, 0f), Paints.WithAlpha(SKColors.White, 0.45f), Paints.WithAlpha(SKColors.White, 0.3f), Paints.WithAlpha(SKColors.White, 0f)],
            [0f, 0.2f, 0.8f, 1f]);
        canvas.DrawRoundRect(new SKRect(InnerLeft + 8, top, InnerLeft + 16, bottom), 4, 4, sheen);
    }

    private static void Rim(SKCanvas canvas)
    {
        SKRect rim = JarGeometry.Rim;
        using (SKPaint fill = Paints.Vertical(rim.Top, rim.Bottom, [new SKColor(250, 248, 244), new SKColor(214, 206, 198)]))
        {
            canvas.DrawRoundRect(rim, 7, 7, fill);
        }
        using (SKPaint edge = Paints.Stroke(Paints.WithAlpha(JarEdge, 0.9f), 2.5f))
        {
            canvas.DrawRoundRect(rim, 7, 7, edge);
        }
        // The screw thread: two shallow grooves across the rim.
        using (SKPaint groove = Paints.Stroke(Paints.WithAlpha(JarEdge, 0.55f), 2f))
        {
            for (int i = 1; i <= 2; i++)
            {
                float y = rim.Top + rim.Height * (i + 0.6f) / 3.6f;
                canvas.DrawLine(rim.Left + 6, y + 1.5f, rim.Right - 6, y - 1.5f, groove);
            }
        }

        // The open mouth: the rim's top face as a ring around the dark inside.
        SKRect mouth = JarGeometry.Mouth;
        using (SKPaint face = Paints.Fill(new SKColor(246, 243, 238)))
        {
            canvas.DrawOval(mouth, face);
        }
        using (SKPaint edge = Paints.Stroke(Paints.WithAlpha(JarEdge, 0.9f), 2f))
        {
            canvas.DrawOval(mouth, edge);
        }
        var opening = new SKRect(mouth.Left + 9, mouth.Top + 3, mouth.Right - 9, mouth.Bottom - 3);
        using (SKPaint inside = Paints.Vertical(opening.Top, opening.Bottom, [new SKColor(120, 112, 108), new SKColor(172, 164, 158)]))
        {
            canvas.DrawOval(opening, inside);
        }
    }

    public static void Back(SKCanvas canvas)
    {
        using SKPath inner = JarGeometry.Body(0);
        using SKPaint fill = Paints.Horizontal(InnerLeft, InnerRight,
            [Paints.WithAlpha(JarEdge, 0.22f), Paints.WithAlpha(SKColors.White, 0.3f), Paints.WithAlpha(JarEdge, 0.26f)],
            [0f, 0.45f, 1f]);
        canvas.DrawPath(inner, fill);
    }

    public static void PaintFull(SKCanvas canvas) => Paint(canvas, FullLine, incoming: false);

    public static void PaintHalf(SKCanvas canvas) => Paint(canvas, HalfLine, incoming: false);

    public static void FillHalf(SKCanvas canvas) => Paint(canvas, HalfLine, incoming: true);

    public static void FillFull(SKCanvas canvas) => Paint(canvas, FullLine, incoming: true);

    /// <summary>
    /// Opaque paint up to <paramref name="surface"/>: rounded shading at the walls, a flat matte top seen a little from
    /// above with a thick lip of paint at its back edge, and, for incoming paint, the folds of a poured ribbon.
    /// </summary>
    private static void Paint(SKCanvas canvas, float surface, bool incoming)
    {
        using SKPath paint = JarGeometry.Paint(surface);
        using (SKPaint body = Paints.Horizontal(InnerLeft, InnerRight,
            [Paints.Grey(0.74f), Paints.Grey(0.93f), Paints.Grey(1f), Paints.Grey(1f), Paints.Grey(0.8f)],
            [0f, 0.16f, 0.34f, 0.72f, 1f]))
        {
            canvas.DrawPath(paint, body);
        }

        canvas.Save();
        canvas.ClipPath(paint, antialias: true);
        float top = Top(surface);
        // The top of the paint: a flat ellipse, a shade lighter at the back than the front rim.
        var disc = new SKRect(InnerLeft - 2, top - 2, InnerRight + 2, top + 22);
        using (SKPaint face = Paints.Vertical(disc.Top, disc.Bottom, [Paints.Grey(0.9f), Paints.Grey(1f)]))
        {
            canvas.DrawOval(disc, face);
        }
        using (SKPaint lip = Paints.Stroke(Paints.Grey(0.7f), 3f))
        {
            canvas.DrawArc(disc, 200, 140, false, lip);
        }
        using (SKPaint rim = Paints.Stroke(Paints.Grey(0.82f), 2.5f))
        {
            canvas.DrawArc(disc, 15, 150, false, rim);
        }
        // A soft swirl on the surface, as a brush or a stirring stick leaves it.
        using (SKPaint swirl = Paints.Stroke(Paints.Grey(0.86f), 2.5f))
        using (var path = new SKPath())
        {
            float mid = (InnerLeft + InnerRight) / 2;
            path.MoveTo(mid - 38, top + 10);
            path.CubicTo(mid - 20, top + 2, mid + 26, top + 3, mid + 30, top + 9);
            path.CubicTo(mid + 34, top + 15, mid - 6, top + 17, mid - 4, top + 11);
            canvas.DrawPath(path, swirl);
        }
        // Paint is darker where the jar's base curves away.
        using (SKPaint depth = Paints.Vertical(Top(EmptyLine + 50), Top(EmptyLine), [Paints.Grey(0f, 0f), Paints.Grey(0f, 0.1f)]))
        {
            canvas.DrawRect(new SKRect(0, Top(EmptyLine + 50), Width, Height), depth);
        }
        if (incoming)
        {
            Folds(canvas, surface);
        }
        canvas.Restore();
    }

    // A poured ribbon of paint settling in loops; fixed so the art regenerates identically.
    private static void Folds(SKCanvas canvas, float surface)
    {
        using SKPaint fold = Paints.Stroke(Paints.Grey(0.84f), 3f);
        float mid = (InnerLeft + InnerRight) / 2;
        for (float y = EmptyLine + 40; y < surface - 24; y += 46)
        {
            using var path = new SKPath();
            path.MoveTo(mid - 44, Top(y));
            path.CubicTo(mid - 30, Top(y + 18), mid + 30, Top(y + 18), mid + 44, Top(y));
            canvas.DrawPath(path, fold);
        }
    }

    /// <summary>The rising top of incoming paint: a low, round swell instead of water's crests.</summary>
    public static void Swell(SKCanvas canvas) =>
        SurfaceStrip.Draw(canvas, x => SurfaceStrip.Middle - 4f * MathF.Sin(x / SurfaceStrip.Width * MathF.PI),
            [0f, 0.1f, 0.9f, 1f], Paints.Grey(0.8f, 0.9f), 2.5f, inset: 12);
}
