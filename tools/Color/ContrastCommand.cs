using System.Globalization;
using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Contrast;
using Huewright.ColorSpaces.Css;

namespace Huewright.ColorTool;

/// <summary><c>contrast FOREGROUND BACKGROUND</c>: the WCAG 2 ratio and APCA's Lc of text on a background.</summary>
internal static class ContrastCommand
{
    public const string Usage = "contrast FOREGROUND BACKGROUND   the WCAG 2 contrast ratio and APCA Lc of the text colour on the background";

    public static int Run(string[] args, TextWriter output)
    {
        (List<string>? positional, Dictionary<string, string> _) = CssArguments.Split(args, "contrast");
        if (positional.Count != 2)
        {
            throw new UsageException("contrast takes two colours, the text and the background, such as contrast \"#777\" white");
        }

        CssColor foreground = CssArguments.Color(positional[0]);
        RgbColor background = CssArguments.Displayed(CssArguments.Color(positional[1]));
        RgbColor text = CssArguments.Displayed(foreground);

        // Translucent text shows the background through it.
        double alpha = double.IsNaN(foreground.Alpha) ? 1 : foreground.Alpha;
        text = new RgbColor(
            text.R * alpha + background.R * (1 - alpha),
            text.G * alpha + background.G * (1 - alpha),
            text.B * alpha + background.B * (1 - alpha));

        // The ratio is cut, not rounded, to two decimals: 4.499 must not read as 4.50.
        double ratio = Math.Floor(WcagContrast.Ratio(text, background) * 100) / 100;
        double lc = ApcaContrast.Lc(text, background);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"WCAG 2 {ratio:0.00}:1, APCA Lc {lc:0.0}"));
        return 0;
    }
}
