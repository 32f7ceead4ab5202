using Huewright.Engine;

/// <summary>
/// The colour-blind mode switch, kept in the preference store so it survives restarts: with it on, bottles carry a
/// mark per colour they hold, the target is named, and every check says how the bottle differs.
/// </summary>
public static class ColorBlindMode
{
    public const string PrefsKey = "ColorBlindMode";

    public static bool IsOn => Running.Preferences.GetInt(PrefsKey, 0) == 1;

    public static void Set(bool on) => Running.Preferences.SetInt(PrefsKey, on ? 1 : 0);

    public static void Toggle() => Set(!IsOn);

    private static World Running => World.Current ?? throw new InvalidOperationException("No game world is running.");
}
