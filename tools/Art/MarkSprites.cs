using SkiaSharp;

namespace Huewright.Art;

/// <summary>
/// Colour-blind mode's marks: a dark glyph on a white badge with a dark rim, one shape per starting colour. They
/// tell colours apart by shape alone, so they read the same to every eye and over water of any colour.
/// </summary>
internal static class MarkSprites
{
    public const int Size = 64;

    private static readonly SKColor Ink = new(52, 44, 70);
    private static readonly SKPoint Centre = new(32, 32);

    public static void Circle(SKCanvas canvas) => Badge(canvas, glyph => glyph.AddCircle(32, 32, 14));

    public static void Square(SKCanvas canvas) => Badge(canvas, glyph => glyph.AddRect(new SKRect(19, 19, 45, 45)));

    public static void Triangle(SKCanvas canvas) => Badge(canvas, glyph => Polygon(glyph, 3, 18, -90, 3));

    public static void Diamond(SKCanvas canvas) => Badge(canvas, glyph => Polygon(glyph, 4, 17, -90, 0));

    public static void Plus(SKCanvas canvas) => Badge(canvas, glyph =>
    {
        glyph.AddRect(new SKRect(27, 16, 37, 48));
        glyph.AddRect(new SKRect(16, 27, 48, 37));
    });

    public static void Star(SKCanvas canvas) => Badge(canvas, glyph =>
    {
        using SKPath star = StarSprites.StarPath(new SKPoint(32, 33), 18, 8);
        glyph.AddPath(star);
    });

    public static void Heart(SKCanvas canvas) => Badge(canvas, glyph =>
    {
        glyph.MoveTo(32, 47);
        glyph.CubicTo(14, 35, 14, 20, 24, 19);
        glyph.CubicTo(28, 18.5f, 31, 21, 32, 24);
        glyph.CubicTo(33, 21, 36, 18.5f, 40, 19);
        glyph.CubicTo(50, 20, 50, 35, 32, 47);
        glyph.Close();
    });

    public static void Hexagon(SKCanvas canvas) => Badge(canvas, glyph => Polygon(glyph, 6, 16, 0, 0));

    private static void Badge(SKCanvas canvas, Action<SKPath> drawGlyph)
    {
        using (SKPaint shadow = Paints.Soft(Paints.WithAlpha(Palette.Shadow, 0.35f), 2f))
        {
            canvas.DrawCircle(Centre.X, Centre.Y + 1.5f, 28, shadow);
        }
        using (SKPaint face = Paints.Fill(SKColors.White))
        {
            canvas.DrawCircle(Centre, 27, face);
        }
        using (SKPaint rim = Paints.Stroke(Ink, 3.5f))
        {
            canvas.DrawCircle(Centre, 27, rim);
        }

        using var glyph = new SKPath();
        drawGlyph(glyph);
        using SKPaint ink = Paints.Fill(Ink);
        canvas.DrawPath(glyph, ink);
    }

    /// <summary>A regular polygon round the centre, nudged down by <paramref name="drop"/> to look centred.</summary>
    private static void Polygon(SKPath path, int corners, float radius, float firstAngle, float drop)
    {
        for (int i = 0; i < corners; i++)
        {
            float angle = (firstAngle + i * 360f / corners) * MathF.PI / 180;
            var point = new SKPoint(Centre.X + radius * MathF.Cos(angle), Centre.Y + drop + radius * MathF.Sin(angle));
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
    }
}
