namespace Huewright.ColorTool;

/// <summary>The commands of the tool by name. A command writes its result to standard output, returns 0, and
/// reports bad input as one line on standard error with exit code 2.</summary>
internal static class Commands
{
    public const int BadInput = 2;

    private static readonly (string Name, string Usage, Func<string[], TextWriter, int> Run)[] All =
    [
        ("mix", MixCommand.Usage, MixCommand.Run),
        ("convert", ConvertCommand.Usage, ConvertCommand.Run),
        ("contrast", ContrastCommand.Usage, ContrastCommand.Run),
        ("gamut", GamutCommand.Usage, GamutCommand.Run),
        ("diff", DiffCommand.Usage, DiffCommand.Run),
        ("name", NameCommand.Usage, NameCommand.Run),
    ];

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        (string Name, string Usage, Func<string[], TextWriter, int> Run) command = All.FirstOrDefault(c => c.Name == args.FirstOrDefault());
        if (args.FirstOrDefault() == "help")
        {
            foreach ((string _, string usage, Func<string[], TextWriter, int> _) in All)
            {
                output.WriteLine(usage);
            }

            return 0;
        }

        if (command.Run is null)
        {
            // One line, as for any bad input; "help" lists each command's arguments.
            string names = string.Join(", ", All.Select(c => c.Name));
            error.WriteLine(args.Length == 0
                ? $"usage: dotnet run --project tools/Color -- COMMAND ..., with COMMAND one of {names} (help shows their arguments)"
                : $"unknown command \"{args[0]}\": use one of {names}, or help");
            return BadInput;
        }

        try
        {
            return command.Run(args[1..], output);
        }
        catch (UsageException e)
        {
            error.WriteLine(e.Message);
            return BadInput;
        }
    }
}

/// <summary>Bad input: its message is the one line the user sees.</summary>
internal sealed class UsageException(string message) : Exception(message);
