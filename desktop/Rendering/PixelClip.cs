using Microsoft.Xna.Framework;

namespace Huewright.Desktop.Rendering;

/// <summary>Turns rectangles in screen pixels into scissor rectangles that hold exactly the pixels whose centres they cover.</summary>
internal static class PixelClip
{
    /// <summary>
    /// The pixels whose centres lie inside [<paramref name="left"/>, <paramref name="right"/>) x
    /// [<paramref name="top"/>, <paramref name="bottom"/>), in top-left pixel coordinates, cut to the screen.
    /// </summary>
    public static Rectangle FromEdges(float left, float top, float right, float bottom, int screenWidth, int screenHeight)
    {
        int x0 = Math.Clamp(FirstCentreAtOrAfter(left), 0, screenWidth);
        int x1 = Math.Clamp(FirstCentreAtOrAfter(right), 0, screenWidth);
        int y0 = Math.Clamp(FirstCentreAtOrAfter(top), 0, screenHeight);
        int y1 = Math.Clamp(FirstCentreAtOrAfter(bottom), 0, screenHeight);
        return new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    // Pixel i has its centre at i + 0.5; the first one at or past an edge is ceil(edge - 0.5).
    private static int FirstCentreAtOrAfter(float edge) =>
        (int)Math.Clamp(Math.Ceiling(edge - 0.5), int.MinValue / 2, int.MaxValue / 2);
}
