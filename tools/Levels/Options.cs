/*
 * Splits a command line into named values and plain words, which the commands then read through
 * getters that apply defaults and ranges. A missing value or a bad number surfaces as
 * UsageException, while an unknown name is stored without complaint.
 */
using System.Globalization;

namespace Huewright.Levels;

/// <summary>A command's arguments: "--name value" pairs and plain words, in order.</summary>
internal sealed class Options
{
    private readonly Dictionary<string, string> named = [];

    public List<string> Words { get; } = [];

    public static Options Parse(IReadOnlyList<string> args)
    {
        var options = new Options();
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i].StartsWith("--", StringComparison.Ordinal))
            {
                if (i + 1 >= args.Count)
                {
                    throw new UsageException($"{args[i]} needs a value");
                }

                // The next argument becomes the value whatever it begins with, and ++i keeps it
                // out of the words. A name given twice keeps its last value.
                options.named[args[i][2..]] = args[++i];
            }
            else
            {
                options.Words.Add(args[i]);
            }
        }
        return options;
    }

    public string? Text(string name) => named.GetValueOrDefault(name);

    public int Number(string name, int fallback, int min, int max)
    {
        if (Text(name) is not string text)
        {
            return fallback;
        }

        // Text too large for an int fails TryParse and gets the same message as a number out of
        // range. The fallback above is returned without a range check.
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) || value < min || value > max)
        {
            throw new UsageException($"--{name} takes a whole number from {min} to {max}, not \"{text}\"");
        }

        return value;
    }

    public int Pours() => Number("pours", LevelSolver.DefaultPours, 1, LevelSolver.MaxSearchPours);

    /// <summary>The content folder: --content, or the game's own in the repository.</summary>
    public string Content(Func<string> repoRoot) => Text("content") ?? Path.Combine(repoRoot(), "game", "content");
}

internal sealed class UsageException(string message) : Exception(message);
