namespace Huewright.Engine;

/// <summary>
/// Debug lines: kept in memory for tests, appended to a log file and echoed to a console writer when given. Warnings
/// and errors go through <see cref="Log"/>; the game's running commentary (positions, mixes, scores) through
/// <see cref="Detail"/>, which reaches the console only when <see cref="EchoDetail"/> is set.
/// </summary>
public sealed class DebugLog
{
    private readonly List<string> lines = [];
    private readonly TextWriter? console;
    private readonly string? filePath;

    /// <summary>A log that only keeps its lines in memory.</summary>
    public DebugLog()
    {
    }

    /// <param name="console">Where each line is echoed (standard error on the desktop), or null.</param>
    /// <param name="filePath">A file each line is appended to, or null.</param>
    public DebugLog(TextWriter? console, string? filePath)
    {
        this.console = console;
        this.filePath = filePath;
    }

    public IReadOnlyList<string> Lines => lines;

    /// <summary>Whether <see cref="Detail"/> lines are echoed to the console too (the game's --verbose).</summary>
    public bool EchoDetail { get; set; }

    /// <summary>A warning or an error: kept, written to the file and echoed to the console.</summary>
    public void Log(string line) => Write(line, toConsole: true);

    /// <summary>A line of the game's running commentary: kept and written to the file; echoed only when <see cref="EchoDetail"/>.</summary>
    public void Detail(string line) => Write(line, toConsole: EchoDetail);

    private void Write(string line, bool toConsole)
    {
        ArgumentNullException.ThrowIfNull(line);
        lines.Add(line);
        if (toConsole)
        {
            console?.WriteLine(line);
        }

        if (filePath is not null)
        {
            try
            {
                File.AppendAllText(filePath, line + "\n");
            }
            catch (IOException)
            {
                // The log file is a convenience; losing it must not stop the game.
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
    }
}
