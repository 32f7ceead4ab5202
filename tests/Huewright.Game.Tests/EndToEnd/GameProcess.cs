using System.Diagnostics;
using System.Globalization;
using System.Text;

/// <summary>
/// The built game running in its own process and window, with a fresh data folder, driven by real X input through
/// xdotool. Every wait is bounded in wall time and fails with what the game wrote.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder output = new();

    private readonly string? display;

    private GameProcess(Process process, string dataFolder, string? display)
    {
        this.process = process;
        DataFolder = dataFolder;
        this.display = display;
    }

    public string DataFolder { get; }

    public string LogPath => Path.Combine(DataFolder, "huewright.log");

    public string AnalyticsPath => Path.Combine(DataFolder, "analytics.jsonl");

    public string PreferencesPath => Path.Combine(DataFolder, "prefs.json");

    public string Window { get; private set; } = "";

    public int WindowWidth { get; private set; }

    public int WindowHeight { get; private set; }

    public int WindowX { get; private set; }

    public int WindowY { get; private set; }

    /// <summary>
    /// Starts the game assembly built beside the tests with <paramref name="arguments"/>, on <paramref name="display"/>
    /// (DISPLAY's by default), after <paramref name="prepare"/> has had the fresh data folder, for saves of its own.
    /// </summary>
    public static GameProcess Start(string? display = null, Action<string>? prepare = null, params string[] arguments) =>
        StartFrom(AppContext.BaseDirectory, display, prepare, arguments);

    /// <summary>As <see cref="Start"/>, with the game built in <paramref name="programFolder"/> (a copy with content of its own).</summary>
    public static GameProcess StartFrom(string programFolder, string? display, Action<string>? prepare, params string[] arguments)
    {
        string dataFolder = Path.Combine(Path.GetTempPath(), "huewright-e2e-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataFolder);
        prepare?.Invoke(dataFolder);

        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = programFolder,
        };
        start.ArgumentList.Add(Path.Combine(programFolder, "Huewright.dll"));
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["HUEWRIGHT_DATA_DIR"] = dataFolder;
        if (display != null)
        {
            start.Environment["DISPLAY"] = display;
        }

        Process process = Process.Start(start) ?? throw new InvalidOperationException("the game process did not start");
        var game = new GameProcess(process, dataFolder, display);
        process.OutputDataReceived += (_, e) => game.Keep(e.Data);
        process.ErrorDataReceived += (_, e) => game.Keep(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return game;
    }

    private void Keep(string? line)
    {
        if (line == null)
        {
            return;
        }

        lock (output)
        {
            output.AppendLine(line);
        }
    }

    /// <summary>What the game printed so far, for failure messages.</summary>
    public string Output
    {
        get
        {
            lock (output)
            {
                return output.ToString();
            }
        }
    }

    public string[] LogLines() => ReadLines(LogPath);

    public string[] AnalyticsLines() => ReadLines(AnalyticsPath);

    private static string[] ReadLines(string path)
    {
        if (!File.Exists(path))
        {
            return [];
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    public int CountLog(Func<string, bool> match) => LogLines().Count(match);

    /// <summary>Polls <paramref name="condition"/> until it holds; fails after <paramref name="seconds"/>.</summary>
    public void WaitFor(Func<bool> condition, double seconds, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (process.HasExited)
            {
                Assert.Fail($"The game exited (code {process.ExitCode}) while waiting for {what}.\n{Output}");
            }

            if (clock.Elapsed.TotalSeconds > seconds)
            {
                Assert.Fail($"Waited {seconds} s for {what}.\nLog:\n{string.Join('\n', LogLines().TakeLast(30))}\nOutput:\n{Output}");
            }

            Thread.Sleep(50);
        }
    }

    /// <summary>Waits for the game's window and reads its size.</summary>
    public void FindWindow(double seconds)
    {
        WaitFor(() =>
        {
            string found = XdoTool("search", "--onlyvisible", "--pid", process.Id.ToString(CultureInfo.InvariantCulture)).Trim();
            Window = found.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? "";
            return Window.Length > 0;
        }, seconds, "the game window to open");

        foreach (string line in XdoTool("getwindowgeometry", "--shell", Window).Split('\n'))
        {
            if (line.StartsWith("WIDTH=", StringComparison.Ordinal))
            {
                WindowWidth = int.Parse(line[6..], CultureInfo.InvariantCulture);
            }

            if (line.StartsWith("HEIGHT=", StringComparison.Ordinal))
            {
                WindowHeight = int.Parse(line[7..], CultureInfo.InvariantCulture);
            }

            if (line.StartsWith("X=", StringComparison.Ordinal))
            {
                WindowX = int.Parse(line[2..], CultureInfo.InvariantCulture);
            }

            if (line.StartsWith("Y=", StringComparison.Ordinal))
            {
                WindowY = int.Parse(line[2..], CultureInfo.InvariantCulture);
            }
        }
        Assert.True(WindowWidth > 0 && WindowHeight > 0, "the game window should have a size");
    }

    /// <summary>A click at a screen point of the game (pixels from the bottom-left, as the game counts them).</summary>
    public void Click(float x, float y)
    {
        MoveTo(x, y);
        XdoTool("click", "1");
    }

    /// <summary>Presses at a point, drags <paramref name="up"/> pixels upwards in a few steps and releases.</summary>
    public void Swipe(float x, float y, float up)
    {
        MoveTo(x, y);
        XdoTool("mousedown", "1");
        Thread.Sleep(60);
        for (int step = 1; step <= 4; step++)
        {
            MoveTo(x, y + up * step / 4f);
            Thread.Sleep(30);
        }
        XdoTool("mouseup", "1");
    }

    /// <summary>Taps a key by its X name ("Return", "Right", "2"); it goes to the window under the pointer.</summary>
    public void Key(string name)
    {
        XdoTool("key", name);
        Thread.Sleep(60);
    }

    /// <summary>The text on the display's clipboard, as another program reads it (xclip).</summary>
    public string ReadClipboard()
    {
        var start = new ProcessStartInfo("xclip") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (display != null)
        {
            start.Environment["DISPLAY"] = display;
        }

        foreach (string arg in new[] { "-o", "-selection", "clipboard" })
        {
            start.ArgumentList.Add(arg);
        }

        using Process tool = Process.Start(start) ?? throw new InvalidOperationException("xclip did not start");
        string text = tool.StandardOutput.ReadToEnd();
        if (!tool.WaitForExit(10_000))
        {
            tool.Kill();
            Assert.Fail("xclip did not finish in 10 s");
        }
        return text;
    }

    /// <summary>Puts the pointer over the window, which gives it the keyboard on a display without a window manager.</summary>
    public void PointAtWindow() => MoveTo(WindowWidth / 2f, WindowHeight / 2f);

    private void MoveTo(float x, float y)
    {
        // xdotool counts from the window's top-left corner.
        string windowX = MathF.Round(x).ToString(CultureInfo.InvariantCulture);
        string windowY = MathF.Round(WindowHeight - y).ToString(CultureInfo.InvariantCulture);
        XdoTool("mousemove", "--window", Window, windowX, windowY);
        Thread.Sleep(30);
    }

    private string XdoTool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (display != null)
        {
            start.Environment["DISPLAY"] = display;
        }

        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        Process tool;
        try
        {
            tool = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("xdotool is needed to send real X input (apt-get install xdotool): " + e.Message, e);
        }

        using (tool)
        {
            string stdout = tool.StandardOutput.ReadToEnd();
            if (!tool.WaitForExit(10_000))
            {
                tool.Kill();
                Assert.Fail("xdotool " + string.Join(' ', args) + " did not finish in 10 s");
            }
            return stdout;
        }
    }

    /// <summary>What the window shows on the X display (not a frame drawn on request), as RGBA pixels from the top-left.</summary>
    public StbImageSharp.ImageResult CaptureWindow()
    {
        var start = new ProcessStartInfo("import") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (display != null)
        {
            start.Environment["DISPLAY"] = display;
        }

        foreach (string arg in new[] { "-window", Window, "png:-" })
        {
            start.ArgumentList.Add(arg);
        }

        using Process tool = Process.Start(start)!;
        using var png = new MemoryStream();
        tool.StandardOutput.BaseStream.CopyTo(png);
        if (!tool.WaitForExit(20_000))
        {
            tool.Kill();
            Assert.Fail("import did not finish in 20 s");
        }

        return StbImageSharp.ImageResult.FromMemory(png.ToArray(), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
    }

    /// <summary>Sends the game a signal by name ("TERM", "INT") and returns its exit code once it has gone.</summary>
    public int SignalAndWait(string signal, double seconds)
    {
        using (var kill = Process.Start("kill", ["-" + signal, process.Id.ToString(CultureInfo.InvariantCulture)]))
        {
            kill.WaitForExit();
        }

        if (!process.WaitForExit(TimeSpan.FromSeconds(seconds)))
        {
            Assert.Fail($"The game was still running {seconds} s after SIG{signal}.\n{Output}");
        }

        return process.ExitCode;
    }

    public void Dispose()
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit(10_000);
            }
        }
        finally
        {
            process.Dispose();
            try
            {
                Directory.Delete(DataFolder, recursive: true);
            }
            catch (IOException)
            {
                // A file still held open by the dying game is left to the temp folder's own clean-up.
            }
        }
    }
}
