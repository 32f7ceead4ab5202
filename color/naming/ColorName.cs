namespace Huewright.ColorSpaces.Naming;

/// <summary>
/// Plain English names for colours ("dark red", "light greyish blue", "grey"), in the manner of the ISCC–NBS
/// method: a hue name from the Munsell hue, turned into pink, brown or olive where light or dark values make those
/// the words people use, and a modifier from the Munsell value and chroma. The regions are simpler than the
/// ISCC–NBS blocks: a quick description, not a standard designation.
/// </summary>
public static class ColorName
{
    // Chroma below this is a grey.
    private const double NeutralChroma = 1;

    // Hue names around the circle, each up to its end position (see HuePosition), starting from 0R.
    private static readonly (double End, string Name)[] HueSectors =
    [
        (10, "red"),
        (14, "reddish orange"),
        (21, "orange"),
        (24, "orange yellow"),
        (32, "yellow"),
        (38.5, "yellow green"),
        (50, "green"),
        (57, "bluish green"),
        (64, "greenish blue"),
        (79, "blue"),
        (84, "violet"),
        (92, "purple"),
        (97, "purplish red"),
        (100, "red"),
    ];

    /// <summary>Names a colour of any space by way of its Munsell notation.</summary>
    /// <param name="color">The colour.</param>
    /// <returns>A lower-case name such as "vivid red" or "light grey".</returns>
    public static string Of(IColorSpace color) => Of(color as IMunsell ?? color.To<Munsell>());

    /// <summary>Names a colour given in Munsell notation.</summary>
    /// <param name="color">The colour; a colour without hue, or of the neutral family, is a grey.</param>
    /// <returns>A lower-case name such as "vivid red" or "light grey".</returns>
    public static string Of(IMunsell color)
    {
        double value = color.V;
        double chroma = color.C;
        if (color.H is null || color.H.Base == HueBase.N || chroma < NeutralChroma)
        {
            return Grey(value);
        }

        // 10RP closes the circle at 100: it is where red begins.
        double position = HuePosition(color.H) % 100;
        ValueBand valueBand = ValueBandOf(value);
        ChromaBand chromaBand = ChromaBandOf(chroma);

        string hue;
        if (IsPink(position, value, chromaBand))
        {
            hue = position is >= 92 and < 98 ? "purplish pink" : position is >= 8 and < 14 ? "yellowish pink" : "pink";

            // Pink is a light colour already: the lightest pinks take the modifiers of light ones.
            valueBand = ValueBand.Light;
        }
        else if (position is >= 8 and < 25 && IsDarkOrDull(value, chroma))
        {
            hue = position < 11 ? "reddish brown" : position < 19 ? "brown" : "yellowish brown";
        }
        else if (position is >= 25 and < 38.5 && value < 5.5 && chroma < 2.5 * value + 1)
        {
            hue = position < 32 ? "olive" : "olive green";
        }
        else
        {
            hue = HueSectors.First(sector => position < sector.End).Name;
        }

        string modifier = Modifier(valueBand, chromaBand, chroma);
        return modifier.Length == 0 ? hue : modifier + " " + hue;
    }

    private enum ValueBand
    {
        VeryLight,
        Light,
        Medium,
        Dark,
        VeryDark,
    }

    private enum ChromaBand
    {
        Greyish,
        Moderate,
        Strong,
        Vivid,
    }

    /// <summary>The hue as a position on a circle of 100 steps: 0 to 10 is R, 10 to 20 YR, and so on to RP.</summary>
    private static double HuePosition(MunsellHue hue) => ((int)hue.Base - 1) * 10 + hue.Number;

    private static string Grey(double value) => value switch
    {
        >= 8.5 => "white",
        >= 6.5 => "light grey",
        >= 4.5 => "grey",
        >= 2.5 => "dark grey",
        _ => "black",
    };

    private static ValueBand ValueBandOf(double value) => value switch
    {
        >= 8 => ValueBand.VeryLight,
        >= 6.5 => ValueBand.Light,
        >= 4.5 => ValueBand.Medium,
        >= 2.5 => ValueBand.Dark,
        _ => ValueBand.VeryDark,
    };

    private static ChromaBand ChromaBandOf(double chroma) => chroma switch
    {
        < 3 => ChromaBand.Greyish,
        < 7 => ChromaBand.Moderate,
        < 14 => ChromaBand.Strong,
        _ => ChromaBand.Vivid,
    };

    // Light reds, purplish reds and reddish oranges short of vivid.
    private static bool IsPink(double position, double value, ChromaBand chroma) =>
        (position >= 92 || position < 14) && value >= 6.5 && chroma != ChromaBand.Vivid;

    // Dark oranges and yellowish reds are brown unless very chromatic for their value; light ones only when dull.
    private static bool IsDarkOrDull(double value, double chroma) =>
        (value < 5.5 && chroma < 2.5 * value + 1) || (value < 7.5 && chroma < 4);

    private static string Modifier(ValueBand value, ChromaBand chromaBand, double chroma) => (value, chromaBand) switch
    {
        (ValueBand.VeryLight, ChromaBand.Greyish) => "pale",
        (ValueBand.VeryLight, ChromaBand.Moderate) => "very light",
        (ValueBand.VeryLight, ChromaBand.Strong) => "brilliant",
        (ValueBand.Light, ChromaBand.Greyish) => "light greyish",
        (ValueBand.Light, ChromaBand.Moderate) => "light",
        (ValueBand.Medium, ChromaBand.Greyish) => "greyish",
        (ValueBand.Medium, ChromaBand.Moderate) => string.Empty,
        (ValueBand.Light or ValueBand.Medium, ChromaBand.Strong) => "strong",
        (ValueBand.Dark, ChromaBand.Greyish) => "dark greyish",
        (ValueBand.Dark, ChromaBand.Moderate or ChromaBand.Strong) => "dark",

        // The bluest colours reach a chroma far beyond others at a low value and still look vivid there.
        (ValueBand.Dark, ChromaBand.Vivid) => chroma >= 20 ? "vivid" : "deep",
        (ValueBand.VeryDark, ChromaBand.Greyish) => "blackish",
        (ValueBand.VeryDark, ChromaBand.Moderate or ChromaBand.Strong) => "very dark",
        (ValueBand.VeryDark, ChromaBand.Vivid) => "very deep",
        _ => "vivid",
    };
}
