using Huewright.Engine;

/// <summary>The settings rows of the pause menu, top to bottom. Another on/off setting is one more line here.</summary>
public static class SettingsEntries
{
    public static IReadOnlyList<MenuEntry> For(World world) =>
    [
        MenuEntry.Switch("Sound", () => PlayerSettings.SoundOn, PlayerSettings.SetSoundOn),
        MenuEntry.Slider("Volume", () => PlayerSettings.Volume, PlayerSettings.SetVolume),
        MenuEntry.Switch("Full screen", () => world.AppWindow.IsFullScreen, world.AppWindow.SetFullScreen),
        MenuEntry.Switch("Colour-blind", () => ColorBlindMode.IsOn, ColorBlindMode.Set),
    ];
}
