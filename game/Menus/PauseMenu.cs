using Huewright.Engine;

/// <summary>
/// The pause menu over the board. While it is open the world is paused, so the board is frozen exactly where it
/// stood; Escape, gamepad Start or Resume closes it and play goes on from that frame.
/// </summary>
public sealed class PauseMenu : Script
{
    public const string TemplateName = "PauseMenu";

    /// <summary>The entries in the order Up and Down walk them.</summary>
    public List<MenuItem> items = [];

    /// <summary>Marks the focused entry once a key or gamepad button has been used.</summary>
    public UiRect focusMark = null!;

    public int focus;

    private bool keysInUse;

    /// <summary>An entry that keys can reach: Enter (or A) activates it, Left and Right adjust it.</summary>
    public sealed record MenuItem(UiRect Rect, Action Activate, Action<int>? Adjust = null);

    protected override void OnCreate() => RunsWhilePaused = true;

    /// <summary>Opens the menu and pauses the world; an open menu stays the only one.</summary>
    public static PauseMenu Open(World world)
    {
        SceneObject? open = world.ActiveScene.Find(TemplateName);
        if (open != null)
        {
            return open.GetComponent<PauseMenu>()!;
        }

        PauseMenu menu = world.Instantiate(world.Resources.Load(TemplateName)).GetComponent<PauseMenu>()!;
        world.Paused = true;
        world.Log.Detail("Pause menu opened");
        return menu;
    }

    public static bool IsOpen(World world) => world.ActiveScene.Find(TemplateName) != null;

    protected override void OnUpdate()
    {
        Keyboard keys = World.Keyboard;
        bool Pressed(Key a, Key b) => keys.WasPressedThisFrame(a) || keys.WasPressedThisFrame(b);
        if (Pressed(Key.Escape, Key.GamepadStart) || keys.WasPressedThisFrame(Key.GamepadB))
        {
            Resume();
            return;
        }
        if (World.Pointer.WasPressedThisFrame)
        {
            keysInUse = false;
        }

        int move = Pressed(Key.Up, Key.GamepadUp) ? -1 : Pressed(Key.Down, Key.GamepadDown) ? 1 : 0;
        int adjust = Pressed(Key.Left, Key.GamepadLeft) ? -1 : Pressed(Key.Right, Key.GamepadRight) ? 1 : 0;
        bool activate = Pressed(Key.Enter, Key.Space) || keys.WasPressedThisFrame(Key.GamepadA);
        if ((move != 0 || adjust != 0 || activate) && items.Count > 0)
        {
            // The first key only shows where the focus is.
            if (keysInUse)
            {
                Act(move, adjust, activate);
            }

            keysInUse = true;
        }

        focusMark.Owner.SetShown(keysInUse && items.Count > 0);
        if (keysInUse && items.Count > 0)
        {
            Rect focused = items[focus].Rect.ReferenceRect;
            Rect card = focusMark.Transform.Parent!.Owner.GetComponent<UiRect>()!.ReferenceRect;
            focusMark.AnchoredPosition = new Vec2(focused.Center.x - card.Center.x, focused.Center.y - card.Center.y);
            focusMark.SizeDelta = new Vec2(focused.width + 20f, focused.height + 12f);
        }
    }

    private void Act(int move, int adjust, bool activate)
    {
        focus = (focus + move + items.Count) % items.Count;
        MenuItem item = items[focus];
        if (adjust != 0)
        {
            if (item.Adjust != null)
            {
                item.Adjust(adjust);
            }
            else
            {
                // Side by side buttons (Levels and Quit) are walked with Left and Right as well.
                focus = Math.Clamp(focus + adjust, 0, items.Count - 1);
            }
        }
        if (activate)
        {
            item.Activate();
        }
    }

    public void Resume()
    {
        World.Paused = false;
        World.Destroy(Owner);
        World.Log.Detail("Pause menu closed");
    }

    public void ShowLevels()
    {
        StaticData.ButtonClick();
        World.LoadScene(LevelMapScene.Name);
    }

    /// <summary>Every change is already on disk, so quitting loses nothing.</summary>
    public void Quit() => World.AppWindow.Quit();
}
