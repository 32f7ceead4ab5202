using Huewright.Engine;

/// <summary>
/// The pause menu over the board. While it is open the world is paused, so the board is frozen exactly where it
/// stood; Escape, gamepad Start or Resume closes it and play goes on from that frame.
/// </summary>
public sealed class PauseMenu : Script
{
    public const string TemplateName = "PauseMenu";

    protected override void OnCreate() => RunsWhilePaused = true;

    /// <summary>Opens the menu and pauses the world; an open menu stays the only one.</summary>
    public static PauseMenu Open(World world)
    {
        SceneObject? open = world.ActiveScene.Find(TemplateName);
        if (open != null)
            return open.GetComponent<PauseMenu>()!;
        PauseMenu menu = world.Instantiate(world.Resources.Load(TemplateName)).GetComponent<PauseMenu>()!;
        world.Paused = true;
        return menu;
    }

    public static bool IsOpen(World world) => world.ActiveScene.Find(TemplateName) != null;

    protected override void OnUpdate()
    {
        Keyboard keys = World.Keyboard;
        if (keys.WasPressedThisFrame(Key.Escape) || keys.WasPressedThisFrame(Key.GamepadStart))
            Resume();
    }

    public void Resume()
    {
        World.Paused = false;
        World.Destroy(Owner);
    }

    public void ShowLevels()
    {
        StaticData.ButtonClick();
        World.LoadScene(LevelMapScene.Name);
    }

    /// <summary>Every change is already on disk, so quitting loses nothing.</summary>
    public void Quit() => World.AppWindow.Quit();
}
