using System.Globalization;
using System.Text.Json;

namespace Huewright.Engine;

/// <summary>
/// Analytics that append one JSON line per progression event to a file, flushed to disk at once:
/// <c>{"seq":3,"status":"start","progression":"0-2"}</c>, plus <c>"time"</c> when a clock is given. The sequence
/// number continues from the lines already in the file.
/// </summary>
public sealed class JsonlAnalytics : IAnalytics
{
    private readonly DebugLog log;
    private readonly Func<DateTimeOffset>? clock;
    private long sequence;
    private bool startOnNewLine;

    public JsonlAnalytics(string path, DebugLog log, Func<DateTimeOffset>? clock = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(log);
        Path = path;
        this.log = log;
        this.clock = clock;
        ReadEarlierRuns();
    }

    public string Path { get; }

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    /// <summary>The desktop has no tracking prompt: the listener hears "not determined" at once.</summary>
    public void RequestTrackingAuthorization(ITrackingAuthorizationListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listener.TrackingNotDetermined();
    }

    public void ProgressionEvent(ProgressionStatus status, string progression)
    {
        ArgumentNullException.ThrowIfNull(progression);
        sequence++;
        using MemoryStream line = new();
        using (Utf8JsonWriter writer = new(line))
        {
            writer.WriteStartObject();
            writer.WriteNumber("seq", sequence);
            writer.WriteString("status", status switch
            {
                ProgressionStatus.Start => "start",
                ProgressionStatus.Fail => "fail",
                _ => "complete",
            });
            writer.WriteString("progression", progression);
            if (clock is not null)
            {
                writer.WriteString("time", clock().ToString("O", CultureInfo.InvariantCulture));
            }

            writer.WriteEndObject();
        }

        line.WriteByte((byte)'\n');
        try
        {
            using FileStream stream = new(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
            if (startOnNewLine)
            {
                stream.WriteByte((byte)'\n');
            }

            stream.Write(line.GetBuffer(), 0, (int)line.Length);
            stream.Flush(flushToDisk: true);
            startOnNewLine = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Log($"Analytics: could not write {Path}: {error.Message}");
        }
    }

    /// <summary>
    /// Numbers on from the last event an earlier run wrote. A line torn by a crash is passed over, and the next
    /// event starts on a line of its own instead of being glued to it.
    /// </summary>
    private void ReadEarlierRuns()
    {
        string text;
        try
        {
            if (!File.Exists(Path))
            {
                return;
            }

            text = File.ReadAllText(Path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Log($"Analytics: could not read {Path}: {error.Message}");
            return;
        }

        startOnNewLine = text.Length > 0 && text[^1] != '\n';
        // The file only grows, so the last line that reads as an event holds the highest number.
        string[] lines = text.Split('\n');
        for (int i = lines.Length - 1; i >= 0; i--)
        {
            if (SequenceOf(lines[i]) is long number)
            {
                sequence = number;
                return;
            }
        }
    }

    private static long? SequenceOf(string line)
    {
        if (line.Length == 0)
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(line);
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("seq", out JsonElement seq)
                && seq.TryGetInt64(out long number) ? number : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
