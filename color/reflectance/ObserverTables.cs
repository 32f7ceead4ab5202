using System.Globalization;

namespace Huewright.ColorSpaces.Spectral;

/// <summary>
/// The weights that turn a 36-band reflectance into CIE XYZ: illuminant D65 times the CIE 1931 2° colour-matching
/// functions at 380, 390, … 730 nm, from the embedded table (the CIE's published 5 nm figures, every other row).
/// Each row is scaled so that a perfect reflector, 1 in every band, gives the white of the library's sRGB matrix,
/// (0.9505, 1, 1.089) on the scale on which Y is 1: the tables' own 36-band white is (0.9501, 1, 1.0882), and without
/// the scaling sRGB white would lie outside every reflectance that stays below 1.
/// </summary>
internal static class ObserverTables
{
    public const int BandCount = 36;

    // Row sums of the sRGB to XYZ matrix of four-digit coefficients.
    public const double WhiteX = 0.9505;
    public const double WhiteY = 1.0;
    public const double WhiteZ = 1.089;

    private static readonly double[][] Weights = Load();

    /// <summary>X weight per band, summing to <see cref="WhiteX"/>.</summary>
    public static ReadOnlySpan<double> X => Weights[0];

    /// <summary>Y weight per band, summing to 1.</summary>
    public static ReadOnlySpan<double> Y => Weights[1];

    /// <summary>Z weight per band, summing to <see cref="WhiteZ"/>.</summary>
    public static ReadOnlySpan<double> Z => Weights[2];

    /// <summary>The XYZ (Y of a perfect white = 1) of a reflectance.</summary>
    public static (double X, double Y, double Z) Tristimulus(ReadOnlySpan<double> bands)
    {
        ReadOnlySpan<double> wx = Weights[0], wy = Weights[1], wz = Weights[2];
        double x = 0, y = 0, z = 0;
        for (int band = 0; band < BandCount; band++)
        {
            double value = bands[band];
            x += wx[band] * value;
            y += wy[band] * value;
            z += wz[band] * value;
        }

        return (x, y, z);
    }

    private static double[][] Load()
    {
        using Stream stream = typeof(ObserverTables).Assembly.GetManifestResourceStream("Huewright.ColorSpaces.resources.Cie1931D65-10nm.csv")
            ?? throw new InvalidOperationException("The embedded CIE table Cie1931D65-10nm.csv is missing from the library.");
        using var reader = new StreamReader(stream);
        reader.ReadLine();
        double[] x = new double[BandCount], y = new double[BandCount], z = new double[BandCount];
        for (int band = 0; band < BandCount; band++)
        {
            string[] fields = (reader.ReadLine() ?? throw new InvalidDataException("The CIE table ends before 730 nm.")).Split(',');
            double power = Parse(fields[4]);
            x[band] = Parse(fields[1]) * power;
            y[band] = Parse(fields[2]) * power;
            z[band] = Parse(fields[3]) * power;
        }

        Scale(x, WhiteX);
        Scale(y, WhiteY);
        Scale(z, WhiteZ);
        return [x, y, z];
    }

    private static double Parse(string field) => double.Parse(field, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static void Scale(double[] row, double sum)
    {
        double factor = sum / row.Sum();
        for (int band = 0; band < row.Length; band++)
        {
            row[band] *= factor;
        }
    }
}
