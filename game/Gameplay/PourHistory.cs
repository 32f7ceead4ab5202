using Huewright.Engine;

/// <summary>
/// Undo: every pour records both bottles as they were, and the undo button (or Z, Ctrl+Z) puts the last pour back
/// exactly, amounts and colour lists alike, pour by pour to the start. Not while a pour or a check runs.
/// </summary>
public sealed class PourHistory : Script
{
    private static readonly ColorF Ready = new(0.42f, 0.36f, 0.5f, 1f);
    private static readonly ColorF Idle = new(0.42f, 0.36f, 0.5f, 0.3f);

    public GameManager manager = null!;
    public UiImage button = null!;

    private readonly Stack<(Snapshot From, Snapshot To)> pours = new();

    public int Count => pours.Count;

    /// <summary>Called by the game manager as a pour starts, before any water moves.</summary>
    public void Record(MBottle from, MBottle to) => pours.Push((Snapshot.Of(from), Snapshot.Of(to)));

    /// <summary>True when there is a pour to take back and the board is still: no pour, check or tutorial step under way.</summary>
    public bool CanUndo
    {
        get
        {
            if (pours.Count == 0 || manager.isFilling || manager.isCheckingMatch || manager.helpAction.Length != 0)
            {
                return false;
            }

            foreach (MBottle bottle in manager.levelManager.listOfBottles)
            {
                // A pourer still flying home settles its receiver's water when it lands.
                if (bottle.currentFillingTo != null)
                {
                    return false;
                }
            }
            return true;
        }
    }

    protected override void OnUpdate()
    {
        if (World.Keyboard.WasPressedThisFrame(Key.Z))
        {
            Undo();
        }

        button.Owner.SetShown(manager.helpAction.Length == 0 && !manager.effectMatched.IsShown);
        button.Color = CanUndo ? Ready : Idle;
    }

    public void ButtonUndo()
    {
        if (CanUndo)
        {
            StaticData.ButtonClick();
        }

        Undo();
    }

    /// <summary>Takes back the last pour; a lifted bottle goes back to its place first.</summary>
    public bool Undo()
    {
        if (!CanUndo)
        {
            return false;
        }

        manager.ClearReason();
        if (manager.currentClickBottle != null)
        {
            manager.currentClickBottle.MoveToDefaultPos();
        }

        (Snapshot from, Snapshot to) = pours.Pop();
        from.Restore();
        to.Restore();
        manager.pours = Math.Max(0, manager.pours - 1);
        if (manager.pouredColors.Count > 0)
        {
            manager.pouredColors.RemoveAt(manager.pouredColors.Count - 1);
        }

        return true;
    }

    private readonly record struct Snapshot(MBottle Bottle, eWaterAmount Water, ColorF Color, ColorF[] Mixed)
    {
        public static Snapshot Of(MBottle bottle) => new(bottle, bottle.waterLevel, bottle.myColor, bottle.mixedColor.ToArray());

        public void Restore()
        {
            Bottle.waterLevel = Water;
            // Shows the resting water for the amount (and forgets an empty bottle's colours), then the exact list.
            Bottle.SetMyWater();
            Bottle.mixedColor.Clear();
            Bottle.mixedColor.AddRange(Mixed);
            Bottle.myColor = Color;
            Bottle.UpdateColor();
        }
    }
}
