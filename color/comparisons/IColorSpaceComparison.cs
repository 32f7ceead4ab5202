namespace Huewright.ColorSpaces.Comparisons;

/// <summary>A colour-difference formula.</summary>
public interface IColorSpaceComparison
{
    /// <summary>Measures the difference between two colours of any space.</summary>
    /// <param name="a">The first (reference) colour; asymmetric formulas take their weights from it.</param>
    /// <param name="b">The colour compared against <paramref name="a"/>.</param>
    /// <returns>The colour difference, 0 for equal colours.</returns>
    double Compare(IColorSpace a, IColorSpace b);
}
