using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Css;
using Huewright.ColorSpaces.Naming;

namespace Huewright.ColorTool;

/// <summary><c>name CSS-COLOUR</c>: the library's plain English name of the colour, and the nearest CSS colour name.</summary>
internal static class NameCommand
{
    public const string Usage = "name CSS-COLOUR   a plain English name of the colour and the nearest CSS colour name";

    public static int Run(string[] args, TextWriter output)
    {
        (List<string>? positional, Dictionary<string, string> _) = CssArguments.Split(args, "name");
        if (positional.Count != 1)
        {
            throw new UsageException("name takes one colour, such as name \"#8b4513\"");
        }

        CssColor color = CssArguments.Color(positional[0]);
        RgbColor shown = CssArguments.Displayed(color);
        string name = ColorName.Of(new Rgb { R = shown.R, G = shown.G, B = shown.B });
        string nearest = color.NearestName();
        bool exact = CssColor.Parse(nearest).ToHex() == color.ToHex();
        output.WriteLine(exact ? $"{name} (CSS name: {nearest})" : $"{name} (nearest CSS name: {nearest})");
        return 0;
    }
}
