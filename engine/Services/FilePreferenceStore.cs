namespace Huewright.Engine;

/// <summary>
/// A preference store kept in one JSON file. Every set is written through at once and atomically (temp file,
/// flush to disk, rename), so the file always holds either the old or the new state.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> entries = new(StringComparer.Ordinal);

    /// <summary>Opens (or starts) the store at <paramref name="path"/>; a corrupt file is kept aside and logged.</summary>
    public FilePreferenceStore(string path, DebugLog log)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(log);
        Path = path;
        throw new NotImplementedException();
    }

    public string Path { get; }

    public int GetInt(string key, int defaultValue = 0) =>
        entries.TryGetValue(key, out PreferenceValue value) && !value.IsString ? value.Int : defaultValue;

    public void SetInt(string key, int value) => throw new NotImplementedException();

    public string GetString(string key, string defaultValue = "") =>
        entries.TryGetValue(key, out PreferenceValue value) && value.IsString ? value.String! : defaultValue;

    public void SetString(string key, string value) => throw new NotImplementedException();

    public bool HasKey(string key) => entries.ContainsKey(key);
}
