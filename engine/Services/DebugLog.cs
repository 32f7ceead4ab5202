namespace Huewright.Engine;

/// <summary>Debug lines: kept in memory for tests, echoed to a console writer and appended to a log file when given.</summary>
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

    public void Log(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        lines.Add(line);
        console?.WriteLine(line);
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
