/// <summary>
/// A throw-away content folder: the shipped bottle sets, settings, aspect table and sounds, plus level files that a test
/// writes. Levels are listed in levels.json in the order given, so the first one is entry 0 (never played).
/// </summary>
public sealed class TestContent : IDisposable
{
    /// <summary>A four-bottle board (red full, blue half, yellow empty, green full) whose target is red.</summary>
    public const string FourBottles = """
        {
          "name": "Test board",
          "colors": ["#FF0000", "#0000FF", "#FFFF00", "#00FF00"],
          "listOfWaterLevel": ["full", "half", "empty", "full"],
          "mixes": ["#FF0000"]
        }
        """;

    public TestContent()
    {
        Root = Path.Combine(Path.GetTempPath(), "huewright-content-" + Guid.NewGuid().ToString("N"));
        string shipped = GameContent.DefaultRoot;
        Directory.CreateDirectory(Path.Combine(Root, LevelFile.Folder));
        Directory.CreateDirectory(Path.Combine(Root, BottleSetTemplate.Folder));
        foreach (string file in Directory.GetFiles(Path.Combine(shipped, BottleSetTemplate.Folder), "*.json"))
        {
            File.Copy(file, Path.Combine(Root, BottleSetTemplate.Folder, Path.GetFileName(file)));
        }

        File.Copy(Path.Combine(shipped, GameSettingsScriptable.FileName), Path.Combine(Root, GameSettingsScriptable.FileName));
        File.Copy(Path.Combine(shipped, ResolutionTable.FileName), Path.Combine(Root, ResolutionTable.FileName));
        File.Copy(Path.Combine(shipped, SoundTable.FileName), Path.Combine(Root, SoundTable.FileName));
        Directory.CreateDirectory(Path.Combine(Root, "sounds"));
        foreach (string file in Directory.GetFiles(Path.Combine(shipped, "sounds"), "*.wav"))
        {
            File.Copy(file, Path.Combine(Root, "sounds", Path.GetFileName(file)));
        }
    }

    public string Root { get; }

    /// <summary>Content whose levels.json lists one file per given level text, named level0.json, level1.json, …</summary>
    public static TestContent WithLevels(params string[] levels)
    {
        var content = new TestContent();
        var names = new List<string>();
        for (int i = 0; i < levels.Length; i++)
        {
            names.Add($"level{i}.json");
            content.Write($"{LevelFile.Folder}/level{i}.json", levels[i]);
        }
        content.Write(LevelList.FileName, "{ \"levels\": [" + string.Join(", ", names.Select(n => $"\"{n}\"")) + "] }");
        return content;
    }

    public string PathOf(string relativePath) => Path.Combine(Root, relativePath);

    public void Write(string relativePath, string text) => File.WriteAllText(PathOf(relativePath), text);

    public string Read(string relativePath) => File.ReadAllText(PathOf(relativePath));

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
