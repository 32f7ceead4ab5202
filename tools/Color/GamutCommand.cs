/*
 * Tests one colour against an RGB gamut and prints the verdict with the mapped colour, whether or
 * not it was inside. The space comes from --space through CssArguments.Space, or is sRGB without
 * the option.
 */
using Huewright.ColorSpaces.Css;

namespace Huewright.ColorTool;

/// <summary><c>gamut CSS-COLOUR [--space SPACE]</c>: whether the colour is inside an RGB gamut, and the colour mapped into it.</summary>
internal static class GamutCommand
{
    public const string Usage = "gamut CSS-COLOUR [--space display-p3]   whether the colour is in the gamut (srgb by default), and the mapped colour";

    public static int Run(string[] args, TextWriter output)
    {
        (List<string>? positional, Dictionary<string, string>? options) = CssArguments.Split(args, "gamut", "--space");
        if (positional.Count != 1)
        {
            throw new UsageException("gamut takes one colour, such as gamut \"color(display-p3 1 0 0)\"");
        }

        CssColor color = CssArguments.Color(positional[0]);
        CssColorSpace space = options.TryGetValue("--space", out string? name) ? CssArguments.Space(name) : CssColorSpace.Srgb;
        // Space also accepts names such as lab or hsl, which are refused here. Without --space the
        // name is null, but then the space is Srgb and passes, so the message has a name to show.
        if (space is not (CssColorSpace.Srgb or CssColorSpace.SrgbLinear or CssColorSpace.DisplayP3 or CssColorSpace.A98Rgb or CssColorSpace.ProphotoRgb or CssColorSpace.Rec2020))
        {
            throw new UsageException($"\"{name}\" has no gamut limits: use an RGB space such as srgb, display-p3 or rec2020");
        }

        string verdict = color.IsInGamut(space) ? "in gamut" : "out of gamut";
        // NameOf prints the table's spelling: --space DISPLAY-P3 is reported as display-p3.
        output.WriteLine($"{verdict} of {CssArguments.NameOf(space)}: {color.ToGamut(space).Round(CssArguments.Decimals)}");
        return 0;
    }
}
