using SkiaSharp;
using static Huewright.Art.BottleGeometry;

namespace Huewright.Art;

/// <summary>The layered bottle: back, water (tinted), incoming water (tinted), glass, wave and shadow.</summary>
internal static class BottleSprites
{
    private const float ShoulderHighlightTop = 300;

    /// <summary>The back edge of the surface: after tinting, a line at least a quarter darker than the water itself.</summary>
    public const float MeniscusGrey = 0.62f;

    public static void Glass(SKCanvas canvas)
    {
        using SKPath outer = Body(Wall);
        using SKPath inner = Body(0);
        using var wall = new SKPath { FillType = SKPathFillType.EvenOdd };
        wall.AddPath(outer);
        wall.AddPath(inner);

        using (SKPaint glass = Paints.Horizontal(InnerLeft - Wall, InnerRight + Wall,
            [Paints.WithAlpha(Palette.GlassTint, 0.85f), Paints.WithAlpha(Palette.GlassTint, 0.55f), Paints.WithAlpha(Palette.GlassTint, 0.8f)],
            [0f, 0.5f, 1f]))
        {
            canvas.DrawPath(wall, glass);
        }
        using (SKPaint edge = Paints.Stroke(Paints.WithAlpha(Palette.GlassEdge, 0.75f), 2.5f))
        {
            canvas.DrawPath(outer, edge);
        }
        using (SKPaint innerEdge = Paints.Stroke(Paints.WithAlpha(SKColors.White, 0.7f), 1.5f))
        {
            canvas.DrawPath(inner, innerEdge);
        }

        Lip(canvas);
        Highlights(canvas);
    }

    private static void Lip(SKCanvas canvas)
    {
        SKRect lip = BottleGeometry.Lip;
        using (SKPaint fill = Paints.Vertical(lip.Top, lip.Bottom,
            [Paints.WithAlpha(SKColors.White, 0.95f), Paints.WithAlpha(Palette.GlassTint, 0.9f)]))
        {
            canvas.DrawRoundRect(lip, 9, 9, fill);
        }
        using (SKPaint edge = Paints.Stroke(Paints.WithAlpha(Palette.GlassEdge, 0.8f), 2.5f))
        {
            canvas.DrawRoundRect(lip, 9, 9, edge);
        }
        using SKPaint shine = Paints.Stroke(Paints.WithAlpha(SKColors.White, 0.95f), 3f);
        canvas.DrawLine(lip.Left + 10, lip.Top + 6, lip.Left + 30, lip.Top + 6, shine);
    }

    private static void Highlights(SKCanvas canvas)
    {
        // A long soft reflection down the left of the body and a thinner one on the right.
        float top = Top(ShoulderHighlightTop), bottom = Top(EmptyLine + 40);
        using (SKPaint left = Paints.Vertical(top, bottom,
            [Paints.WithAlpha(SKColors.White, 0f), Paints.WithAlpha(SKColors.White, 0.7f), Paints.WithAlpha(SKColors.White, 0.55f), Paints.WithAlpha(SKColors.White, 0f)],
            [0f, 0.15f, 0.8f, 1f]))
        {
            canvas.DrawRoundRect(new SKRect(InnerLeft + 9, top, InnerLeft + 21, bottom), 6, 6, left);
        }
        // A short curved glint where the base turns into the left wall.
        using (SKPaint glint = Paints.Stroke(Paints.WithAlpha(SKColors.White, 0.6f), 4f))
        using (var corner = new SKPath())
        {
            corner.AddArc(new SKRect(InnerLeft + 8, Top(EmptyLine + 80), InnerLeft + 80, Top(EmptyLine) - 8), 140, 40);
            canvas.DrawPath(corner, glint);
        }
        using (SKPaint right = Paints.Vertical(top, bottom,
            [Paints.WithAlpha(SKColors.White, 0f), Paints.WithAlpha(SKColors.White, 0.4f), Paints.WithAlpha(SKColors.White, 0f)]))
        {
            canvas.DrawRoundRect(new SKRect(InnerRight - 14, top + 30, InnerRight - 9, bottom - 40), 2.5f, 2.5f, right);
        }
        // Shoulder and neck catch the light too.
        using SKPaint curve = Paints.Stroke(Paints.WithAlpha(SKColors.White, 0.75f), 5f);
        using var shoulder = new SKPath();
        shoulder.MoveTo(NeckLeft + 8, Top(NeckStart - 2));
        shoulder.CubicTo(NeckLeft - 2, Top(NeckStart - 14), InnerLeft + 16, Top(330), InnerLeft + 15, Top(318));
        canvas.DrawPath(shoulder, curve);
        canvas.DrawLine(NeckLeft + 9, Top(NeckStart + 6), NeckLeft + 9, Top(392), curve);
    }

    public static void Back(SKCanvas canvas)
    {
        using SKPath inner = Body(0);
        using (SKPaint fill = Paints.Horizontal(InnerLeft, InnerRight,
            [Paints.WithAlpha(Palette.GlassEdge, 0.16f), Paints.WithAlpha(SKColors.White, 0.22f), Paints.WithAlpha(Palette.GlassEdge, 0.2f)],
            [0f, 0.45f, 1f]))
        {
            canvas.DrawPath(inner, fill);
        }
        // The far rim of the base, seen through the water line.
        using SKPaint rim = Paints.Stroke(Paints.WithAlpha(Palette.GlassEdge, 0.18f), 2f);
        canvas.DrawOval(new SKRect(InnerLeft + 12, Top(EmptyLine + 14), InnerRight - 12, Top(EmptyLine - 2)), rim);
    }

