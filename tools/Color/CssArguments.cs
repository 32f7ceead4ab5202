/*
 * Turns command-line words into colours, spaces and options for the commands that take CSS
 * colours. A command calls Split first, checks the number of positional words itself, then passes
 * them to Color and option values to Space. Bad input throws UsageException in all three, which
 * Commands.Run turns into one line on standard error and exit code 2.
 */
using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Css;

namespace Huewright.ColorTool;

/// <summary>Colours and spaces as the commands take them: CSS colour text and CSS space names.</summary>
internal static class CssArguments
{
    /// <summary>Decimals of the colours the commands print: below what any screen shows, short enough to read.</summary>
    public const int Decimals = 5;

    /// <summary>
    /// Space searches this table by name and NameOf by value. XyzD65 is listed twice, and NameOf
    /// takes the first match, so it reads back as "xyz"; reordering the two would change that.
    /// </summary>
    public static readonly (string Name, CssColorSpace Space)[] Spaces =
    [
        ("srgb", CssColorSpace.Srgb), ("srgb-linear", CssColorSpace.SrgbLinear), ("display-p3", CssColorSpace.DisplayP3),
        ("a98-rgb", CssColorSpace.A98Rgb), ("prophoto-rgb", CssColorSpace.ProphotoRgb), ("rec2020", CssColorSpace.Rec2020),
        ("xyz", CssColorSpace.XyzD65), ("xyz-d65", CssColorSpace.XyzD65), ("xyz-d50", CssColorSpace.XyzD50),
        ("lab", CssColorSpace.Lab), ("lch", CssColorSpace.Lch), ("oklab", CssColorSpace.Oklab), ("oklch", CssColorSpace.Oklch),
        ("hsl", CssColorSpace.Hsl), ("hwb", CssColorSpace.Hwb),
    ];

    public static CssColor Color(string text) =>
        CssColor.TryParse(text, out CssColor color)
            ? color
            : throw new UsageException($"\"{text}\" is not a CSS colour: write a hex code, a name or a colour function, such as #ff8800, tomato or \"oklch(0.7 0.15 60)\"");

    /// <summary>
    /// Ignores case, so "OKLCH" finds oklch. Names in extra are not accepted here, only added to
    /// the error message; a caller that offers them must handle them before calling.
    /// </summary>
    public static CssColorSpace Space(string name, IEnumerable<string>? extra = null)
    {
        foreach ((string? known, CssColorSpace space) in Spaces)
        {
            if (string.Equals(known, name, StringComparison.OrdinalIgnoreCase))
            {
                return space;
            }
        }

        string names = string.Join(", ", (extra ?? []).Concat(Spaces.Select(s => s.Name)));
        throw new UsageException($"unknown colour space \"{name}\": use one of {names}");
    }

    /// <summary>
    /// Throws if the space is missing from the table, so a new space needs a row there before it is
    /// passed here.
    /// </summary>
    public static string NameOf(CssColorSpace space) => Spaces.First(s => s.Space == space).Name;

    /// <summary>The colour in sRGB on 0 to 255, mapped into the gamut (as a browser on an sRGB screen shows it).</summary>
    public static RgbColor Displayed(CssColor color)
    {
        CssColor srgb = color.ToGamut(CssColorSpace.Srgb);
        return new RgbColor(srgb.C0 * 255, srgb.C1 * 255, srgb.C2 * 255);
    }

    /// <summary>Splits options of the form --name value from the positional arguments.</summary>
    public static (List<string> Positional, Dictionary<string, string> Options) Split(string[] args, string command, params string[] optionNames)
    {
        var positional = new List<string>();
        var options = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Length; i++)
        {
            // Only two leading hyphens make an option; a word with one hyphen is positional. For
            // convert, "#f80 --to oklch" gives one positional word and the option --to with the
            // value oklch.
            if (args[i].StartsWith("--", StringComparison.Ordinal))
            {
                if (!optionNames.Contains(args[i]))
                {
                    throw new UsageException(optionNames.Length == 0
                        ? $"unknown option \"{args[i]}\": {command} takes none"
                        : $"unknown option \"{args[i]}\": {command} takes {string.Join(" or ", optionNames)}");
                }

                if (i + 1 >= args.Length)
                {
                    throw new UsageException($"{args[i]} needs a value");
                }

                // Stepping i here keeps the value from being read again as a positional word. The
                // value is taken as it stands, even with leading hyphens, and a repeated option
                // keeps its last value.
                options[args[i]] = args[++i];
                continue;
            }

            positional.Add(args[i]);
        }

        return (positional, options);
    }
}
