using Huewright.ColorSpaces.Spectral;

namespace Huewright.ColorSpaces;

/// <summary>
/// A spectral reflectance: the fraction of light a surface reflects in each of 36 bands 10 nm apart, 380 to 730 nm.
/// Immutable. Under illuminant D65 with the CIE 1931 2° observer it has a colour (<see cref="ToXyz"/>,
/// <see cref="ToRgb"/>); <see cref="FromRgb"/> finds the smoothest reflectance of an sRGB colour.
/// </summary>
/// <remarks>
/// The colorimetric weights are the CIE's published tables (CIE 015 Colorimetry; ISO/CIE 11664-1 for the 1931 2°
/// colour-matching functions, ISO/CIE 11664-2 for D65), the 5 nm figures taken at every 10 nm from 380 to 730 nm and
/// embedded in the library. Each of X, Y and Z is scaled so that a reflectance of 1 in every band gives the white of
/// the library's sRGB matrix, XYZ (95.05, 100, 108.9), which is sRGB white; the scaling moves no weight by more than
/// 0.08 %.
/// </remarks>
public sealed class Reflectance
{
    /// <summary>The number of bands, 36.</summary>
    public const int BandCount = ObserverTables.BandCount;

    /// <summary>The wavelength of the first band, 380 nm.</summary>
    public const int FirstWavelength = 380;

    /// <summary>The distance between bands, 10 nm.</summary>
    public const int WavelengthStep = 10;

    private readonly double[] _bands;

    /// <summary>Creates a reflectance from its 36 bands.</summary>
    /// <param name="bands">The reflectance at 380, 390, … 730 nm, each from 0 to 1.</param>
    /// <exception cref="ArgumentException">There are not exactly 36 bands.</exception>
    /// <exception cref="ArgumentOutOfRangeException">A band is below 0, above 1 or not a number.</exception>
    public Reflectance(ReadOnlySpan<double> bands)
    {
        if (bands.Length != BandCount)
        {
            throw new ArgumentException($"A reflectance has {BandCount} bands, not {bands.Length}.", nameof(bands));
        }

        foreach (double band in bands)
        {
            if (!(band >= 0 && band <= 1))
            {
                throw new ArgumentOutOfRangeException(nameof(bands), band, "Every band of a reflectance lies from 0 to 1.");
            }
        }

        _bands = bands.ToArray();
    }

    private Reflectance(double[] bands) => _bands = bands;

    /// <summary>The 36 bands, 380 to 730 nm.</summary>
    public ReadOnlySpan<double> Bands => _bands;

    /// <summary>The reflectance in one band.</summary>
    /// <param name="band">0 (380 nm) to 35 (730 nm).</param>
    /// <returns>The reflectance, 0 to 1.</returns>
    /// <exception cref="IndexOutOfRangeException">The band is not 0 to 35.</exception>
    public double this[int band] => _bands[band];

    /// <summary>The wavelength of a band in nanometres: 380 + 10 × <paramref name="band"/>.</summary>
    /// <param name="band">0 to 35.</param>
    /// <returns>The wavelength.</returns>
    /// <exception cref="ArgumentOutOfRangeException">The band is not 0 to 35.</exception>
    public static int WavelengthOf(int band)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(band);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(band, BandCount);
        return FirstWavelength + WavelengthStep * band;
    }

    /// <summary>
    /// The smoothest reflectance of an sRGB colour, by Burns' least hyperbolic tangent slope squared method (S. A.
    /// Burns, "Numerical methods for smoothest reflectance reconstruction", Color Research and Application 45(1),
    /// 2020): of all reflectances with the colour's XYZ, the one whose bands change least from one to the next, measured
    /// on the scale z where ρ = (tanh z + 1) / 2. Every band lies strictly between 0 and 1.
    /// </summary>
    /// <remarks>
    /// Components are clamped to 0 to 255 first. Black and white have no reflectance strictly inside 0 to 1, so every
    /// colour is drawn 1e-5 of the way towards mid-grey in linear light: black becomes a flat 1e-5, white a flat
    /// 1 − 1e-5, and no colour moves by more than 0.04 on the 0–255 scale. Through <see cref="ToRgb"/> a colour comes
    /// back within about 0.11 on that scale; most of that is the sRGB matrices of four-digit coefficients, which are not
    /// exact inverses of each other.
    /// </remarks>
    /// <param name="color">The colour.</param>
    /// <returns>A new reflectance.</returns>
    /// <exception cref="ArgumentOutOfRangeException">A component is not a number.</exception>
    public static Reflectance FromRgb(RgbColor color)
    {
        if (double.IsNaN(color.R) || double.IsNaN(color.G) || double.IsNaN(color.B))
        {
            throw new ArgumentOutOfRangeException(nameof(color), color, "A colour with a component that is not a number has no reflectance.");
        }

        LinearRgbColor linear = color.ToLinearRgb();
        double[] bands = new double[BandCount];
        SmoothestReflectance.FromLinearRgb(linear.R, linear.G, linear.B, bands);
        return new Reflectance(bands);
    }

    /// <summary>The colour of this reflectance under D65 with the CIE 1931 2° observer, on the scale on which a perfect white has Y = 100.</summary>
    /// <returns>The colour in XYZ.</returns>
    public XyzColor ToXyz()
    {
        (double x, double y, double z) = ObserverTables.Tristimulus(_bands);
        return new XyzColor(x * 100, y * 100, z * 100);
    }

    /// <summary>The sRGB colour of this reflectance: <see cref="ToXyz"/>, then the library's XYZ to sRGB conversion, which clips to 0 to 255.</summary>
    /// <returns>The colour in sRGB.</returns>
    public RgbColor ToRgb() => ToXyz().ToRgb();

    internal static Reflectance Wrap(double[] bands) => new(bands);
}