    public static void WaterFull(SKCanvas canvas) => Water(canvas, FullLine, bubbles: false);

    public static void WaterHalf(SKCanvas canvas) => Water(canvas, HalfLine, bubbles: false);

    public static void FillHalf(SKCanvas canvas) => Water(canvas, HalfLine, bubbles: true);

    public static void FillFull(SKCanvas canvas) => Water(canvas, FullLine, bubbles: true);

    /// <summary>
    /// White water that takes its colour from the renderer tint. The middle stays pure white so the
    /// tinted water reads as the exact colour being scored; only the edges are shaded, and the surface
    /// carries a meniscus line dark enough that even white water reads as water against the glass.
    /// </summary>
    private static void Water(SKCanvas canvas, float surface, bool bubbles)
    {
        using SKPath water = BottleGeometry.Water(surface);
        using (SKPaint body = Paints.Horizontal(InnerLeft, InnerRight,
            [Paints.Grey(0.8f), Paints.Grey(0.97f), Paints.Grey(1f), Paints.Grey(1f), Paints.Grey(0.86f)],
            [0f, 0.18f, 0.35f, 0.7f, 1f]))
        {
            canvas.DrawPath(water, body);
        }

        canvas.Save();
        canvas.ClipPath(water, antialias: true);
        float top = Top(surface);
        using (SKPaint depth = Paints.Vertical(Top(EmptyLine + 60), Top(EmptyLine),
            [Paints.Grey(0f, 0f), Paints.Grey(0f, 0.08f)]))
        {
            canvas.DrawRect(new SKRect(0, Top(EmptyLine + 60), Width, Height), depth);
        }
        // The surface seen slightly from above: a shaded back edge at the water line and the front
        // rim of the surface as a soft curve a few pixels lower.
        using var front = new SKPath();
        front.MoveTo(InnerLeft - 2, top + 1);
        front.QuadTo((InnerLeft + InnerRight) / 2, top + 17, InnerRight + 2, top + 1);
        using (SKPaint surfaceFill = Paints.Fill(SKColors.White))
        using (var lens = new SKPath(front))
        {
            lens.LineTo(InnerRight + 2, top);
            lens.LineTo(InnerLeft - 2, top);
            lens.Close();
            canvas.DrawPath(lens, surfaceFill);
        }
        using (SKPaint back = Paints.Fill(Paints.Grey(MeniscusGrey)))
        {
            canvas.DrawRect(new SKRect(0, top, Width, top + 3.5f), back);
        }
        using (SKPaint rim = Paints.Stroke(Paints.Grey(0.8f), 2.5f))
        {
            canvas.DrawPath(front, rim);
        }
        // A faint outline where the water meets the glass, clipped to its inside half.
        using (SKPaint outline = Paints.Stroke(Paints.Grey(0.82f), 5f))
        {
            canvas.DrawPath(water, outline);
        }
        if (bubbles)
        {
            Bubbles(canvas, surface);
        }
        canvas.Restore();
    }

    // Rising bubbles in the incoming water; positions are fixed so the art regenerates identically.
    private static readonly (float X, float Y, float R)[] BubbleSpots =
    [
        (62, 70, 7), (88, 120, 4.5f), (120, 90, 6), (140, 150, 4), (76, 170, 5), (104, 210, 6.5f),
        (132, 250, 4.5f), (70, 265, 4), (112, 290, 5),
    ];

    private static void Bubbles(SKCanvas canvas, float surface)
    {
        using SKPaint ring = Paints.Stroke(Paints.Grey(0.78f, 0.55f), 2f);
        using SKPaint shine = Paints.Fill(Paints.Grey(0.8f, 0.5f));
        foreach ((float x, float y, float r) in BubbleSpots)
        {
            if (y + r > surface - 10)
            {
                continue;
            }
            canvas.DrawCircle(x, Top(y), r, ring);
            canvas.DrawCircle(x - r * 0.35f, Top(y) - r * 0.35f, r * 0.28f, shine);
        }
    }

    public static void Wave(SKCanvas canvas) =>
        // Two and a half gentle crests about the middle row, which sits on the water line.
        SurfaceStrip.Draw(canvas, x => SurfaceStrip.Middle - 5.5f * MathF.Sin(x / SurfaceStrip.Width * MathF.PI * 5f + 0.3f),
            [0f, 0.12f, 0.88f, 1f], Paints.Grey(0.85f, 0.8f), 2f, inset: 14);

    public static void Shadow(SKCanvas canvas)
    {
        using SKPaint soft = Paints.Radial(new SKPoint(100, 30), 96,
            [Paints.WithAlpha(Palette.Shadow, 0.32f), Paints.WithAlpha(Palette.Shadow, 0.16f), Paints.WithAlpha(Palette.Shadow, 0f)],
            [0f, 0.55f, 1f]);
        canvas.Save();
        canvas.Scale(1f, 0.28f, 100, 30);
        canvas.DrawCircle(100, 30, 96, soft);
        canvas.Restore();
    }
}
