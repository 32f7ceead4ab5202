using System.Diagnostics;
using System.Globalization;

/// <summary>An Xvfb display of a given screen size on a free display number, for as long as the test holds it.</summary>
internal sealed class OwnXDisplay : IDisposable
{
    // Tests start displays side by side: one at a time in this process, and a number counts as ours only when the
    // server's lock file names our server (another process may start one on the same number at the same moment).
    private static readonly Lock Picking = new();

    private readonly Process server;

    private OwnXDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The DISPLAY value, such as ":142".</summary>
    public string Name { get; }

    public static OwnXDisplay Start(int width, int height)
    {
        lock (Picking)
        {
            return StartOnFreeNumber(width, height);
        }
    }

    private static OwnXDisplay StartOnFreeNumber(int width, int height)
    {
        for (int number = 140; number < 200; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                continue;
            }

            var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (string arg in new[] { ":" + number, "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" })
            {
                start.ArgumentList.Add(arg);
            }

            Process server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
            var clock = Stopwatch.StartNew();
            while (!server.HasExited && clock.Elapsed.TotalSeconds < 10)
            {
                if (File.Exists($"/tmp/.X11-unix/X{number}") && LockOwner(number) == server.Id)
                {
                    return new OwnXDisplay(server, ":" + number.ToString(CultureInfo.InvariantCulture));
                }

                Thread.Sleep(50);
            }
            // Another server took the number between the check and the start: try the next one.
            if (!server.HasExited)
            {
                server.Kill();
            }

            server.Dispose();
        }
        throw new InvalidOperationException("no free X display number between 140 and 199");
    }

    private static int? LockOwner(int number)
    {
        try
        {
            return int.TryParse(File.ReadAllText($"/tmp/.X{number}-lock").Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int pid) ? pid : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Ends the server with a plain termination signal, so it removes its lock file and socket.</summary>
    public void Dispose()
    {
        if (!server.HasExited)
        {
            using (var kill = Process.Start("kill", server.Id.ToString(CultureInfo.InvariantCulture)))
            {
                kill?.WaitForExit(5_000);
            }

            if (!server.WaitForExit(5_000))
            {
                server.Kill();
            }
        }
        server.Dispose();
    }
}
