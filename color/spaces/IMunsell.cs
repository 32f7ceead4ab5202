namespace Huewright.ColorSpaces;

/// <summary>A colour in Munsell notation: hue, value and chroma.</summary>
public interface IMunsell : IColorSpace
{
    /// <summary>The hue; missing on a new colour. A neutral grey has the family <see cref="HueBase.N"/>.</summary>
    MunsellHue? H { get; set; }

    /// <summary>The Munsell value, 0 (black) to 10 (white).</summary>
    double V { get; set; }

    /// <summary>The Munsell chroma, 0 upwards.</summary>
    double C { get; set; }

    /// <summary>The notation, the same text as <see cref="ToString"/>.</summary>
    string Code { get; }

    /// <summary>Formats the notation, such as 2.5YR 4.0/6 or N5.0.</summary>
    /// <returns>The notation.</returns>
    string ToString();
}
