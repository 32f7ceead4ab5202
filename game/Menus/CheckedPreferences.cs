using System.Globalization;
using System.Runtime.CompilerServices;
using Huewright.Engine;

/// <summary>
/// Reads of the keys added for the menus and results. A value of the wrong type or out of range reads as the
/// default and is reported once per key and store, so a bad file costs one log line, not one per frame.
/// </summary>
public static class CheckedPreferences
{
    private static readonly ConditionalWeakTable<IPreferenceStore, HashSet<string>> reported = [];

    /// <summary>The integer under <paramref name="key"/> if it lies in <paramref name="min"/>..<paramref name="max"/>, else <paramref name="fallback"/>.</summary>
    public static int ReadInt(World world, string key, int fallback, int min, int max)
    {
        IPreferenceStore store = world.Preferences;
        if (!store.HasKey(key))
        {
            return fallback;
        }
        // A text under the key reads as the sentinel, which lies outside every range used here.
        int value = store.GetInt(key, int.MinValue);
        if (value >= min && value <= max)
        {
            return value;
        }

        if (reported.GetOrCreateValue(store).Add(key))
        {
            string what = value == int.MinValue ? "is not a whole number" : "is " + value.ToString(CultureInfo.InvariantCulture) + ", outside " +
                min.ToString(CultureInfo.InvariantCulture) + " to " + max.ToString(CultureInfo.InvariantCulture);
            world.Log.Log("Preference \"" + key + "\" " + what + "; using " + fallback.ToString(CultureInfo.InvariantCulture) + ".");
        }
        return fallback;
    }

    /// <summary>
    /// The integer under <paramref name="key"/> brought into <paramref name="min"/>..<paramref name="max"/>; a text
    /// there reads as <paramref name="fallback"/>. Either is reported once per key and store.
    /// </summary>
    public static int ReadClampedInt(World world, string key, int fallback, int min, int max)
    {
        IPreferenceStore store = world.Preferences;
        if (!store.HasKey(key))
        {
            return fallback;
        }

        int value = store.GetInt(key, int.MinValue);
        if (value >= min && value <= max)
        {
            return value;
        }

        // An int under the key reads as the sentinel text; any text at all is not a number.
        bool number = store.GetString(key, "\u0000") == "\u0000";
        int read = number ? Math.Clamp(value, min, max) : fallback;
        if (reported.GetOrCreateValue(store).Add(key))
        {
            string what = number ? "is " + value.ToString(CultureInfo.InvariantCulture) + ", outside " + min.ToString(CultureInfo.InvariantCulture) +
                " to " + max.ToString(CultureInfo.InvariantCulture) : "is not a whole number";
            world.Log.Log("Preference \"" + key + "\" " + what + "; using " + read.ToString(CultureInfo.InvariantCulture) + ".");
        }
        return read;
    }
}
