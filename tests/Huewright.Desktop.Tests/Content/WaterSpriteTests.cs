/*
 * Measures decoded water sprites along one column and one row to check that their outlines are
 * dark enough to see on white. The column finds the surface, and the other sample points are
 * counted from it.
 */
using Huewright.Desktop.Content;

namespace Huewright.Desktop.Tests.Content;

/// <summary>The water sprites are white, tinted by the bottle's colour when drawn, so white water shows them as they are.</summary>
public class WaterSpriteTests
{
    [Theory]
    [InlineData("bottle-water-full")]
    [InlineData("bottle-water-half")]
    [InlineData("bottle-fill-full")]
    [InlineData("bottle-fill-half")]
    public void Even_white_water_has_a_visible_surface_and_edge_while_its_middle_stays_white(string name)
    {
        PixelImage image;
        using (FileStream file = File.OpenRead(Path.Combine(AppContext.BaseDirectory, "content", "water", name + ".png")))
        {
            image = PixelImage.Decode(file);
        }

        int middle = image.Width / 2;
        int surface = Enumerable.Range(0, image.Height).First(y => Alpha(image, middle, y) > 250);

        // Takes the darkest of six rows from the first nearly opaque one, so the line may sit
        // slightly below the surface.
        int meniscus = Enumerable.Range(surface, 6).Min(y => Grey(image, middle, y));
        Assert.True(meniscus <= 191, $"the surface line is only {meniscus}/255 dark");
        Assert.True(Grey(image, middle, surface + 40) >= 250, "the middle of the water is no longer white");

        // Sixty rows down, the surface line can't be mistaken for the edge.
        int row = surface + 60;
        int edge = Enumerable.Range(0, image.Width).First(x => Alpha(image, x, row) > 250);
        int outline = Enumerable.Range(edge, 4).Min(x => Grey(image, x, row));
        Assert.True(outline <= 215, $"the edge against the glass is only {outline}/255 dark");
    }

    private static int Alpha(PixelImage image, int x, int y) => image.Rgba[(y * image.Width + x) * 4 + 3];

    /// <summary>
    /// Reads the red byte as the grey level. Colour is premultiplied, so faint pixels look dark
    /// too, which is why both searches begin at an alpha above 250.
    /// </summary>
    private static int Grey(PixelImage image, int x, int y) => image.Rgba[(y * image.Width + x) * 4];
}
