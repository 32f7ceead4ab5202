namespace Huewright.ColorSpaces;

/// <summary>
/// A Munsell hue: a number within a family. Writing <see cref="Number"/> carries it across family borders,
/// so 0 of a family is 10 of the previous one and 12.5R is 2.5YR. A hue is a shared, mutable object.
/// </summary>
public class MunsellHue
{
    /// <summary>Numbers closer than this (the smallest positive single-precision value) are the same number.</summary>
    internal const double Tolerance = float.Epsilon;

    private double _Number;

    /// <summary>Creates the neutral hue: family <see cref="HueBase.N"/>, number 0.</summary>
    public MunsellHue()
    {
    }

    /// <summary>Creates a hue: the family is set first, then the number goes through the carrying rule of <see cref="Number"/>.</summary>
    /// <param name="number">The position within the family, nominally above 0 and at most 10.</param>
    /// <param name="huebase">The family.</param>
    public MunsellHue(double number, HueBase huebase)
    {
        Base = huebase;
        Number = number;
    }

    /// <summary>
    /// The position within the family. A neutral hue ignores writes. Writing 0 steps the family back and
    /// stores 10; writing more than 10 steps the family forward and stores the number less 10 (10 from above 20).
    /// Any other number, negative ones included, is stored as it is.
    /// </summary>
    public double Number
    {
        get => _Number;
        set
        {
            if (Base == HueBase.N)
            {
                return;
            }

            if (Math.Abs(value) < Tolerance)
            {
                Base = Base == HueBase.R ? HueBase.RP : Base - 1;
                _Number = 10;
            }
            else if (value > 10)
            {
                Base = Base == HueBase.RP ? HueBase.R : Base + 1;
                _Number = value <= 20 ? value - 10 : 10;
            }
            else
            {
                _Number = value;
            }
        }
    }

    /// <summary>The family. Writing it changes nothing else.</summary>
    public HueBase Base { get; set; }

    /// <summary>True for the same object, or for two hues of one family whose numbers are the same; a missing hue equals only another missing hue.</summary>
    /// <param name="x">The first hue.</param>
    /// <param name="y">The second hue.</param>
    /// <returns>Whether the hues are equal.</returns>
    public static bool operator ==(MunsellHue? x, MunsellHue? y)
    {
        if (ReferenceEquals(x, y))
        {
            return true;
        }

        if (x is null || y is null)
        {
            return false;
        }

        return Math.Abs(x.Number - y.Number) < Tolerance && x.Base == y.Base;
    }

    /// <summary>True when exactly one hue is missing, or the numbers or the families differ.</summary>
    /// <param name="x">The first hue.</param>
    /// <param name="y">The second hue.</param>
    /// <returns>Whether the hues differ.</returns>
    public static bool operator !=(MunsellHue? x, MunsellHue? y)
    {
        if (x is null || y is null)
        {
            return !(x is null && y is null);
        }

        return Math.Abs(x.Number - y.Number) > Tolerance || x.Base != y.Base;
    }

    /// <summary>Compares with <c>==</c>.</summary>
    /// <param name="obj">A hue, or nothing (which compares unequal).</param>
    /// <returns>Whether <paramref name="obj"/> is an equal hue.</returns>
    /// <exception cref="InvalidCastException"><paramref name="obj"/> is not a hue.</exception>
    public override bool Equals(object? obj) => this == (MunsellHue?)obj;

    /// <summary>Hashes the family only, since numbers within the comparison tolerance must hash alike.</summary>
    /// <returns>A hash consistent with <c>==</c>.</returns>
    public override int GetHashCode() => Base.GetHashCode();
}
