using Huewright.ColorSpaces.Comparisons;

namespace Huewright.ColorSpaces;

/// <summary>Base of every colour space: a space supplies its RGB conversions, this class supplies conversion between spaces and comparison.</summary>
public abstract class ColorSpace : IColorSpace
{
    /// <summary>Creates a colour with all components zero.</summary>
    protected ColorSpace()
    {
    }

    /// <inheritdoc />
    public abstract void Initialize(IRgb color);

    /// <inheritdoc />
    public abstract IRgb ToRgb();

    /// <inheritdoc />
    public double Compare(IColorSpace compareToValue, IColorSpaceComparison comparer) => comparer.Compare(this, compareToValue);

    /// <summary>
    /// Converts this colour to the space <typeparamref name="T"/>: a shallow copy when <typeparamref name="T"/> is this
    /// object's own space, otherwise a new <typeparamref name="T"/> initialised from <see cref="ToRgb"/>, and so clamped to the RGB cube.
    /// </summary>
    /// <typeparam name="T">The target colour space.</typeparam>
    /// <returns>A new object of space <typeparamref name="T"/>.</returns>
    public T To<T>() where T : IColorSpace, new()
    {
        if (typeof(T) == GetType())
        {
            return (T)MemberwiseClone();
        }

        T result = ColorSpaceFactory.Create<T>();
        result.Initialize(ToRgb());
        return result;
    }
}
