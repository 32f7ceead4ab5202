namespace Huewright.ColorSpaces.Css;

/// <summary>The colour spaces of CSS colour text, and the spaces that interpolation and mixing can work in.</summary>
public enum CssColorSpace
{
    /// <summary>sRGB, components 0 to 1: hex codes, named colours, <c>rgb()</c> and <c>color(srgb …)</c>.</summary>
    Srgb,

    /// <summary>Linear-light sRGB, components 0 to 1: <c>color(srgb-linear …)</c>.</summary>
    SrgbLinear,

    /// <summary>Display P3, components 0 to 1: <c>color(display-p3 …)</c>.</summary>
    DisplayP3,

    /// <summary>Adobe RGB (1998), components 0 to 1: <c>color(a98-rgb …)</c>.</summary>
    A98Rgb,

    /// <summary>ProPhoto RGB (D50), components 0 to 1: <c>color(prophoto-rgb …)</c>.</summary>
    ProphotoRgb,

    /// <summary>Rec. 2020 with a pure 2.4 power curve, components 0 to 1: <c>color(rec2020 …)</c>.</summary>
    Rec2020,

    /// <summary>CIE XYZ relative to D65, white Y = 1: <c>color(xyz-d65 …)</c> and <c>color(xyz …)</c>.</summary>
    XyzD65,

    /// <summary>CIE XYZ relative to D50, white Y = 1: <c>color(xyz-d50 …)</c>.</summary>
    XyzD50,

    /// <summary>CIE L*a*b* relative to D50, L 0 to 100: <c>lab()</c>.</summary>
    Lab,

    /// <summary>The polar form of <see cref="Lab"/>, hue in degrees: <c>lch()</c>.</summary>
    Lch,

    /// <summary>Oklab, L 0 to 1: <c>oklab()</c>.</summary>
    Oklab,

    /// <summary>The polar form of <see cref="Oklab"/>, hue in degrees: <c>oklch()</c>.</summary>
    Oklch,

    /// <summary>HSL on sRGB: hue in degrees, saturation and lightness 0 to 100: <c>hsl()</c>.</summary>
    Hsl,

    /// <summary>HWB on sRGB: hue in degrees, whiteness and blackness 0 to 100: <c>hwb()</c>.</summary>
    Hwb,
}
