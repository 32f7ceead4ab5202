using Huewright.Engine;

/// <summary>The player's settings kept in the preference store; every change takes effect at once.</summary>
public static class PlayerSettings
{
    // The sound player reads this switch itself before every sound.
    private const string SoundKey = "Music";
    private const string VolumeKey = "Volume";
    public const int FullVolume = 100;

    public static bool SoundOn => GameData.IsOnOff(SoundKey, "true");

    public static void SetSoundOn(bool on) => GameData.SetOnOff(SoundKey, on ? "true" : "false");

    /// <summary>The volume of every sound, 0 to 100 percent.</summary>
    public static int Volume => CheckedPreferences.ReadClampedInt(Running, VolumeKey, FullVolume, 0, FullVolume);

    public static void SetVolume(int percent) => Running.Preferences.SetInt(VolumeKey, Math.Clamp(percent, 0, FullVolume));

    private static World Running => World.Current ?? throw new InvalidOperationException("No game world is running.");
}
