namespace Huewright.Engine;

/// <summary>
/// A preference store kept in one JSON file. Every set is written through at once and atomically (a temp file of
/// its own, flushed to disk, renamed over the file, the folder flushed), so the file always holds either the old or
/// the new state. A file that cannot be read as preferences is moved aside (prefs.json.corrupt-1, -2, …), never
/// overwritten, and play starts from defaults; where it cannot even be moved aside, play goes on in memory. One entry
/// of the wrong type costs that entry only.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    private readonly DebugLog log;
    private readonly Dictionary<string, PreferenceValue> entries;
    private bool saving = true;

    /// <summary>Opens the store at <paramref name="path"/>, or starts an empty one when there is no file.</summary>
    public FilePreferenceStore(string path, DebugLog log)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(log);
        Path = path;
        this.log = log;
        entries = Load();
        RemoveLeftoverTemps();
    }

    public string Path { get; }

    private string TempPrefix => System.IO.Path.GetFileName(Path) + ".tmp-";

    public int GetInt(string key, int defaultValue = 0) =>
        entries.TryGetValue(key, out PreferenceValue value) && !value.IsString ? value.Int : defaultValue;

    public void SetInt(string key, int value) => SetMany((key, value));

    public string GetString(string key, string defaultValue = "") =>
        entries.TryGetValue(key, out PreferenceValue value) && value.IsString ? value.String! : defaultValue;

    public void SetString(string key, string value) => SetMany((key, PreferenceValue.Of(value)));

    public void SetMany(params ReadOnlySpan<(string Key, PreferenceValue Value)> entries)
    {
        foreach ((string key, PreferenceValue value) in entries)
        {
            ArgumentNullException.ThrowIfNull(key);
            this.entries[key] = value;
        }

        Save();
    }

    public bool HasKey(string key) => entries.ContainsKey(key);

    private Dictionary<string, PreferenceValue> Load()
    {
        try
        {
            if (Directory.Exists(Path))
            {
                throw new InvalidDataException("it is a folder");
            }

            List<string> skipped = [];
            Dictionary<string, PreferenceValue> read = PreferenceFile.Read(ReadWhole(), skipped);
            foreach (string why in skipped)
            {
                // The rest of the file holds; the next write leaves the bad entry out, and it reads as its default.
                log.Log($"Preferences: in {Path}, {why}; it reads as its default");
            }

            return read;
        }
        catch (FileNotFoundException)
        {
        }
        catch (DirectoryNotFoundException)
        {
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            SetAside(error.Message);
        }

        return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
    }

    private byte[] ReadWhole()
    {
        using FileStream stream = UnixFiles.OpenRead(Path);
        // A named pipe or a device would never end, or never start.
        if (!stream.CanSeek)
        {
            throw new InvalidDataException("it is not a regular file");
        }

        using MemoryStream bytes = new();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    private void SetAside(string reason)
    {
        try
        {
            string aside = KeepAside();
            log.Log($"Preferences: {Path} is unreadable ({reason}); kept as {aside}, starting from defaults");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Writing would overwrite the file we could not keep, so this run's progress stays in memory.
            saving = false;
            log.Log($"Preferences: {Path} is unreadable ({reason}) and cannot be moved aside ({error.Message}); playing from defaults without saving");
        }
    }

    private string KeepAside()
    {
        for (int n = 1; ; n++)
        {
            string aside = $"{Path}.corrupt-{n}";
            if (System.IO.Path.Exists(aside))
            {
                continue;
            }

            try
            {
                if (Directory.Exists(Path))
                {
                    Directory.Move(Path, aside);
                }
                else
                {
                    File.Move(Path, aside, overwrite: false);
                }

                return aside;
            }
            catch (IOException) when (System.IO.Path.Exists(aside))
            {
                // Taken between the check and the move; try the next name.
            }
        }
    }

    private void Save()
    {
        if (!saving)
        {
            return;
        }

        string folder = Folder();
        // A name of its own, so two writers never write into one temp file.
        string temp = System.IO.Path.Combine(folder, TempPrefix + System.IO.Path.GetRandomFileName());
        try
        {
            Directory.CreateDirectory(folder);
            using (FileStream stream = new(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(PreferenceFile.Write(entries));
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, Path, overwrite: true);
            UnixFiles.FlushFolder(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Play goes on with the value in memory; the line says it was not kept.
            log.Log($"Preferences: could not save {Path}: {error.Message}");
            TryDelete(temp);
        }
    }

    /// <summary>Temp files of writes that a kill cut short; one still held open belongs to a live writer and stays.</summary>
    private void RemoveLeftoverTemps()
    {
        string folder = Folder();
        if (!Directory.Exists(folder))
        {
            return;
        }

        try
        {
            foreach (string temp in Directory.EnumerateFiles(folder, TempPrefix + "*"))
            {
                try
                {
                    using (new FileStream(temp, FileMode.Open, FileAccess.Read, FileShare.None))
                    {
                    }

                    File.Delete(temp);
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                }
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }

    private string Folder()
    {
        string? folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
        return string.IsNullOrEmpty(folder) ? "." : folder;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }
}
