using Huewright.ColorSpaces.Comparisons;

namespace Huewright.ColorSpaces;

/// <summary>A colour in one colour space. Every space converts to and from RGB; all other conversions go through RGB.</summary>
public interface IColorSpace
{
    /// <summary>Overwrites this colour's components with the conversion of <paramref name="color"/>.</summary>
    /// <param name="color">The RGB colour to convert from.</param>
    void Initialize(IRgb color);

    /// <summary>Converts this colour to RGB.</summary>
    /// <returns>A new RGB colour, or the object itself when it already is an <see cref="Rgb"/>.</returns>
    IRgb ToRgb();

    /// <summary>Converts this colour to the space <typeparamref name="T"/>.</summary>
    /// <typeparam name="T">The target colour space.</typeparam>
    /// <returns>A new object of space <typeparamref name="T"/>.</returns>
    T To<T>() where T : IColorSpace, new();

    /// <summary>Measures the difference between this colour and another, this colour being the first (reference) operand.</summary>
    /// <param name="compareToValue">The colour compared against this one.</param>
    /// <param name="comparer">The colour-difference formula.</param>
    /// <returns>The colour difference.</returns>
    double Compare(IColorSpace compareToValue, IColorSpaceComparison comparer);
}
