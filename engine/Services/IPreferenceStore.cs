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

    bool HasKey(string key);
}
