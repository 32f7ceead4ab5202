/*
 * Runs the command named by the first argument and returns its result as the process exit code.
 * Each command writes to standard output and gets the remaining arguments parsed into Options. A
 * UsageException thrown while parsing or running ends here as a message, the usage text and exit
 * code 2, while other exceptions are not caught.
 */
using Huewright.Levels;
using Huewright.Tools;

// dotnet run --project tools/Levels -- check | solve <level file> | suggest --bottles N --par P ...
try
{
    // With no arguments FirstOrDefault gives null, which falls to the last arm, so args[1..] is
    // sliced only when a first argument exists. RepoRoot.Find is passed uncalled, leaving the
    // lookup to the command.
    return args.FirstOrDefault() switch
    {
        "check" => CheckCommand.Run(Console.Out, Options.Parse(args[1..]), RepoRoot.Find),
        "solve" => SolveCommand.Run(Console.Out, Options.Parse(args[1..])),
        "suggest" => SuggestCommand.Run(Console.Out, Options.Parse(args[1..]), RepoRoot.Find),
        "paint-campaign" => PaintCampaignCommand.Run(Console.Out, Options.Parse(args[1..]), RepoRoot.Find),
        "daily" => DailyCommand.Run(Console.Out, Options.Parse(args[1..]), RepoRoot.Find),
        "daily-pool" => DailyPoolCommand.Run(Console.Out, Options.Parse(args[1..]), RepoRoot.Find),
        _ => Usage(),
    };
}
catch (UsageException e)
{
    Console.Error.WriteLine(e.Message);
    return Usage();
}

// Returns 2 so a bad command line can be told from the 1 that solve returns for a failed level.
static int Usage()
{
    Console.Error.WriteLine("""
        usage: dotnet run --project tools/Levels -- <command>
          check [--content DIR] [--pours N] [--list FILE]
                                                  every level of levels.json and paint-levels.json (or of FILE only);
                                                  exits 1 naming each failing level
          solve <level file> [--pours N]          par, a par solution and the figures of one level file
          suggest --bottles N --par P [--palette "#RRGGBB,..."] [--bottle-set NAME] [--mixes M] [--count K] [--seed S]
                  [--pours N] [--content DIR] [--mixing paint]
                                                  random boards that pass check, as level files to curate by hand
          paint-campaign [--seed S] [--pours N] [--content DIR] [--write yes]
                                                  the paint campaign, built by the solver and the depth figures
          daily [YYYY-MM-DD] [--days N]           the daily board of a date (today by default) or a run of dates, checked
          daily-pool [--count N] [--seed S]       rebuilds the daily target pool in daily.json
        """);
    return 2;
}
