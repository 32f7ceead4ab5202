using System.Diagnostics;
using Huewright.Engine;

namespace Huewright.Engine.Tests.Services;

public class PreferenceKillTests
{
    private const int Kills = 200;
    private const int Workers = 8;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_writer_killed_at_random_moments_always_leaves_the_old_or_the_new_value(bool together)
    {
        using TempFolder folder = new();
        string writer = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Huewright.PreferenceWriter.exe" : "Huewright.PreferenceWriter");

        List<string> failures = [];
        Parallel.For(0, Workers, worker =>
        {
            Random random = new(worker);
            string path = folder.File($"prefs-{worker}.json");
            for (int kill = worker; kill < Kills; kill += Workers)
            {
                var before = Saved.In(path);
                int reported = RunAndKill(writer, path, together, killAfterLines: random.Next(0, 25), before.Counter);
                string? failure = Check(Saved.In(path), before, reported, together);
                if (failure is not null)
                {
                    lock (failures)
                    {
                        failures.Add($"kill {kill}: {failure}");
                    }

                    return;
                }
            }
        });

        Assert.Empty(failures);
    }

    /// <summary>Starts the writer, kills it once it has reported <paramref name="killAfterLines"/> more sets, and returns the last value it reported.</summary>
    private static int RunAndKill(string writer, string path, bool together, int killAfterLines, int last)
    {
        ProcessStartInfo start = new(writer, together ? [path, "together"] : [path]) { RedirectStandardOutput = true, RedirectStandardError = true };
        using Process process = Process.Start(start)!;
        int seen = 0;
        while (seen < killAfterLines && process.StandardOutput.ReadLine() is string line)
        {
            last = int.Parse(line);
            seen++;
        }

        process.Kill(entireProcessTree: true);
        while (process.StandardOutput.ReadLine() is string line)
        {
            last = int.Parse(line);
        }

        process.WaitForExit();
        return last;
    }

    /// <summary>
    /// The run went on from <paramref name="before"/>, which an earlier kill may itself have left between a counter
    /// and its text. A kill can land after the next counter or text was stored but before it was reported, so the
    /// counter is the reported one or the next. Set one by one, the text is the counter's own or the one before it,
    /// or, while the counter is still the run's first, whatever text the run started from; set together, it is
    /// always the counter's own. Anything else is a torn or lost write.
    /// </summary>
    private static string? Check(Saved after, Saved before, int reported, bool together)
    {
        if (after.Problem is not null)
        {
            return after.Problem;
        }

        bool counterOk = after.Counter == reported || after.Counter == reported + 1;
        bool textOk = after.Text == TextFor(after.Counter)
            || (!together && after.Counter == before.Counter && after.Text == before.Text)
            || (!together && after.Counter == before.Counter + 1 && after.Text == before.Text)
            || (!together && after.Counter > before.Counter + 1 && after.Text == TextFor(after.Counter - 1));
        return counterOk && textOk ? null : $"reported {reported} (from {before.Counter}) but found {after.Counter} / \"{after.Text[..Math.Min(after.Text.Length, 20)]}\"";
    }

    private static string TextFor(int i) => i <= 0 ? "" : $"value {i} " + new string('x', 6000);

    private sealed record Saved(int Counter, string Text, string? Problem)
    {
        public static Saved In(string path)
        {
            DebugLog log = new();
            FilePreferenceStore store = new(path, log);
            return new Saved(store.GetInt("Counter"), store.GetString("Text"), log.Lines.Count > 0 ? $"reopening logged \"{log.Lines[0]}\"" : null);
        }
    }
}
