namespace Huewright.ColorSpaces.Mixing;

/// <summary>Which way round the hue circle an interpolation in a polar space goes (the hue modes of CSS).</summary>
public enum HueInterpolation
{
    /// <summary>The shorter arc between the two hues (the default).</summary>
    Shorter,

    /// <summary>The longer arc.</summary>
    Longer,

    /// <summary>Counter-clockwise, with the hue angle growing.</summary>
    Increasing,

    /// <summary>Clockwise, with the hue angle falling.</summary>
    Decreasing,
}
