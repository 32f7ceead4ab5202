/*
 * Sweeps the ranges 0 to 255 and 0 to 1 to hold the SrgbTransfer lookups ToLinear and FromLinear
 * against the curve that Decode and Encode compute.
 */
using Huewright.ColorSpaces.Simulation;

namespace Huewright.ColorSpaces.Tests.Simulation;

public class SrgbTransferTests
{
    [Fact]
    public void Decoding_table_is_exact_at_whole_components_and_close_between()
    {
        for (int component = 0; component <= 255; component++)
        {
            Assert.Equal(SrgbTransfer.Decode(component / 255.0), SrgbTransfer.ToLinear(component));
        }

        // Steps of 0.0137 do not divide 1, so the samples fall at shifting offsets between whole
        // components.
        for (double component = 0.0; component <= 255; component += 0.0137)
        {
            Assert.Equal(SrgbTransfer.Decode(component / 255.0), SrgbTransfer.ToLinear(component), 1e-6);
        }
    }

    // Tightest near black, where the curve is steepest.
    [Fact]
    public void Encoding_table_stays_within_a_ten_thousandth_of_the_exact_curve()
    {
        // Steps are a hundred times finer below 0.01.
        for (double linear = 0.0; linear <= 1; linear += linear < 0.01 ? 1e-6 : 1e-4)
        {
            Assert.Equal(255 * SrgbTransfer.Encode(linear), SrgbTransfer.FromLinear(linear), 1e-4);
        }

        Assert.Equal(255, SrgbTransfer.FromLinear(1));
        Assert.Equal(0, SrgbTransfer.FromLinear(-0.5));
    }
}
