using Huewright.Engine;

/// <summary>
/// The colour-blind mode switch, kept in the preference store so it survives restarts: with it on, bottles carry a
/// mark per colour they hold, the target is named, and every check says how the bottle differs.
/// </summary>
public static class ColorBlindMode
{
    public const string PrefsKey = Settings.ColorBlindKey;

    public static bool IsOn => Current.ColorBlind;

    public static void Set(bool on) => Current.ColorBlind = on;

    public static void Toggle() => Set(!IsOn);

    private static Settings Current => Settings.Of(GameWorld.Current.ActiveScene);
}
