using Huewright.Engine;

/// <summary>The player's sound settings, through the active scene's <see cref="Settings"/>; every change takes effect at once.</summary>
public static class PlayerSettings
{
    public const int FullVolume = Settings.FullVolume;

    public static bool SoundOn => Current.SoundOn;

    public static void SetSoundOn(bool on) => Current.SoundOn = on;

    /// <summary>The volume of every sound, 0 to 100 percent.</summary>
    public static int Volume => Current.Volume;

    public static void SetVolume(int percent) => Current.Volume = percent;

    private static Settings Current => Settings.Of(GameWorld.Current.ActiveScene);
}
