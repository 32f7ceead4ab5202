using Huewright.Engine;

/// <summary>
/// The hint when stuck: after two misses on a board the button shows, and each press points out the next pour of a
/// par solution from the board as it stands, found by the level solver. The arrow goes when the next pour or check
/// begins, or when a pour is taken back.
/// </summary>
public sealed class HintButton : Script
{
    public const int MissesBeforeHint = 2;

    public GameManager manager = null!;
    public SceneObject button = null!;
    public HintArrow arrow = null!;
    public UiText message = null!;

    /// <summary>The solution the last hint came from: its first pour is the one pointed out, or its check when it has none.</summary>
    public LevelSolution? shown;

    // The board the hint was for: any pour since, or one taken back, makes it stale.
    private int poursAtHint;

    protected override void OnUpdate()
    {
        button.SetShown(manager.misses >= MissesBeforeHint && !manager.effectMatched.IsShown);
        if (button.IsShown && World.Keyboard.WasPressedThisFrame(Key.H) && !World.Paused)
        {
            ShowHint();
        }

        bool stale = manager.pours != poursAtHint;
        if (arrow.Owner.IsShown && (stale || manager.isFilling || manager.isCheckingMatch))
        {
            arrow.Owner.Hide();
        }

        if (message.Owner.IsShown && (stale || manager.isFilling))
        {
            message.Owner.Hide();
        }
    }

    public void ShowHint()
    {
        if (manager.isFilling || manager.isCheckingMatch || manager.misses < MissesBeforeHint)
        {
            return;
        }

        List<MBottle> bottles = manager.levelManager.listOfBottles;
        LevelSolution? solution = null;
        try
        {
            var water = bottles.Select(b => (b.waterLevel, (IReadOnlyList<ColorF>)b.mixedColor)).ToList();
            solution = LevelSolver.FindParSolution(Board.FromWater(manager.levelManager.toMatch, water), rules: manager.Rules);
        }
        catch (ArgumentException e)
        {
            World.Log.Log("Hint: the solver cannot take this board: " + e.Message);
        }

        manager.hintsUsed++;
        shown = solution;
        poursAtHint = manager.pours;
        if (solution == null)
        {
            arrow.Owner.Hide();
            Say("No pours from here reach the colour: try again");
        }
        else if (solution.pours.Count == 0)
        {
            arrow.ShowCheck(bottles[solution.check].defaultPos);
            Say("This one matches: swipe it up");
        }
        else
        {
            LevelSolution.Pour next = solution.pours[0];
            arrow.ShowPour(bottles[next.from].defaultPos, bottles[next.to].defaultPos);
            message.Owner.Hide();
        }
    }

    private void Say(string text)
    {
        message.Text = text;
        message.Owner.Show();
    }
}
