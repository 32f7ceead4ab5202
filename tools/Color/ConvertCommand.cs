/*
 * Parses one colour and a target name, then writes the colour as hex, as rgb() text put together
 * here, or in a named CSS space. The switch must catch hex and rgb first, because
 * CssArguments.Space does not know them and would throw.
 */
using System.Globalization;
using Huewright.ColorSpaces.Css;

namespace Huewright.ColorTool;

/// <summary><c>convert CSS-COLOUR --to SPACE</c>: the colour in another space, as CSS text.</summary>
internal static class ConvertCommand
{
    public const string Usage = "convert CSS-COLOUR --to SPACE   the colour in SPACE as CSS text to five decimals (a CSS space; hex and rgb map into sRGB)";

    public static int Run(string[] args, TextWriter output)
    {
        (List<string>? positional, Dictionary<string, string>? options) = CssArguments.Split(args, "convert", "--to");
        if (positional.Count != 1 || !options.TryGetValue("--to", out string? target))
        {
            throw new UsageException("convert takes one colour and --to SPACE, such as convert \"#ff8800\" --to oklch");
        }

        CssColor color = CssArguments.Color(positional[0]);
        switch (target.ToLowerInvariant())
        {
            case "hex":
                output.WriteLine(color.ToHex());
                break;
            case "rgb":
                // rgb() clamps what it reads, so a colour beyond sRGB is mapped into it first, as for hex.
                CssColor srgb = color.ToGamut(CssColorSpace.Srgb);
                // Alpha is left out only when it is exactly 1: 0.5 adds " / 0.5", and a NaN alpha
                // adds " / none".
                string alpha = srgb.Alpha.Equals(1.0) ? "" : " / " + Number(srgb.Alpha);
                output.WriteLine($"rgb({Number(srgb.C0 * 255)} {Number(srgb.C1 * 255)} {Number(srgb.C2 * 255)}{alpha})");
                break;
            default:
                // hex and rgb are passed only to be listed in the message for an unknown name.
                output.WriteLine(color.To(CssArguments.Space(target, ["hex", "rgb"])).Round(CssArguments.Decimals).ToString());
                break;
        }

        return 0;
    }

    /// <summary>
    /// NaN stands for the CSS keyword none and survives the scaling by 255, so the test works on
    /// scaled channels too.
    /// </summary>
    private static string Number(double value) => double.IsNaN(value) ? "none" : Math.Round(value, CssArguments.Decimals).ToString("R", CultureInfo.InvariantCulture);
}
