namespace Huewright.ColorSpaces;

/// <summary>
/// The Munsell hue families in order around the hue circle, after the neutral mark <see cref="N"/>.
/// The circle is closed: <see cref="R"/> follows <see cref="RP"/>.
/// </summary>
public enum HueBase
{
    /// <summary>Neutral (achromatic); not on the hue circle.</summary>
    N = 0,

    /// <summary>Red.</summary>
    R = 1,

    /// <summary>Yellow-red.</summary>
    YR = 2,

    /// <summary>Yellow.</summary>
    Y = 3,

    /// <summary>Green-yellow.</summary>
    GY = 4,

    /// <summary>Green.</summary>
    G = 5,

    /// <summary>Blue-green.</summary>
    BG = 6,

    /// <summary>Blue.</summary>
    B = 7,

    /// <summary>Purple-blue.</summary>
    PB = 8,

    /// <summary>Purple.</summary>
    P = 9,

    /// <summary>Red-purple.</summary>
    RP = 10,
}
