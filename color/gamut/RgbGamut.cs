namespace Huewright.ColorSpaces.Gamut;

/// <summary>The RGB gamuts that colours can be tested against and mapped into.</summary>
public enum RgbGamut
{
    /// <summary>sRGB (and linear sRGB, the same gamut).</summary>
    Srgb,

    /// <summary>Display P3.</summary>
    DisplayP3,

    /// <summary>Rec. 2020 (ITU-R BT.2020).</summary>
    Rec2020,
}
