/*
 * Loads a level list, judges each level and then the list as a whole, and turns the outcome into
 * an exit code of 0 or 1. Run picks the lists to check, and RunList handles one of them. Within
 * RunList the level checks come first, because the list's tests and the tier figures are computed
 * from their results.
 */
using System.Diagnostics;
using System.Globalization;
using Huewright.Engine;

namespace Huewright.Levels;

/// <summary>
/// Checks every level of a content folder's levels.json, and of its paint-levels.json when there is one, and prints
/// one line per level, then what failed. --list checks one list only.
/// </summary>
internal static class CheckCommand
{
    // Each campaign is held to its own depth bars.
    private static readonly DepthBars? WaterBars = DepthBars.Campaign;

    public static int Run(TextWriter output, Options options, Func<string> repoRoot)
    {
        string content = options.Content(repoRoot);
        int pours = options.Pours();
        if (options.Text("list") is string only)
        {
            return RunList(output, content, only, pours) ? 0 : 1;
        }

        bool passed = RunList(output, content, LevelList.FileName, pours);
        if (File.Exists(Path.Combine(content, LevelList.PaintFileName)))
        {
            output.WriteLine();
            // &= does not short-circuit, so the paint list is checked and printed even when the
            // first list has failed.
            passed &= RunList(output, content, LevelList.PaintFileName, pours);
        }
        return passed ? 0 : 1;
    }

    private static bool RunList(TextWriter output, string content, string listFile, int pours)
    {
        // The name alone decides the bars: only the exact paint file name gets the paint bars, and
        // any other name from --list is held to the water campaign's.
        bool paint = listFile == LevelList.PaintFileName;
        DepthBars? bars = paint ? DepthBars.Paint : WaterBars;
        var clock = Stopwatch.StartNew();
        var log = new DebugLog(TextWriter.Null, null);
        List<LevelScriptable> levels = LevelList.Load(content, listFile, log, out _);
        // An empty list counts as a failure, not as a pass with nothing to check.
        if (levels.Count == 0)
        {
            output.WriteLine($"No levels in {Path.Combine(content, listFile)}.");
            return false;
        }

        // Each level by its own mixing rule: a paint list of water levels would be judged as water.
        List<LevelCheck> checks = LevelChecker.CheckAll(levels, pours, bars: bars);
        List<string> campaign = CampaignDepth.Problems(checks, bars ?? DepthBars.Campaign);
        if (paint)
        {
            // A level without paint mixing is charged to the list, so its own line can pass while
            // the run fails.
            campaign.AddRange(levels.Where(l => !l.IsPaint).Select(l => $"{l.file} does not say \"mixing\": \"paint\""));
        }

        // Stopped before printing, so the reported time covers loading and checking only.
        clock.Stop();

        output.WriteLine(listFile + ":");
        output.WriteLine(Report.Header);
        for (int i = 0; i < checks.Count; i++)
        {
            output.WriteLine(Report.Line(i, checks[i]));
        }

        var failed = checks.Where(c => !c.Passed).ToList();
        output.WriteLine();
        foreach (TierFigures tier in CampaignDepth.Tiers(checks))
        {
            output.WriteLine(Report.Tier(tier));
        }

        output.WriteLine();
        foreach (LevelCheck check in checks)
        {
            foreach (string warning in check.Warnings)
            {
                output.WriteLine($"note {check.Level.file}: {warning}");
            }
        }

        foreach (LevelCheck check in failed)
        {
            foreach (string problem in check.Problems)
            {
                output.WriteLine($"FAIL {check.Level.file}: {problem}");
            }
        }

        foreach (string problem in campaign)
        {
            output.WriteLine($"{(bars == null ? "note" : "FAIL")} the list: {problem}");
        }

        string verdict = failed.Count == 0 ? "all pass" : failed.Count + " failed";
        if (campaign.Count > 0 && bars != null)
        {
            verdict += $", and the list breaks {campaign.Count} of its tests";
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{checks.Count} levels checked to {pours} pours in {clock.Elapsed.TotalSeconds:F2} s: {verdict}."));
        // With null bars the list's findings are printed as notes and do not affect the result; a
        // failed level fails the run either way.
        return failed.Count == 0 && (campaign.Count == 0 || bars == null);
    }
}
