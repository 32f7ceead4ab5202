/*
 * Builds one 2160 × 960 PNG from four 540 px columns. Render first passes the catalog sprites
 * through PngRenderer and decodes them again, so the preview shows the encoded pixels, then hands
 * the images by name to the column methods. Those draw in coordinates local to their column, since
 * Render translates the canvas around the calls, and place sprites by their centre through Draw.
 * Bottle stacks the parts of one bottle for Board and CloseUp.
 */
using SkiaSharp;

namespace Huewright.Art;

/// <summary>
/// A four-column look at the art: a composed board, the level-complete panel over it, a contact
/// sheet of every sprite on a checkerboard so edges and alpha can be judged, and close-ups.
/// </summary>
internal static class Preview
{
    private const int Column = 540, Rows = 960;

    private static readonly SKColor Berry = new(232, 92, 140);
    private static readonly SKColor Sea = new(74, 150, 232);
    private static readonly SKColor Sun = new(250, 212, 70);
    private static readonly SKColor Mint = new(96, 206, 160);
    private static readonly SKColor Lilac = new(168, 128, 230);

    public static byte[] Render()
    {
        // ToDictionary throws on a repeated name, so catalog names must be unique. The images stay
        // alive until the finally block, after the drawing callback has run.
        var sprites = SpriteCatalog.All.ToDictionary(s => s.Name, s => SKImage.FromEncodedData(PngRenderer.Render(s)));
        try
        {
            using SKImage image = PngRenderer.Rasterise(Column * 4, Rows, canvas =>
            {
                Board(canvas, sprites);
                canvas.Save();
                canvas.Translate(Column, 0);
                Board(canvas, sprites);
                // Needs the Board call before it, because the dimming and the panel are an overlay
                // on that board.
                Completed(canvas, sprites);
                canvas.Restore();
                canvas.Save();
                canvas.Translate(Column * 2, 0);
                // Must come before CloseUp: the last checkerboard tiles start at 528 and end at
                // 544, 4 px into the next column, which CloseUp then paints over.
                Sheet(canvas, sprites);
                canvas.Restore();
                canvas.Save();
                canvas.Translate(Column * 3, 0);
                CloseUp(canvas, sprites);
                canvas.Restore();
            });
            return PngRenderer.Encode(image);
        }
        finally
        {
            foreach (SKImage sprite in sprites.Values)
            {
                sprite.Dispose();
            }
        }
    }

