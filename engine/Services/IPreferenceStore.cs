namespace Huewright.Engine;

/// <summary>A persistent key-value store of 32-bit integers and strings.</summary>
public interface IPreferenceStore
{
    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    /// <summary>
    /// Sets every entry in one write: a crash keeps either all of them or none. Use it for keys that only make sense
    /// together, such as a level and the global level counted with it.
    /// </summary>
    void SetMany(params ReadOnlySpan<(string Key, PreferenceValue Value)> entries);

    bool HasKey(string key);
}
