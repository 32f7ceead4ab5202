using Huewright.Desktop.Rendering;
using Microsoft.Xna.Framework;

namespace Huewright.Desktop.Tests.Rendering;

public class PixelClipTests
{
    [Theory]
    // Edges on pixel boundaries keep exactly the pixels between them.
    [InlineData(10f, 20f, 30f, 60f, 10, 20, 20, 40)]
    // A pixel is inside when its centre is: 10.4 takes pixel 10 (centre 10.5), 10.6 does not.
    [InlineData(10.4f, 20.6f, 30.6f, 60.4f, 10, 21, 21, 39)]
    // Cut to the screen.
    [InlineData(-50f, -5f, 600f, 1000f, 0, 0, 540, 960)]
    // Narrower than a pixel and between two centres: nothing.
    [InlineData(10.6f, 20f, 11.4f, 30f, 11, 20, 0, 10)]
    // Entirely off screen.
    [InlineData(600f, 20f, 700f, 30f, 540, 20, 0, 10)]
    public void Holds_the_pixels_whose_centres_lie_inside(float left, float top, float right, float bottom, int x, int y, int width, int height)
    {
        Assert.Equal(new Rectangle(x, y, width, height), PixelClip.FromEdges(left, top, right, bottom, 540, 960));
    }
}
