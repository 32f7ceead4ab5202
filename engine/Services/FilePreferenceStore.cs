namespace Huewright.Engine;

/// <summary>
/// A preference store kept in one JSON file. Every set is written through at once and atomically (temp file,
/// flush to disk, rename), so the file always holds either the old or the new state. A file that cannot be read
/// as preferences is moved aside (prefs.json.corrupt-1, -2, …), never overwritten, and play starts from defaults.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    private readonly DebugLog log;
    private readonly Dictionary<string, PreferenceValue> entries;

    /// <summary>Opens the store at <paramref name="path"/>, or starts an empty one when there is no file.</summary>
    public FilePreferenceStore(string path, DebugLog log)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(log);
        Path = path;
        this.log = log;
        entries = Load();
    }

    public string Path { get; }

    public int GetInt(string key, int defaultValue = 0) =>
        entries.TryGetValue(key, out PreferenceValue value) && !value.IsString ? value.Int : defaultValue;

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        entries[key] = PreferenceValue.Of(value);
        Save();
    }

    public string GetString(string key, string defaultValue = "") =>
        entries.TryGetValue(key, out PreferenceValue value) && value.IsString ? value.String! : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        entries[key] = PreferenceValue.Of(value);
        Save();
    }

    public bool HasKey(string key) => entries.ContainsKey(key);

    private Dictionary<string, PreferenceValue> Load()
    {
        if (!File.Exists(Path))
        {
            return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        }

        try
        {
            return PreferenceFile.Read(File.ReadAllBytes(Path));
        }
        catch (InvalidDataException error)
        {
            string aside = KeepAside();
            log.Log($"Preferences: {Path} is unreadable ({error.Message}); kept as {aside}, starting from defaults");
            return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        }
    }

    private string KeepAside()
    {
        for (int n = 1; ; n++)
        {
            string aside = $"{Path}.corrupt-{n}";
            if (File.Exists(aside))
            {
                continue;
            }

            try
            {
                File.Move(Path, aside, overwrite: false);
                return aside;
            }
            catch (IOException) when (File.Exists(aside))
            {
                // Taken between the check and the move; try the next name.
            }
        }
    }

    private void Save()
    {
        string temp = Path + ".tmp";
        try
        {
            string? folder = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            using (FileStream stream = new(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(PreferenceFile.Write(entries));
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, Path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Play goes on with the value in memory; the line says it was not kept.
            log.Log($"Preferences: could not save {Path}: {error.Message}");
        }
    }
}
