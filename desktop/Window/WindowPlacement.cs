using Microsoft.Xna.Framework;

namespace Huewright.Desktop.Window;

/// <summary>Where the window opens: a remembered place that is still on a display, or the portrait shape fitted to the display.</summary>
internal static class WindowPlacement
{
    public static readonly Point MinimumSize = new(360, 640);

    /// <summary>The window never starts taller than this share of its display.</summary>
    public const float DisplayShare = 0.9f;

    // Left free above the window's client area for a title bar, which the usable area does not count.
    private const int TitleRoom = 48;

    /// <summary>The largest 9:16 window that fits the display's usable area, centred in it.</summary>
    public static Rectangle Fit(DisplayArea display)
    {
        Rectangle usable = display.Usable;
        int height = (int)Math.Min(display.Bounds.Height * DisplayShare, usable.Height - TitleRoom);
        int width = (int)MathF.Round(height * 9f / 16f);
        if (width > usable.Width)
        {
            width = usable.Width;
            height = (int)MathF.Round(width * 16f / 9f);
        }
        Point size = Clamp(new Point(width, height), display);
        return Centred(size, usable);
    }

    /// <summary>
    /// The remembered window, kept on the display that holds its centre: no larger than that display's usable area,
    /// no smaller than the minimum, moved inside it. Null when no display holds it (the display was unplugged).
    /// </summary>
    public static Rectangle? Restore(Rectangle saved, IReadOnlyList<DisplayArea> displays)
    {
        foreach (DisplayArea display in displays)
        {
            if (!display.Bounds.Contains(saved.Center))
            {
                continue;
            }

            Rectangle usable = display.Usable;
            Point size = Clamp(new Point(saved.Width, saved.Height), display);
            int x = Math.Clamp(saved.X, usable.X, Math.Max(usable.X, usable.Right - size.X));
            int y = Math.Clamp(saved.Y, usable.Y, Math.Max(usable.Y, usable.Bottom - size.Y));
            return new Rectangle(x, y, size.X, size.Y);
        }
        return null;
    }

    /// <summary>The minimum size, made smaller only on a display too small for it.</summary>
    public static Point MinimumFor(DisplayArea display) =>
        new(Math.Min(MinimumSize.X, display.Usable.Width), Math.Min(MinimumSize.Y, display.Usable.Height));

    private static Point Clamp(Point size, DisplayArea display)
    {
        Point minimum = MinimumFor(display);
        return new Point(
            Math.Clamp(size.X, minimum.X, Math.Max(minimum.X, display.Usable.Width)),
            Math.Clamp(size.Y, minimum.Y, Math.Max(minimum.Y, display.Usable.Height)));
    }

    private static Rectangle Centred(Point size, Rectangle area) =>
        new(area.X + (area.Width - size.X) / 2, area.Y + (area.Height - size.Y) / 2, size.X, size.Y);
}
