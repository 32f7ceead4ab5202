using Huewright.Engine;

/// <summary>
/// Keyboard and gamepad play: a ring marks one bottle, and keys act on it through the game manager's own click and
/// swipe paths, so every rule, sound and guard is the mouse's. The ring hides while the mouse is used and comes back
/// with the next key.
/// </summary>
public class FocusRing : Script
{
    /// <summary>The ring's art, drawn under the bottle it marks.</summary>
    public SpriteRenderer ring = null!;

    /// <summary>Asked to open the pause menu (Escape with nothing lifted, a gamepad's Start).</summary>
    public Action? openPause;

    /// <summary>Index into the level manager's bottles.</summary>
    public int focus;

    private static readonly Key[] Digits = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6];

    private bool keysInUse;
    private Vec2 lastPointer;

    /// <summary>Whether the player's last input was a key (or the gamepad), not the pointer.</summary>
    public bool KeysInUse => keysInUse;

    protected override void OnStart() => lastPointer = World.Pointer.Position;

    protected override void OnUpdate()
    {
        GameManager? manager = PlayContext.Of(this)?.Manager;
        IReadOnlyList<MBottle> bottles = manager?.levelManager.listOfBottles ?? [];
        if (manager == null || bottles.Count == 0)
        {
            ring.Owner.Hide();
            return;
        }

        Pointer pointer = World.Pointer;
        if (pointer.WasPressedThisFrame || pointer.Position != lastPointer)
        {
            keysInUse = false;
        }

        lastPointer = pointer.Position;

        focus = Math.Clamp(focus, 0, bottles.Count - 1);
        ReadKeys(manager, bottles);

        bool won = manager.effectMatched.IsShown;
        ring.Owner.SetShown(keysInUse && !won);
        // A child of the bottle it marks, so it rises and flies with it in the same frame.
        Transform focused = bottles[focus].Transform;
        if (ring.Transform.Parent != focused)
        {
            ring.Transform.SetParent(focused, keepWorld: false);
            ring.Transform.LocalPosition = Vec3.Zero;
        }
    }

    private void ReadKeys(GameManager manager, IReadOnlyList<MBottle> bottles)
    {
        Keyboard keys = World.Keyboard;
        bool Pressed(Key a, Key b, Key c) => keys.WasPressedThisFrame(a) || keys.WasPressedThisFrame(b) || keys.WasPressedThisFrame(c);

        bool wasHidden = !keysInUse;
        bool any = false;
        // While the ring is hidden a move only brings it back where it was, so the player sees it before it moves.
        if (Pressed(Key.Left, Key.A, Key.GamepadLeft))
        {
            any = true;
            if (!wasHidden)
            {
                focus = (focus + bottles.Count - 1) % bottles.Count;
            }
        }
        if (Pressed(Key.Right, Key.D, Key.GamepadRight))
        {
            any = true;
            if (!wasHidden)
            {
                focus = (focus + 1) % bottles.Count;
            }
        }
        for (int i = 0; i < Digits.Length; i++)
        {
            if (keys.WasPressedThisFrame(Digits[i]))
            {
                any = true;
                if (i < bottles.Count)
                {
                    focus = i;
                }
            }
        }

        if (Pressed(Key.Enter, Key.Space, Key.GamepadA))
        {
            any = true;
            manager.ClickBottle(bottles[focus]);
        }
        if (Pressed(Key.Up, Key.W, Key.GamepadY))
        {
            any = true;
            manager.SwipeBottleUp(bottles[focus]);
        }
        if (keys.WasPressedThisFrame(Key.GamepadB) && manager.HasLiftedBottle)
        {
            any = true;
            manager.PutBackLifted();
        }
        if (keys.WasPressedThisFrame(Key.Escape))
        {
            if (manager.HasLiftedBottle)
            {
                any = true;
                manager.PutBackLifted();
            }
            else
            {
                openPause?.Invoke();
            }
        }
        if (keys.WasPressedThisFrame(Key.GamepadStart))
        {
            openPause?.Invoke();
        }

        if ((keys.WasPressedThisFrame(Key.R) || keys.WasPressedThisFrame(Key.GamepadX))
            && manager.buttonRetry.IsShown && !manager.effectMatched.IsShown)
        {
            manager.ButtonRetry();
        }

        if (any)
        {
            keysInUse = true;
        }
    }
}
