/*
 * Paints small white-to-grey shapes on the caller's canvas. The drop's outline is built separately
 * from its painting and fits any given box, so other art can reuse it; whoever requests the path
 * must dispose it.
 */
using SkiaSharp;

namespace Huewright.Art;

/// <summary>Confetti pieces and the water-drop logo, all white for tinting.</summary>
internal static class EffectSprites
{
    public static void Confetti(SKCanvas canvas)
    {
        using SKPaint fill = Paints.Vertical(0, 12, [SKColors.White, Paints.Grey(0.88f)]);
        canvas.DrawRoundRect(new SKRect(0.5f, 0.5f, 19.5f, 11.5f), 3.5f, 3.5f, fill);
    }

    public static void ConfettiDot(SKCanvas canvas)
    {
        using SKPaint fill = Paints.Radial(new SKPoint(6, 6), 10, [SKColors.White, Paints.Grey(0.88f)]);
        canvas.DrawCircle(8, 8, 7.5f, fill);
    }

    public static SKPath DropPath(float left, float top, float width, float height)
    {
        // A round belly with a pointed, slightly curved tip on top.
        float cx = left + width / 2, r = width / 2, cy = top + height - r;
        var path = new SKPath();
        path.MoveTo(cx, top);
        // The second control point lies straight above the belly's right edge, so curve and arc
        // join without a kink.
        path.CubicTo(cx + r * 0.25f, top + height * 0.22f, cx + r, cy - r * 0.75f, cx + r, cy);
        path.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), 0, 180, false);
        path.CubicTo(cx - r, cy - r * 0.75f, cx - r * 0.25f, top + height * 0.22f, cx, top);
        path.Close();
        return path;
    }

    public static void Drop(SKCanvas canvas)
    {
        using SKPath drop = DropPath(8, 4, 112, 152);
        using (SKPaint body = Paints.Radial(new SKPoint(50, 92), 80, [SKColors.White, Paints.Grey(0.96f), Paints.Grey(0.82f)], [0f, 0.55f, 1f]))
        {
            canvas.DrawPath(drop, body);
        }
        // A curved shine on the left of the belly.
        using SKPaint shine = Paints.Stroke(SKColors.White, 9f);
        using var arc = new SKPath();
        // Angles run clockwise from the right: 150 to 205 degrees covers the left side, from y =
        // 127 up to about 92.
        arc.AddArc(new SKRect(26, 70, 102, 146), 150, 55);
        canvas.DrawPath(arc, shine);
    }
}
