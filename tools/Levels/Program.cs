using Huewright.Levels;
using Huewright.Tools;

// dotnet run --project tools/Levels -- check | solve <level file>
try
{
    return args.FirstOrDefault() switch
    {
        "check" => CheckCommand.Run(Console.Out, Options.Parse(args[1..]), RepoRoot.Find),
        "solve" => SolveCommand.Run(Console.Out, Options.Parse(args[1..])),
        _ => Usage(),
    };
}
catch (UsageException e)
{
    Console.Error.WriteLine(e.Message);
    return Usage();
}

static int Usage()
{
    Console.Error.WriteLine("""
        usage: dotnet run --project tools/Levels -- <command>
          check [--content DIR] [--pours N]       every level of levels.json; exits 1 naming each failing level
          solve <level file> [--pours N]          par, a par solution and the figures of one level file
        """);
    return 2;
}
