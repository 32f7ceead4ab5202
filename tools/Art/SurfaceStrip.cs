using SkiaSharp;

namespace Huewright.Art;

/// <summary>
/// The 160 × 28 strip drawn at the top of incoming liquid, its middle row on the surface: a white body under a crest
/// line, faded at both ends so it can sit under the walls and downwards so it melts into the liquid, and the crest
/// line stroked inside an inset.
/// </summary>
internal static class SurfaceStrip
{
    public const float Width = 160;
    public const float Height = 28;
    public const float Middle = Height / 2;

    /// <summary>Draws the strip.</summary>
    /// <param name="canvas">The strip's canvas.</param>
    /// <param name="crest">The crest line's row at each column.</param>
    /// <param name="fadeStops">Where the horizontal fade reaches full white and leaves it again: four stops.</param>
    /// <param name="edge">The crest line's colour.</param>
    /// <param name="edgeWidth">The crest line's width.</param>
    /// <param name="inset">How far from each end the crest line stops.</param>
    public static void Draw(SKCanvas canvas, Func<float, float> crest, float[] fadeStops, SKColor edge, float edgeWidth, float inset)
    {
        using var line = new SKPath();
        for (int i = 0; i <= 64; i++)
        {
            float x = Width * i / 64f;
            if (i == 0)
            {
                line.MoveTo(x, crest(x));
            }
            else
            {
                line.LineTo(x, crest(x));
            }
        }
        using var body = new SKPath(line);
        body.LineTo(Width, Height);
        body.LineTo(0, Height);
        body.Close();

        canvas.SaveLayer();
        using (SKPaint fill = Paints.Horizontal(0, Width,
            [Paints.Grey(1f, 0f), Paints.Grey(1f, 1f), Paints.Grey(1f, 1f), Paints.Grey(1f, 0f)],
            fadeStops))
        {
            canvas.DrawPath(body, fill);
        }
        using (SKPaint fadeDown = Paints.Vertical(Middle, Height, [Paints.Grey(0f, 1f), Paints.Grey(0f, 0f)]))
        {
            fadeDown.BlendMode = SKBlendMode.DstIn;
            canvas.DrawRect(new SKRect(0, 0, Width, Height), fadeDown);
        }
        canvas.Restore();

        using SKPaint stroke = Paints.Stroke(edge, edgeWidth);
        canvas.Save();
        canvas.ClipRect(new SKRect(inset, 0, Width - inset, Height));
        canvas.DrawPath(line, stroke);
        canvas.Restore();
    }
}
