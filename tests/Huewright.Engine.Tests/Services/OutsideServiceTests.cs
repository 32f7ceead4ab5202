/*
 * Checks the services around the game: the analytics file, the choice of data folder, the local
 * social service, the file-backed service set and the debug log. The tests work on real files in a
 * TempFolder and read them back as text, so they pin down the exact format on disk. Clock,
 * environment and console are passed in as a delegate, a lookup and a StringWriter, which keeps
 * the results independent of the machine.
 */
using System.Text.Json;
using Huewright.Engine;

namespace Huewright.Engine.Tests.Services;

public class OutsideServiceTests
{
    [Fact]
    public void Analytics_append_one_flushed_json_line_per_event_numbering_on_from_the_file()
    {
        using TempFolder folder = new();
        string path = folder.File("analytics.jsonl");
        DateTimeOffset at = new(2025, 3, 1, 12, 0, 0, TimeSpan.Zero);
        // Without a clock the event carries no time field, so the whole line can be compared as
        // text. The next instance must find this line and go on with number 2.
        new JsonlAnalytics(path, new DebugLog()).ProgressionEvent(ProgressionStatus.Start, "0-1");

        JsonlAnalytics analytics = new(path, new DebugLog(), () => at);
        analytics.ProgressionEvent(ProgressionStatus.Complete, "2-5");
        analytics.ProgressionEvent(ProgressionStatus.Fail, "2-6");

        // The file is read while the analytics object is still in use, so each event must have
        // been written out by the time its call returned.
        string[] lines = File.ReadAllLines(path);
        Assert.Contains("\"status\":\"fail\"", lines[2], StringComparison.Ordinal);
        Assert.Equal("{\"seq\":1,\"status\":\"start\",\"progression\":\"0-1\"}", lines[0]);
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal(2, second.RootElement.GetProperty("seq").GetInt32());
        Assert.Equal("complete", second.RootElement.GetProperty("status").GetString());
        Assert.Equal("2-5", second.RootElement.GetProperty("progression").GetString());
        Assert.Equal(at, second.RootElement.GetProperty("time").GetDateTimeOffset());
    }

    [Fact]
    public void Analytics_number_on_from_the_last_whole_event_and_start_clear_of_a_torn_line()
    {
        using TempFolder folder = new();
        string path = folder.File("analytics.jsonl");
        // Numbers need not match the line count (a line lost or trimmed by hand); the last write was cut short.
        File.WriteAllText(path, "{\"seq\":1,\"status\":\"start\",\"progression\":\"0-1\"}\n"
            + "{\"seq\":7,\"status\":\"complete\",\"progression\":\"0-1\"}\n"
            + "{\"seq\":8,\"sta");

        // The last whole event is number 7, so the new one is 8, although the torn line also began
        // with 8 and counting lines would give another number. A line break has to come first, or
        // the event would be joined to the torn text; that makes four lines.
        new JsonlAnalytics(path, new DebugLog()).ProgressionEvent(ProgressionStatus.Start, "0-2");

        string[] lines = File.ReadAllLines(path);
        Assert.Equal(4, lines.Length);
        Assert.Equal("{\"seq\":8,\"sta", lines[2]);
        Assert.Equal("{\"seq\":8,\"status\":\"start\",\"progression\":\"0-2\"}", lines[3]);
    }

    /// <summary>
    /// The override is used as it stands, while the other two get a huewright folder added. An
    /// empty override counts as not set, as the second case shows.
    /// </summary>
    [Theory]
    [InlineData("/saves", "/xdg", "/home/p", "/saves")]
    [InlineData("", "/xdg", "/home/p", "/xdg/huewright")]
    [InlineData(null, null, "/home/p", "/home/p/.local/share/huewright")]
    public void The_data_folder_is_the_override_then_xdg_then_home(string? own, string? xdg, string home, string expected)
    {
        Dictionary<string, string?> variables = new() { ["HUEWRIGHT_DATA_DIR"] = own, ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        // The lookup reads the dictionary in place of the process environment, so the cases cannot
        // disturb tests running beside them.
        Assert.Equal(expected, DataFolder.Resolve(name => variables.GetValueOrDefault(name)));
    }

    [Fact]
    public void The_local_social_stand_in_comes_up_when_asked_and_logs_activations()
    {
        DebugLog log = new();
        LocalSocialService social = new(log);
        bool called = false;

        Assert.False(social.IsInitialized);
        // The callback copies IsInitialized, so called becomes true only if the flag was set
        // before the callback ran. Nothing is awaited, so the callback must run inside Initialize.
        social.Initialize(() => called = social.IsInitialized, _ => { });
        social.ActivateApp();

        Assert.True(called);
        Assert.Equal(1, social.Activations);
        Assert.Equal(["Social: app activated"], log.Lines);
    }

    [Fact]
    public void The_file_backed_services_live_in_the_data_folder()
    {
        using TempFolder folder = new();
        string data = Path.Combine(folder.Path, "huewright");
        StringWriter console = new();
        // Only the log is replaced, so that its console output can be captured; preferences and
        // analytics stay as FileBacked made them.
        WorldServices services = WorldServices.FileBacked(data) with { Log = new DebugLog(console, Path.Combine(data, "huewright.log")) };

        services.Preferences!.SetInt("Level", 2);
        services.Analytics!.ProgressionEvent(ProgressionStatus.Start, "0-2");
        services.Log!.Log("L|INF: level 2 ");

        // Sorted because GetFiles promises no order.
        Assert.Equal(["analytics.jsonl", "huewright.log", "prefs.json"], Directory.GetFiles(data).Select(Path.GetFileName).Order());
        // The log file ends its lines with a bare line feed on every platform, while the console
        // uses the platform's own line ending. The trailing space in the message must survive in
        // both.
        Assert.Equal("L|INF: level 2 \n", File.ReadAllText(Path.Combine(data, "huewright.log")));
        Assert.Equal("L|INF: level 2 " + Environment.NewLine, console.ToString());
    }

    [Theory]
    [InlineData(false, "a warning\n")]
    [InlineData(true, "a warning\na detail\n")]
    public void The_console_shows_details_only_when_asked_and_the_file_keeps_every_line(bool echoDetail, string shown)
    {
        using TempFolder folder = new();
        StringWriter console = new();
        // EchoDetail affects the console alone; the file and Lines receive both messages in either
        // case.
        DebugLog log = new(console, folder.File("huewright.log")) { EchoDetail = echoDetail };

        log.Log("a warning");
        log.Detail("a detail");

        Assert.Equal(shown, console.ToString().ReplaceLineEndings("\n"));
        Assert.Equal(["a warning", "a detail"], File.ReadAllLines(folder.File("huewright.log")));
        Assert.Equal(["a warning", "a detail"], log.Lines);
    }
}
