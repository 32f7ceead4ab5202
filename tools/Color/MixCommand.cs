/*
 * Mixes weighted colours and prints the result as a 24-bit code. Run reads the arguments in one
 * pass, so an option may stand before, between or after the colours, and Parse turns each other
 * word into a WeightedColor. It does not use CssArguments: only six-digit hex codes are accepted,
 * not colour names or functions.
 */
using System.Globalization;
using Huewright.ColorSpaces;
using Huewright.ColorSpaces.Mixing;

namespace Huewright.ColorTool;

/// <summary><c>mix [--paint | --average] COLOUR[:WEIGHT] …</c>: the mix of the colours as #RRGGBB.</summary>
internal static class MixCommand
{
    public const string Usage = "mix [--paint | --average] #RRGGBB[:WEIGHT] ...   the mix, as paint or as the average (the default)";

    public static int Run(string[] args, TextWriter output)
    {
        // Null means no option was seen yet. This keeps the default apart from an explicit
        // --average, so giving any option twice is refused.
        IColorMixer? mixer = null;
        var colors = new List<WeightedColor>();
        foreach (string arg in args)
        {
            if (arg.StartsWith("--", StringComparison.Ordinal))
            {
                IColorMixer chosen = arg switch
                {
                    "--paint" => (IColorMixer)new PigmentMixer(),
                    "--average" => new AveragingMixer(),
                    _ => throw new UsageException($"unknown option \"{arg}\": mix takes --paint or --average"),
                };
                if (mixer is not null)
                {
                    throw new UsageException("give at most one of --paint and --average");
                }

                mixer = chosen;
                continue;
            }

            colors.Add(Parse(arg));
        }

        if (colors.Count == 0)
        {
            throw new UsageException("mix needs at least one colour, such as #002185:1 #FCD200:1");
        }

        // Parse lets no negative weight through, so the sum can be 0 only when each weight is.
        // Single zeros are allowed beside a positive weight.
        if (colors.All(c => c.Weight == 0))
        {
            throw new UsageException("at least one colour needs a weight above 0");
        }

        RgbColor mixed = (mixer ?? new AveragingMixer()).Mix(colors.ToArray());
        output.WriteLine(mixed.ToRgb24().ToString());
        return 0;
    }

    private static WeightedColor Parse(string arg)
    {
        int colon = arg.IndexOf(':', StringComparison.Ordinal);
        string code = colon < 0 ? arg : arg[..colon];
        // The fixed length leaves exactly six hex digits, so value is at most 0xFFFFFF and each
        // channel fits 0 to 255.
        if (code.Length != 7 || code[0] != '#' || !int.TryParse(code.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int value))
        {
            throw new UsageException($"\"{code}\" is not a colour: write it as #RRGGBB, such as #FCD200");
        }

        double weight = 1.0;
        // Without a colon the weight stays 1. An empty weight fails to parse, NaN fails the
        // comparison with 0, and infinity fails IsFinite.
        if (colon >= 0 && !(double.TryParse(arg.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out weight) && weight >= 0 && double.IsFinite(weight)))
        {
            throw new UsageException($"\"{arg[(colon + 1)..]}\" in \"{arg}\" is not a weight: write a number 0 or above, such as #FCD200:2");
        }

        // The shifts take out one byte per channel: #FCD200 gives 252, 210 and 0.
        return new WeightedColor(new RgbColor(value >> 16, (value >> 8) & 0xFF, value & 0xFF), weight);
    }
}
