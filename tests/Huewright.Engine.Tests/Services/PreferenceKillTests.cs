using System.Diagnostics;
using Huewright.Engine;

namespace Huewright.Engine.Tests.Services;

public class PreferenceKillTests
{
    private const int Kills = 200;
    private const int Workers = 8;

    [Fact]
    public void A_writer_killed_at_random_moments_always_leaves_the_old_or_the_new_value()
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
                int reported = RunAndKill(writer, path, killAfterLines: random.Next(0, 25));
                string? failure = Check(path, reported);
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
    private static int RunAndKill(string writer, string path, int killAfterLines)
    {
        ProcessStartInfo start = new(writer, [path]) { RedirectStandardOutput = true, RedirectStandardError = true };
        using Process process = Process.Start(start)!;
        int last = new FilePreferenceStoreProbe(path).Counter;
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

    private static string? Check(string path, int reported)
    {
        DebugLog log = new();
        FilePreferenceStore store = new(path, log);
        if (log.Lines.Count > 0)
        {
            return $"reopening logged \"{log.Lines[0]}\"";
        }

        int counter = store.GetInt("Counter");
        string text = store.GetString("Text");

        // Each step sets the counter, then its text. The kill may land after the next counter or text was stored
        // but before it was reported, so the counter is the reported one or the next, and the text is the
        // counter's own or the one before it. Anything else is a torn or lost write.
        bool counterOk = counter == reported || counter == reported + 1;
        bool textOk = text == TextFor(counter) || text == TextFor(counter - 1);
        return counterOk && textOk ? null : $"reported {reported} but found {counter} / \"{text[..Math.Min(text.Length, 20)]}\"";
    }

    private static string TextFor(int i) => i <= 0 ? "" : $"value {i} " + new string('x', 6000);

    private sealed class FilePreferenceStoreProbe(string path)
    {
        public int Counter => File.Exists(path) ? new FilePreferenceStore(path, new DebugLog()).GetInt("Counter") : 0;
    }
}
