using Huewright.Engine;

/// <summary>
/// The player's settings (sound, volume, colour-blind mode) as the active scene sees them, kept in the preference
/// store. Every write goes through here and raises <see cref="Changed"/>, so what shows a setting is told instead of
/// reading the store every frame. One per scene: its listeners go with the scene.
/// </summary>
public sealed class Settings
{
    public const string SoundKey = "Music";
    public const string VolumeKey = "Volume";
    public const string ColorBlindKey = "ColorBlindMode";
    public const int FullVolume = 100;

    private readonly World world;

    private Settings(World world) => this.world = world;

    /// <summary>Raised after a setting was written, with its preference key.</summary>
    public event Action<string>? Changed;

    /// <summary>The settings of <paramref name="scene"/>, made on first use.</summary>
    public static Settings Of(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Settings? settings = scene.GetService<Settings>();
        if (settings == null)
        {
            settings = new Settings(scene.World);
            scene.AddService(settings);
        }

        return settings;
    }

    // The store of the active scene: a play test's stand-in store while one runs.
    private IPreferenceStore Store => world.Preferences;

    public bool SoundOn
    {
        get => string.Equals(Store.GetString(SoundKey, "true"), "true", StringComparison.Ordinal);
        set => Write(SoundKey, () => Store.SetString(SoundKey, value ? "true" : "false"));
    }

    /// <summary>The volume of every sound, 0 to 100 percent.</summary>
    public int Volume
    {
        get => CheckedPreferences.ReadClampedInt(world, VolumeKey, FullVolume, 0, FullVolume);
        set => Write(VolumeKey, () => Store.SetInt(VolumeKey, Math.Clamp(value, 0, FullVolume)));
    }

    public bool ColorBlind
    {
        get => Store.GetInt(ColorBlindKey, 0) == 1;
        set => Write(ColorBlindKey, () => Store.SetInt(ColorBlindKey, value ? 1 : 0));
    }

    private void Write(string key, Action write)
    {
        write();
        Changed?.Invoke(key);
    }
}
