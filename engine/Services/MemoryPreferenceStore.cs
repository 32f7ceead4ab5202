/*
 * Holds typed entries in one dictionary with case-sensitive keys. Setting a key replaces its old
 * entry, type included, and a getter asked for the other type returns the caller's default.
 */
namespace Huewright.Engine;

/// <summary>A preference store that lives only as long as the process: the headless default.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> entries = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0) =>
        entries.TryGetValue(key, out PreferenceValue value) && !value.IsString ? value.Int : defaultValue;

    public void SetInt(string key, int value) => entries[key] = PreferenceValue.Of(value);

    public string GetString(string key, string defaultValue = "") =>
        entries.TryGetValue(key, out PreferenceValue value) && value.IsString ? value.String! : defaultValue;

    public void SetString(string key, string value) => entries[key] = PreferenceValue.Of(value);

    public void SetMany(params ReadOnlySpan<(string Key, PreferenceValue Value)> entries)
    {
        // The parameter hides the field of the same name, so the store itself is reached through
        // this.entries. A key listed twice keeps its last value.
        foreach ((string key, PreferenceValue value) in entries)
        {
            ArgumentNullException.ThrowIfNull(key);
            this.entries[key] = value;
        }
    }

    public bool HasKey(string key) => entries.ContainsKey(key);
}
