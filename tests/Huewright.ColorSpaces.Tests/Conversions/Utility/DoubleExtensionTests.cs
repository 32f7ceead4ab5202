/*
 * Checks the tolerance comparison the converters can use for doubles, at its bound and with NaN.
 */
using Huewright.ColorSpaces.Conversions.Utility;

namespace Huewright.ColorSpaces.Tests.Conversions.Utility;

public class DoubleExtensionTests
{
    /// <summary>
    /// Comparing with 0 keeps the difference exactly 0.0001, so the inclusive bound is tested
    /// without rounding noise.
    /// </summary>
    [Theory]
    [InlineData(0, 0.0001, true)]
    [InlineData(0, -0.0001, true)]
    [InlineData(1, 0.99989, false)]
    [InlineData(0, 0.00010001, false)]
    [InlineData(double.NaN, 0, false)]
    [InlineData(0, double.NaN, false)]
    [InlineData(double.NaN, double.NaN, false)]
    public void Values_are_basically_equal_within_the_default_precision_inclusive(double a, double b, bool expected) =>
        Assert.Equal(expected, a.BasicallyEqualTo(b));

    /// <summary>
    /// A precision of 0 still accepts equal values, because the bound is inclusive.
    /// </summary>
    [Theory]
    [InlineData(1, 1.5, 0.5, true)]
    [InlineData(1, 1.5, 0.49, false)]
    [InlineData(2, 2, 0, true)]
    public void Values_are_basically_equal_within_a_given_precision(double a, double b, double precision, bool expected) =>
        Assert.Equal(expected, a.BasicallyEqualTo(b, precision));
}
