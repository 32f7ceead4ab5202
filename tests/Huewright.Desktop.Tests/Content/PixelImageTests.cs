/*
 * Checks how PixelImage decodes a PNG into RGBA bytes and shrinks it into mip levels. Pixels take
 * four bytes each, so the first four and last four bytes are the top left and bottom right
 * corners.
 */
using Huewright.Desktop.Content;

namespace Huewright.Desktop.Tests.Content;

public class PixelImageTests
{
    private static PixelImage DecodeFixture(string name)
    {
        using FileStream stream = File.OpenRead(Path.Combine(AppContext.BaseDirectory, "content", "sprites", name + ".png"));
        return PixelImage.Decode(stream);
    }

    [Fact]
    public void Decoding_premultiplies_colour_by_alpha()
    {
        PixelImage image = DecodeFixture("half-white");

        // White at alpha 128 stores 255 × 128 / 255 = 128 in each colour byte, equal to the alpha.
        Assert.Equal(new byte[] { 128, 128, 128, 128 }, image.Rgba[..4]);
    }

    [Fact]
    public void Decoded_rows_run_top_to_bottom()
    {
        PixelImage image = DecodeFixture("red-over-blue");

        Assert.Equal(new byte[] { 255, 0, 0, 255 }, image.Rgba[..4]);
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, image.Rgba[^4..]);
    }

    [Theory]
    [InlineData(16, 16, "16x16 8x8 4x4 2x2 1x1")]
    [InlineData(5, 3, "5x3 2x1 1x1")]
    [InlineData(1, 4, "1x4 1x2 1x1")]
    public void Mip_chain_halves_each_side_down_to_one_pixel(int width, int height, string expected)
    {
        // An odd side rounds down and a side of 1 stays at 1 until the other gets there, as 5x3,
        // 2x1, 1x1 shows.
        IReadOnlyList<PixelImage> chain = new PixelImage(width, height, new byte[width * height * 4]).MipChain();

        Assert.Equal(expected, string.Join(" ", chain.Select(level => $"{level.Width}x{level.Height}")));
    }

    [Fact]
    public void Each_mip_pixel_is_the_mean_of_its_two_by_two_block()
    {
        // Columns 0 and 1 average to one pixel; the odd third column is paired with itself.
        byte[] rgba =
        [
            0, 0, 0, 0, 100, 100, 100, 100, 40, 40, 40, 40,
            200, 200, 200, 200, 100, 100, 100, 100, 40, 40, 40, 40,
        ];

        PixelImage half = new PixelImage(3, 2, rgba).HalfSize();

        // Width 3 halves to 1, and (0 + 100 + 200 + 100) / 4 = 100, so the 40s leave no trace.
        Assert.Equal((1, 1), (half.Width, half.Height));
        Assert.Equal(new byte[] { 100, 100, 100, 100 }, half.Rgba);
    }
}
