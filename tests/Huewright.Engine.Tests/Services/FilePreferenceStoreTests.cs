/*
 * Checks that FilePreferenceStore keeps saved values through reopening, damaged files, competing
 * writers and folders it cannot write to. Most tests prepare a file in a TempFolder, open a store
 * on it, set a value and then open a second store on the same path, which can know only what
 * reached the disk. The DebugLog passed in shows whether the store reported trouble, and the
 * folder listing shows whether it left extra files behind. The second class holds the cases about
 * writing safely and setting damaged files aside.
 */
using Huewright.Engine;

namespace Huewright.Engine.Tests.Services;

public class FilePreferenceStoreTests
{
    [Fact]
    public void Every_set_is_on_disk_at_once_with_its_type()
    {
        using TempFolder folder = new();
        string path = folder.File("prefs.json");
        FilePreferenceStore store = new(path, new DebugLog());
        store.SetInt("Level", 4);
        store.SetString("Music", "false");
        store.SetString("Coins", "12.5");
        store.SetInt("Level", 5);

        // The first store is never closed or flushed, so the values can be here only if each set
        // wrote them.
        FilePreferenceStore reopened = new(path, new DebugLog());

        Assert.Equal(5, reopened.GetInt("Level", 1));
        Assert.Equal("false", reopened.GetString("Music", "true"));
        // Reading a key as the other type gives the default: Music holds the string "false", so
        // GetInt returns 7, and Level holds an int, so GetString returns an empty string.
        Assert.Equal(7, reopened.GetInt("Music", 7));
        Assert.Equal("", reopened.GetString("Level"));
        Assert.False(reopened.HasKey("Lap"));
        Assert.Equal(["prefs.json"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// Each case spoils the file as a whole: empty, cut off before its closing braces, an unknown
    /// format number, a root that is not an object, and NUL characters that are not JSON.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"format\":1,\"entries\":{\"Level\":{\"int\":3}")]
    [InlineData("{\"format\":2,\"entries\":{}}")]
    [InlineData("[1,2,3]")]
    [InlineData("\u0000\u0000\u0000")]
    public void A_corrupt_file_is_kept_aside_logged_and_play_starts_from_defaults(string content)
    {
        using TempFolder folder = new();
        string path = folder.File("prefs.json");
        File.WriteAllText(path, content);
        // With the first aside name in use, the store must move on to number 2 and leave the older
        // file's content as it was.
        File.WriteAllText(path + ".corrupt-1", "an older casualty");
        DebugLog log = new();

        FilePreferenceStore store = new(path, log);
        store.SetInt("Level", 2);

        Assert.Equal(1, store.GetInt("Lap", 1));
        Assert.Equal(content, File.ReadAllText(path + ".corrupt-2"));
        Assert.Equal("an older casualty", File.ReadAllText(path + ".corrupt-1"));
        Assert.Equal(2, new FilePreferenceStore(path, new DebugLog()).GetInt("Level"));
        string line = Assert.Single(log.Lines);
        Assert.Contains("prefs.json.corrupt-2", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// The document itself is valid here and only Volume is bad: too large for an int (the limit is
    /// 2147483647), a quoted number, a fraction, an unknown type name, or not an object at all.
    /// </summary>
    [Theory]
    [InlineData("{\"int\":1e308}")]
    [InlineData("{\"int\":3000000000}")]
    [InlineData("{\"int\":\"3\"}")]
    [InlineData("{\"int\":2.5}")]
    [InlineData("{\"float\":1}")]
    [InlineData("[1]")]
    [InlineData("null")]
    public void An_entry_of_the_wrong_type_costs_that_entry_only(string volume)
    {
        using TempFolder folder = new();
        string path = folder.File("prefs.json");
        File.WriteAllText(path, "{\"format\":1,\"entries\":{\"Level\":{\"int\":8},\"Volume\":" + volume + ",\"Music\":{\"string\":\"false\"}}}");
        DebugLog log = new();

        FilePreferenceStore store = new(path, log);
        Assert.Equal(8, store.GetInt("Level", 1));
        Assert.Equal("false", store.GetString("Music", "true"));
        // A rejected entry counts as absent, so HasKey is false and the caller's default applies.
        Assert.False(store.HasKey("Volume"));
        Assert.Equal(100, store.GetInt("Volume", 100));
        string line = Assert.Single(log.Lines);
        Assert.Contains("entry \"Volume\" is neither an int nor a string", line, StringComparison.Ordinal);

        // The next write keeps the good values and leaves the bad one out; no file is set aside.
        store.SetInt("GlobalLevel", 9);
        FilePreferenceStore reopened = new(path, new DebugLog());
        Assert.Equal((8, 9, "false", false), (reopened.GetInt("Level"), reopened.GetInt("GlobalLevel"), reopened.GetString("Music"), reopened.HasKey("Volume")));
        Assert.Equal(["prefs.json"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_store_in_a_missing_folder_creates_it_on_the_first_set()
    {
        using TempFolder folder = new();
        string path = Path.Combine(folder.Path, "new", "prefs.json");
        // Neither the folder nor the file exists yet, so opening must accept that and the set must
        // create both.
        new FilePreferenceStore(path, new DebugLog()).SetInt("GlobalLevel", 3);
        Assert.Equal(3, new FilePreferenceStore(path, new DebugLog()).GetInt("GlobalLevel"));
    }
}

public class FilePreferenceStoreSafetyTests
{
    [Fact]
    public void Several_keys_set_together_land_in_one_write()
    {
        using TempFolder folder = new();
        string path = folder.File("prefs.json");
        FilePreferenceStore store = new(path, new DebugLog());
        store.SetMany(("Level", 4), ("GlobalLevel", 9), ("Music", "false"));

        FilePreferenceStore reopened = new(path, new DebugLog());
        Assert.Equal(4, reopened.GetInt("Level"));
        Assert.Equal(9, reopened.GetInt("GlobalLevel"));
        Assert.Equal("false", reopened.GetString("Music"));

        // The in-memory store must take the same mix of int and string pairs, so that it can
        // replace the file store.
        MemoryPreferenceStore memory = new();
        memory.SetMany(("Level", 4), ("Music", "false"));
        Assert.Equal((4, "false"), (memory.GetInt("Level"), memory.GetString("Music")));
    }

    [Fact]
    public void A_file_that_starts_with_a_byte_order_mark_is_read()
    {
        using TempFolder folder = new();
        string path = folder.File("prefs.json");
        // The encoding is given explicitly because File.WriteAllText writes no byte order mark by
        // default. The empty log shows that the mark is not taken for corruption.
        File.WriteAllText(path, "{\"format\":1,\"entries\":{\"Level\":{\"int\":8}}}", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        DebugLog log = new();

        Assert.Equal(8, new FilePreferenceStore(path, log).GetInt("Level"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Two_stores_writing_one_file_at_once_never_lose_a_save_or_leave_a_temp_file()
    {
        using TempFolder folder = new();
        string path = folder.File("prefs.json");
        // One log per writer, so the two threads do not share one and any complaint can be traced
        // to its store.
        DebugLog[] logs = [new(), new()];
        Parallel.For(0, 2, writer =>
        {
            FilePreferenceStore store = new(path, logs[writer]);
            for (int i = 0; i < 300; i++)
            {
                store.SetInt("Writer" + writer, i);
            }
        });

        Assert.All(logs, log => Assert.Empty(log.Lines));
        // Each store writes its whole state, so the file ends as the last writer's: whole, never torn.
        DebugLog reopening = new();
        FilePreferenceStore reopened = new(path, reopening);
        Assert.Empty(reopening.Lines);
        // Whichever store wrote last did so with its final value, 299. The other counter may be
        // old or missing, because that store's later values were not known to the last writer, so
        // just one of the two has to match.
        Assert.Contains(299, new[] { reopened.GetInt("Writer0"), reopened.GetInt("Writer1") });
        Assert.Equal(["prefs.json"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_temp_file_left_by_a_killed_write_is_removed_at_the_next_open()
    {
        using TempFolder folder = new();
        string path = folder.File("prefs.json");
        // The name follows the pattern of the store's temporary files, prefs.json plus .tmp- and a
        // suffix. Opening clears it away, and the set then leaves prefs.json as the only file.
        File.WriteAllText(path + ".tmp-abandoned", "{\"format\":1");

        new FilePreferenceStore(path, new DebugLog()).SetInt("Level", 2);

        Assert.Equal(["prefs.json"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// Each entry pairs a label, used in the failure message, with an action that puts something
    /// unreadable at the preference path. In the last one a folder holds the first aside name, so a
    /// check for files alone would miss that the name is taken.
    /// </summary>
    public static TheoryData<string, Action<string>> DamagedSetups => new()
    {
        { "a folder", path => Directory.CreateDirectory(path) },
        { "a named pipe", path => MakeFifo(path) },
        {
            "corrupt, with the first aside name taken by a folder", path =>
            {
                File.WriteAllText(path, "{torn");
                Directory.CreateDirectory(path + ".corrupt-1");
            }
        },
    };

    [Theory]
    [MemberData(nameof(DamagedSetups))]
    public void A_damaged_file_is_kept_aside_with_one_line_and_play_saves_afresh(string what, Action<string> damage)
    {
        using TempFolder folder = new();
        string path = folder.File("prefs.json");
        damage(path);
        DebugLog log = new();

        // Opened under a time limit because reading a named pipe with no writer can block forever.
        FilePreferenceStore store = OpenWithin(path, log, what);
        store.SetInt("Level", 3);

        Assert.Single(log.Lines);
        Assert.Contains(path + ".corrupt-", log.Lines[0], StringComparison.Ordinal);
        Assert.Equal(3, new FilePreferenceStore(path, new DebugLog()).GetInt("Level"));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_moved_aside_is_never_overwritten_and_play_goes_on_in_memory()
    {
        using TempFolder folder = new();
        // The aside name would be longer than a file name may be, so the move fails as it does in a read-only folder.
        string path = folder.File(new string('p', 250));
        File.WriteAllText(path, "{torn");
        DebugLog log = new();

        FilePreferenceStore store = new(path, log);
        // The values are held in memory only. Writing them would destroy the damaged file, which
        // is the sole copy of the player's data.
        store.SetMany(("Level", 5), ("GlobalLevel", 6));

        Assert.Equal(5, store.GetInt("Level"));
        Assert.Equal("{torn", File.ReadAllText(path));
        string line = Assert.Single(log.Lines);
        Assert.Contains("without saving", line, StringComparison.Ordinal);
    }

    [ReadOnlyFolderFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_corrupt_file_in_a_read_only_folder_is_left_alone_and_play_goes_on_in_memory()
    {
        using TempFolder folder = new();
        string path = folder.File("prefs.json");
        File.WriteAllText(path, "{torn");
        // Without the write permission the folder can be read and entered, but nothing in it can
        // be created or renamed, so the corrupt file cannot be moved aside.
        File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            DebugLog log = new();
            FilePreferenceStore store = new(path, log);
            store.SetInt("Level", 5);

            Assert.Equal(5, store.GetInt("Level"));
            Assert.Contains("without saving", Assert.Single(log.Lines), StringComparison.Ordinal);
            Assert.Equal("{torn", File.ReadAllText(path));
        }
        finally
        {
            // Write permission must come back even when an assertion fails, or TempFolder could
            // not delete the folder's content.
            File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>
    /// Runs the constructor on another thread and waits at most 10 s, so a blocked open fails the
    /// test by name and does not stall the whole run. The blocked thread itself is not stopped.
    /// </summary>
    private static FilePreferenceStore OpenWithin(string path, DebugLog log, string what)
    {
        Task<FilePreferenceStore> opening = Task.Run(() => new FilePreferenceStore(path, log));
        Assert.True(opening.Wait(TimeSpan.FromSeconds(10)), $"opening over {what} hung");
        return opening.Result;
    }

    /// <summary>
    /// .NET has no call of its own for making a named pipe at a path, so this runs the Unix mkfifo
    /// command and requires exit code 0; otherwise the test would go on without its damage.
    /// </summary>
    private static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
