/*
 * Runs BuildCheck.Problems on each matching folder in ordinal name order and prints ok or FAILED
 * with the problems beneath. The exit code is 2 for wrong arguments, 1 when no build is found or
 * one fails, otherwise 0.
 */
using Huewright.Builds;

// Checks the published builds in a folder (tools/publish.sh writes artifacts/publish/) for what each platform needs.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: dotnet run --project tools/Builds -- <folder of published builds>");
    return 2;
}

// A missing folder gives the same empty list as one without builds.
string[] folders = Directory.Exists(args[0]) ? Directory.GetDirectories(args[0], "huewright-*") : [];
if (folders.Length == 0)
{
    Console.Error.WriteLine($"No published build (huewright-<version>-<platform>/) in {args[0]}.");
    return 1;
}

int failed = 0;
foreach (string? folder in folders.Order(StringComparer.Ordinal))
{
    IReadOnlyList<string> problems = BuildCheck.Problems(folder);
    Console.WriteLine($"{Path.GetFileName(folder)}: {(problems.Count == 0 ? "ok" : "FAILED")}");
    foreach (string problem in problems)
    {
        Console.WriteLine("  " + problem);
    }

    failed += problems.Count == 0 ? 0 : 1;
}
return failed == 0 ? 0 : 1;
