using System.Diagnostics;
using System.Globalization;
using Huewright.Engine;

namespace Huewright.Levels;

/// <summary>Checks every level of a content folder's levels.json and prints one line per level, then what failed.</summary>
internal static class CheckCommand
{
    // The depth bars are only noted until the shipped list clears them.
    static readonly DepthBars? Bars = DepthBars.Campaign;

    public static int Run(TextWriter output, Options options, Func<string> repoRoot)
    {
        string content = options.Content(repoRoot);
        int pours = options.Pours();
        var clock = Stopwatch.StartNew();
        var log = new DebugLog(TextWriter.Null, null);
        List<LevelScriptable> levels = LevelList.Load(content, log);
        if (levels.Count == 0)
        {
            output.WriteLine($"No levels in {Path.Combine(content, LevelList.FileName)}.");
            return 1;
        }

        List<LevelCheck> checks = LevelChecker.CheckAll(levels, pours, bars: Bars);
        List<string> campaign = CampaignDepth.Problems(checks, Bars ?? DepthBars.Campaign);
        clock.Stop();

        output.WriteLine(Report.Header);
        for (int i = 0; i < checks.Count; i++)
            output.WriteLine(Report.Line(i, checks[i]));

        List<LevelCheck> failed = checks.Where(c => !c.Passed).ToList();
        output.WriteLine();
        foreach (TierFigures tier in CampaignDepth.Tiers(checks))
            output.WriteLine(Report.Tier(tier));
        output.WriteLine();
        foreach (LevelCheck check in checks)
            foreach (string warning in check.Warnings)
                output.WriteLine($"note {check.Level.file}: {warning}");
        foreach (LevelCheck check in failed)
            foreach (string problem in check.Problems)
                output.WriteLine($"FAIL {check.Level.file}: {problem}");
        foreach (string problem in campaign)
            output.WriteLine($"{(Bars == null ? "note" : "FAIL")} the list: {problem}");
        string verdict = failed.Count == 0 ? "all pass" : failed.Count + " failed";
        if (campaign.Count > 0 && Bars != null)
            verdict += $", and the list breaks {campaign.Count} of its tests";
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{checks.Count} levels checked to {pours} pours in {clock.Elapsed.TotalSeconds:F2} s: {verdict}."));
        return failed.Count == 0 && (campaign.Count == 0 || Bars == null) ? 0 : 1;
    }
}
