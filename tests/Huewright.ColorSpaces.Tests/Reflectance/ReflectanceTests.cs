/*
 * Tests Reflectance, which describes a colour by 36 bands of reflected light from 380 to 730 nm.
 * Most tests go from RGB to bands with FromRgb, and the round trip goes back with ToRgb; others
 * build the bands by hand and look at the XYZ or RGB they give. The remaining tests fix which
 * inputs are clamped, which are refused and how a band index maps to a wavelength.
 */
namespace Huewright.ColorSpaces.Tests.Spectral;

public class ReflectanceTests
{
    // 0, 16, … 240 and 255: seventeen steps per component, the corners of the cube included.
    private static readonly double[] Steps = [.. Enumerable.Range(0, 16).Select(i => i * 16.0), 255];

    /// <summary>
    /// The grid has 17 × 17 × 17 = 4913 colours. The bands are checked for each one, while the
    /// round trip keeps only the largest error of any component and judges it once at the end.
    /// </summary>
    [Fact]
    public void Every_colour_of_a_17_step_grid_comes_back_within_one_8_bit_step_with_every_band_strictly_inside_0_to_1()
    {
        double worst = 0.0;
        foreach (double r in Steps)
        {
            foreach (double g in Steps)
            {
                foreach (double b in Steps)
                {
                    var reflectance = Reflectance.FromRgb(new RgbColor(r, g, b));
                    foreach (double band in reflectance.Bands)
                    {
                        Assert.True(band > 0 && band < 1, $"a band of ({r}, {g}, {b}) is {band}");
                    }

                    RgbColor back = reflectance.ToRgb();
                    worst = Math.Max(worst, Math.Max(Math.Abs(back.R - r), Math.Max(Math.Abs(back.G - g), Math.Abs(back.B - b))));
                }
            }
        }

        Assert.InRange(worst, 0, 1);
    }

    /// <summary>
    /// Flat means that the highest and lowest band differ by at most 1e-9, at black and white as
    /// well.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(128)]
    [InlineData(255)]
    public void A_grey_has_a_flat_reflectance(double level)
    {
        double[] bands = Reflectance.FromRgb(new RgbColor(level, level, level)).Bands.ToArray();

        Assert.InRange(bands.Max() - bands.Min(), 0, 1e-9);
    }

    /// <summary>
    /// FromRgb keeps 1e-5 away from both limits, so even black and white meet the strict bounds of
    /// the grid test.
    /// </summary>
    [Fact]
    public void Black_and_white_are_drawn_just_inside_0_and_1()
    {
        Assert.Equal(1e-5, Reflectance.FromRgb(new RgbColor(0, 0, 0))[17], 1e-12);
        Assert.Equal(1 - 1e-5, Reflectance.FromRgb(new RgbColor(255, 255, 255))[17], 1e-12);
    }

    [Fact]
    public void A_perfect_reflector_is_the_white_of_the_srgb_matrix()
    {
        // The constructor accepts exactly 1, which FromRgb does not produce even for white.
        var white = new Reflectance(Enumerable.Repeat(1.0, 36).ToArray());

        XyzColor xyz = white.ToXyz();
        Assert.Equal(95.05, xyz.X, 1e-9);
        Assert.Equal(100, xyz.Y, 1e-9);
        Assert.Equal(108.9, xyz.Z, 1e-9);
        Assert.Equal(new RgbColor(255, 255, 255), white.ToRgb());
    }

    [Fact]
    public void A_band_counts_by_the_observer_where_the_eye_sees_it()
    {
        // One band of 555 nm light is bright green; one of 380 nm is next to nothing.
        double[] green = new double[36];
        green[17] = 1;
        double[] violet = new double[36];
        violet[0] = 1;

        // A perfect white has Y = 100 over 36 bands, about 2.8 each on average; the green band
        // must give clearly more than that and the violet one almost nothing.
        Assert.InRange(new Reflectance(green).ToXyz().Y, 5, 15);
        Assert.InRange(new Reflectance(violet).ToXyz().Y, 0, 0.01);
    }

    /// <summary>
    /// 300 becomes 255 and −5 becomes 0, and the bands must then be equal without any tolerance.
    /// </summary>
    [Fact]
    public void Components_outside_the_cube_are_clamped_first()
    {
        double[] clamped = Reflectance.FromRgb(new RgbColor(300, -5, 128)).Bands.ToArray();

        Assert.Equal(Reflectance.FromRgb(new RgbColor(255, 0, 128)).Bands.ToArray(), clamped);
    }

    /// <summary>
    /// NaN is refused both as a band and as a component; it is not clamped as other out-of-range
    /// components are.
    /// </summary>
    [Fact]
    public void Bad_bands_and_colours_are_refused()
    {
        Assert.Throws<ArgumentException>(() => new Reflectance(new double[35]));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Reflectance(Enumerable.Repeat(1.5, 36).ToArray()));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Reflectance(Enumerable.Repeat(double.NaN, 36).ToArray()));
        Assert.Throws<ArgumentOutOfRangeException>(() => Reflectance.FromRgb(new RgbColor(double.NaN, 0, 0)));
    }

    /// <summary>
    /// The wavelength is 380 + 10 × band, so band 17 is 550 nm.
    /// </summary>
    [Theory]
    [InlineData(0, 380)]
    [InlineData(17, 550)]
    [InlineData(35, 730)]
    public void Bands_are_10_nm_apart_from_380_nm(int band, int wavelength)
    {
        Assert.Equal(wavelength, Reflectance.WavelengthOf(band));
    }

    [Fact]
    public void There_is_no_band_before_the_first_or_after_the_last()
    {
        // With 36 bands, 35 is the last valid index.
        Assert.Throws<ArgumentOutOfRangeException>(() => Reflectance.WavelengthOf(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => Reflectance.WavelengthOf(36));
    }
}