    private static void Draw(SKCanvas canvas, SKImage sprite, float cx, float cy, float scale, SKColor? tint = null)
    {
        var dest = SKRect.Create(cx - sprite.Width * scale / 2, cy - sprite.Height * scale / 2, sprite.Width * scale, sprite.Height * scale);
        using var paint = new SKPaint { IsAntialias = true };
        if (tint is SKColor colour)
        {
            // Modulate multiplies the sprite by the tint: white becomes the tint itself and grey a
            // darker shade of it, so the art's shading survives.
            paint.ColorFilter = SKColorFilter.CreateBlendMode(colour, SKBlendMode.Modulate);
        }
        canvas.DrawImage(sprite, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }

    /// <summary>
    /// Layers run from back to front, with the glass last so it lies over the water. A null water
    /// leaves out the standing water. fillTo is a height in unscaled sprite pixels, measured up
    /// from 220 below the centre, and 0 skips the incoming water.
    /// </summary>
    private static void Bottle(SKCanvas canvas, Dictionary<string, SKImage> s, float cx, float cy, float scale, SKColor tint, string? water, float fillTo = 0)
    {
        Draw(canvas, s["bottle-shadow"], cx, cy + 214 * scale, scale);
        Draw(canvas, s["bottle-back"], cx, cy, scale);
        if (water is not null)
        {
            Draw(canvas, s[water], cx, cy, scale, tint);
        }
        if (fillTo > 0)
        {
            // Incoming water revealed up to a rising surface, as the game's mask does.
            float surface = cy + (220 - fillTo) * scale;
            // With cy 700, scale 0.5 and fillTo 250 the surface is 700 + (220 - 250) × 0.5 = 685,
            // and the clip shows the full sprite from there down to 810.
            canvas.Save();
            canvas.ClipRect(new SKRect(cx - 100 * scale, surface, cx + 100 * scale, cy + 220 * scale));
            Draw(canvas, s["bottle-fill-full"], cx, cy, scale, tint);
            canvas.Restore();
            // Drawn after the clip is lifted, because the strip is centred on the surface and its
            // upper half would be cut off.
            Draw(canvas, s["bottle-wave"], cx, surface, scale, tint);
        }
        Draw(canvas, s["bottle-glass"], cx, cy, scale);
    }

    private static void Board(SKCanvas canvas, Dictionary<string, SKImage> s)
    {
        Draw(canvas, s["background"], 270, 480, 1);
        Draw(canvas, s["swatch"], 270, 150, 0.55f, Lilac);
        Draw(canvas, s["swatch-frame"], 270, 150, 0.55f);
        Draw(canvas, s["button"], 460, 60, 0.35f, Sea);
        Draw(canvas, s["icon-retry"], 460, 58, 0.38f);
        Draw(canvas, s["checkpoint"], 270, 380, 0.75f);

        const float scale = 0.5f, y = 700;
        Bottle(canvas, s, 75, y - 100, scale, Berry, "bottle-water-full");
        Bottle(canvas, s, 205, y, scale, Sea, "bottle-water-half");
        Bottle(canvas, s, 335, y, scale, Sun, "bottle-water-half", fillTo: 250);
        Bottle(canvas, s, 465, y, scale, Mint, null);
        Bottle(canvas, s, 270, 380, 0.4f, Mint, "bottle-water-full");
        Draw(canvas, s["hand"], 110, 770, 0.6f);
        Draw(canvas, s["arrow-up"], 465, 570, 0.55f);
        Draw(canvas, s["bar-frame"], 270, 920, 0.8f);
        canvas.Save();
        // The bar spans 110 to 430 at this scale, so cutting it at 330 shows 220 of 320 px, about
        // 69% progress.
        canvas.ClipRect(new SKRect(110, 900, 330, 940));
        Draw(canvas, s["bar"], 270, 920, 0.8f, Mint);
        canvas.Restore();
    }

    private static void Completed(SKCanvas canvas, Dictionary<string, SKImage> s)
    {
        using (SKPaint dim = Paints.Fill(new SKColor(40, 40, 80, 90)))
        {
            canvas.DrawRect(new SKRect(0, 0, Column, Rows), dim);
        }
        Draw(canvas, s["panel"], 270, 480, 1, new SKColor(255, 250, 244));
        Draw(canvas, s["star"], 170, 320, 0.9f);
        Draw(canvas, s["star"], 270, 290, 1.1f);
        Draw(canvas, s["star-empty"], 370, 320, 0.9f);
        Draw(canvas, s["swatch"], 270, 470, 0.5f, Lilac);
        Draw(canvas, s["button"], 270, 610, 1, Mint);
        Draw(canvas, s["button"], 270, 710, 0.8f, Berry);
        Draw(canvas, s["drop"], 270, 120, 0.6f, Sea);
        SKColor[] colours = [Berry, Sea, Sun, Mint, Lilac];
        // The fixed seed repeats the same scatter on each run; adding or reordering Next calls
        // moves the pieces.
        var random = new Random(7);
        for (int i = 0; i < 40; i++)
        {
            float x = 30 + random.Next(480), y = 60 + random.Next(840);
            canvas.Save();
            canvas.RotateDegrees(random.Next(360), x, y);
            Draw(canvas, s[i % 3 == 0 ? "confetti-dot" : "confetti"], x, y, 1.2f, colours[i % colours.Length]);
            canvas.Restore();
        }
    }

    private static void CloseUp(SKCanvas canvas, Dictionary<string, SKImage> s)
    {
        Draw(canvas, s["background"], 270, 480, 1);
        Bottle(canvas, s, 140, 250, 1, Berry, "bottle-water-full");
        Bottle(canvas, s, 400, 250, 1, Sea, "bottle-water-half", fillTo: 250);
        Draw(canvas, s["hand"], 90, 640, 1.2f);
        Draw(canvas, s["arrow-up"], 230, 640, 1.1f);
        Draw(canvas, s["icon-retry"], 350, 600, 1, Sea);
        Draw(canvas, s["drop"], 460, 620, 0.9f, Sea);
        Draw(canvas, s["swatch"], 130, 850, 0.6f, Sun);
        Draw(canvas, s["swatch-frame"], 130, 850, 0.6f);
        Draw(canvas, s["checkpoint"], 300, 850, 0.8f);
        Draw(canvas, s["star"], 450, 800, 0.8f);
        Draw(canvas, s["star-empty"], 450, 900, 0.8f);
    }

    private static void Sheet(SKCanvas canvas, Dictionary<string, SKImage> s)
    {
        using (SKPaint light = Paints.Fill(new SKColor(236, 236, 240)))
        using (SKPaint dark = Paints.Fill(new SKColor(200, 200, 210)))
        {
            for (int y = 0; y < Rows; y += 16)
            {
                for (int x = 0; x < Column; x += 16)
                {
                    canvas.DrawRect(SKRect.Create(x, y, 16, 16), (x + y) / 16 % 2 == 0 ? light : dark);
                }
            }
        }
        float cx = 0, cy = 0, rowHeight = 0;
        foreach (SpriteDrawing sprite in SpriteCatalog.All.Where(sp => sp.Name != "background"))
        {
            // Fits a sprite into 120 × 150 px without enlarging it: the 128 × 160 hand gives
            // max(128, 128), so scale 0.9375 and exactly 120 × 150.
            float scale = Math.Min(1f, 120f / Math.Max(sprite.Width, sprite.Height * 0.8f));
            if (sprite.Width < 40)
            {
                // Tiny sprites are enlarged instead: the 20 × 12 confetti shows at 60 × 36.
                scale = 3;
            }

            float w = sprite.Width * scale + 12, h = sprite.Height * scale + 12;
            // A cell that would cross the column's right edge starts a new row, placed below the
            // tallest cell of the row just ended.
            if (cx + w > Column)
            {
                cx = 0;
                cy += rowHeight;
                rowHeight = 0;
            }
            Draw(canvas, s[sprite.Name], cx + w / 2, cy + h / 2, scale);
            cx += w;
            rowHeight = Math.Max(rowHeight, h);
        }
    }
}
