using Huewright.Conformance;

namespace Huewright.ColorSpaces.Tests;

public class ConformanceReportTests
{
    [Fact]
    public void The_committed_conformance_report_is_what_a_fresh_run_writes()
    {
        // When this fails: dotnet run --project tools/Conformance, and commit docs/conformance.md.
        string committed = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "conformance.md")).ReplaceLineEndings("\n");

        Assert.Equal(committed, ConformanceReport.Build());
    }
}
