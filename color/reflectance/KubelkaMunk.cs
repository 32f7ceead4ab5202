namespace Huewright.ColorSpaces.Spectral;

/// <summary>
/// Single-constant Kubelka–Munk theory for an opaque layer: the ratio of absorption to scattering, K/S, of a band from
/// its reflectance ρ is (1 − ρ)² / 2ρ, and K/S of a mixture is the concentration-weighted sum of its pigments' K/S.
/// P. Kubelka and F. Munk, "Ein Beitrag zur Optik der Farbanstriche", Zeitschrift für technische Physik 12, 1931.
/// </summary>
internal static class KubelkaMunk
{
    /// <summary>K/S of a band of reflectance <paramref name="reflectance"/>, 0 &lt; ρ ≤ 1.</summary>
    public static double Absorption(double reflectance) => (1 - reflectance) * (1 - reflectance) / (2 * reflectance);

    /// <summary>
    /// The reflectance of K/S <paramref name="absorption"/>: 1 + k − √(k² + 2k), written as 1 / (1 + k + √(k² + 2k)),
    /// its equal that loses nothing to cancellation when k is large.
    /// </summary>
    public static double Reflectance(double absorption) => 1 / (1 + absorption + Math.Sqrt(absorption * (absorption + 2)));
}
