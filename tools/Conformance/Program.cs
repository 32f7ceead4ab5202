using Huewright.Conformance;

// Writes docs/conformance.md of the repository this is run in (or the path given).
string path = args.Length > 0 ? args[0] : Path.Combine(RepositoryRoot(), "docs", "conformance.md");
File.WriteAllText(path, ConformanceReport.Build());
Console.WriteLine($"wrote {path}");

static string RepositoryRoot()
{
    for (var directory = new DirectoryInfo(Directory.GetCurrentDirectory()); directory is not null; directory = directory.Parent)
    {
        if (File.Exists(Path.Combine(directory.FullName, "Huewright.slnx")))
        {
            return directory.FullName;
        }
    }

    throw new InvalidOperationException("Run this inside the repository, or give the output path.");
}
