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

        FilePreferenceStore reopened = new(path, new DebugLog());

        Assert.Equal(5, reopened.GetInt("Level", 1));
        Assert.Equal("false", reopened.GetString("Music", "true"));
        Assert.Equal(7, reopened.GetInt("Music", 7));
        Assert.Equal("", reopened.GetString("Level"));
        Assert.False(reopened.HasKey("Lap"));
        Assert.Equal(["prefs.json"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"format\":1,\"entries\":{\"Level\":{\"int\":3}")]
    [InlineData("{\"format\":1,\"entries\":{\"Level\":{\"int\":\"3\"}}}")]
    [InlineData("{\"format\":1,\"entries\":{\"Level\":{\"int\":3000000000}}}")]
    [InlineData("{\"format\":2,\"entries\":{}}")]
    [InlineData("[1,2,3]")]
    [InlineData("\u0000\u0000\u0000")]
    public void A_corrupt_file_is_kept_aside_logged_and_play_starts_from_defaults(string content)
    {
        using TempFolder folder = new();
        string path = folder.File("prefs.json");
        File.WriteAllText(path, content);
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

    [Fact]
    public void A_store_in_a_missing_folder_creates_it_on_the_first_set()
    {
        using TempFolder folder = new();
        string path = Path.Combine(folder.Path, "new", "prefs.json");
        new FilePreferenceStore(path, new DebugLog()).SetInt("GlobalLevel", 3);
        Assert.Equal(3, new FilePreferenceStore(path, new DebugLog()).GetInt("GlobalLevel"));
    }
}
