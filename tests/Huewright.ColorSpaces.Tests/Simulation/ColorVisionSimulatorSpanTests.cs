/*
 * Checks the simulator's overload that rewrites a pixel buffer in place. The single-colour
 * overload serves as the reference for random pixels; a second test covers severity 0 and a buffer
 * too small for its layout.
 */
using Huewright.ColorSpaces.Imaging;
using Huewright.ColorSpaces.Simulation;

namespace Huewright.ColorSpaces.Tests.Simulation;

public class ColorVisionSimulatorSpanTests
{
    [Theory]
    [InlineData(ColorVisionDeficiency.Deuteranopia, 1.0)]
    [InlineData(ColorVisionDeficiency.Protanopia, 0.55)]
    [InlineData(ColorVisionDeficiency.Tritanopia, 1.0)]
    [InlineData(ColorVisionDeficiency.Achromatopsia, 0.3)]
    public void An_image_in_place_matches_the_colour_by_colour_simulation_within_a_step_and_keeps_alpha(ColorVisionDeficiency deficiency, double severity)
    {
        var simulator = new ColorVisionSimulator(deficiency, severity);
        // The fixed seed repeats the same pixels in each run; 100 × 50 pixels of 4 bytes fill the
        // buffer exactly.
        var random = new Random(22);
        byte[] pixels = new byte[4 * 5000];
        random.NextBytes(pixels);
        // The call overwrites its input, so the reference colours need a copy taken first.
        byte[] before = (byte[])pixels.Clone();

        simulator.Simulate(pixels, new PixelLayout(PixelFormat.Bgra32, 100, 50));

        for (int at = 0; at < pixels.Length; at += 4)
        {
            // Bgra32 stores blue first, so red is at offset 2 and alpha at 3.
            Rgb expected = simulator.Simulate(new Rgb { R = before[at + 2], G = before[at + 1], B = before[at] });
            // The buffer holds whole bytes and the reference fractions, hence the tolerance of one
            // step.
            Assert.InRange(Math.Abs(pixels[at + 2] - expected.R), 0, 1);
            Assert.InRange(Math.Abs(pixels[at + 1] - expected.G), 0, 1);
            Assert.InRange(Math.Abs(pixels[at] - expected.B), 0, 1);
            Assert.Equal(before[at + 3], pixels[at + 3]);
        }
    }

    [Fact]
    public void Severity_0_leaves_the_image_alone_and_a_short_buffer_is_an_argument_error()
    {
        byte[] pixels = new byte[] { 1, 2, 3, 4, 5, 6 };
        new ColorVisionSimulator(ColorVisionDeficiency.Protanopia, 0).Simulate(pixels, PixelLayout.Run(PixelFormat.Rgb24, 2));
        Assert.Equal(new byte[] { 1, 2, 3, 4, 5, 6 }, pixels);

        // Three Rgb24 pixels need 9 bytes and the buffer has 6.
        ArgumentException error = Assert.Throws<ArgumentException>(() => new ColorVisionSimulator(ColorVisionDeficiency.Protanopia).Simulate(pixels, PixelLayout.Run(PixelFormat.Rgb24, 3)));
        Assert.Equal("pixels", error.ParamName);
    }
}
