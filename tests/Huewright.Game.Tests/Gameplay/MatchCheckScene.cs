using Huewright.Engine;

/// <summary>
/// The real game scene (through <see cref="GameTestHost"/>) on a level past the tutorial, with colours made to order
/// so a check scores exactly what a test needs, and helpers that follow the read-out and the level-complete panel.
/// </summary>
internal sealed class MatchCheckScene : IDisposable
{
    private static readonly ColorF[] FarColors =
    [
        new(0f, 0f, 1f, 1f), new(0f, 0f, 0f, 1f), new(0f, 1f, 0f, 1f), new(1f, 0f, 0f, 1f), new(1f, 1f, 1f, 1f),
    ];

    private readonly GameTestHost game;

    public MatchCheckScene(int level = 4, int globalLevel = 5, int lap = 0) =>
        game = GameTestHost.Start(level, globalLevel, lap: lap);

    public HeadlessHost Host => game.Host;

    public World World => game.World;

    public GameManager Game => game.Manager;

    public IReadOnlyList<MBottle> Bottles => game.Bottles;

    public IReadOnlyList<(ProgressionStatus Status, string Progression)> Events => ((RecordingAnalytics)World.Analytics).Events;

    public string Readout => Game.textAccuracyS.Text;

    public SceneObject? Panel => World.ActiveScene.Find(LevelCompletedTemplate.Name);

    public void Dispose() => game.Dispose();

    public void Tap(MBottle bottle) => game.Tap(bottle);

    public void SwipeUp(MBottle bottle) => game.SwipeUp(bottle);

    /// <summary>A press and release on empty background, away from every bottle and button.</summary>
    public void PressBackground() => Host.Tap(new Vec2(20f, World.Screen.Height * 0.55f));

    /// <summary>A bottle with water, recoloured so that checking it scores <paramref name="similarity"/> exactly.</summary>
    public MBottle BottleScoring(double similarity)
    {
        MBottle bottle = Bottles.First(b => b.waterLevel != eWaterAmount.empty);
        bottle.myColor = ColorScoring(similarity);
        bottle.UpdateColor();
        return bottle;
    }

    /// <summary>
    /// A colour whose similarity to the target is exactly <paramref name="similarity"/>: searched along the line from
    /// the target to a far colour, where the (4-decimal) score falls step by step.
    /// </summary>
    public ColorF ColorScoring(double similarity)
    {
        ColorF target = game.LevelManager.toMatch;
        var calculator = new ColorDiffCalculator();
        if (similarity == 1.0)
        {
            return target;
        }

        ColorF far = FarColors.First(c => calculator.Compare(target, c) == 0.0);
        if (similarity == 0.0)
        {
            return far;
        }

        double near = 0.0, away = 1.0;
        for (int i = 0; i < 60; i++)
        {
            double middle = (near + away) / 2.0;
            if (calculator.Compare(target, Lerp(target, far, middle)) >= similarity)
            {
                near = middle;
            }
            else
            {
                away = middle;
            }
        }

        ColorF found = Lerp(target, far, near);
        Assert.Equal(similarity, calculator.Compare(target, found));
        return found;
    }

    private static ColorF Lerp(ColorF from, ColorF to, double t) => new(
        (float)(from.r + (to.r - from.r) * t),
        (float)(from.g + (to.g - from.g) * t),
        (float)(from.b + (to.b - from.b) * t),
        1f);

    public void StepUntilReadoutShows() =>
        Host.StepUntil(() => Game.textAccuracyP.IsShown, 60, "the bottle should reach the check point");

    /// <summary>
    /// The read-out at the end of each frame from now until it has held still for <paramref name="holdFrames"/>
    /// frames, without that hold.
    /// </summary>
    public List<string> RecordCountUp(int holdFrames = 10)
    {
        var shown = new List<string> { Readout };
        for (int still = 0; still < holdFrames && shown.Count < 300;)
        {
            Host.Step();
            still = Readout == shown[^1] ? still + 1 : 0;
            shown.Add(Readout);
        }

        while (shown.Count > 1 && shown[^1] == shown[^2])
        {
            shown.RemoveAt(shown.Count - 1);
        }

        return shown;
    }

    /// <summary>
    /// Swipes a bottle scoring <paramref name="similarity"/> to the check and steps through its count-up, to the first
    /// frame after the final score showed.
    /// </summary>
    public MBottle CheckAndCountUp(double similarity)
    {
        MBottle bottle = BottleScoring(similarity);
        SwipeUp(bottle);
        StepUntilReadoutShows();
        RecordCountUp(holdFrames: 1);
        return bottle;
    }

    /// <summary>Steps until the level-complete panel is open and offers its buttons.</summary>
    public LevelCompletedUI StepUntilPanelButtons()
    {
        Host.StepUntil(() => Panel != null, 200, "a good score should open the level-complete panel");
        LevelCompletedUI panel = Panel!.GetComponent<LevelCompletedUI>()!;
        Host.StepUntil(() => panel.buttonContinue.IsShown, 200, "the panel should show its buttons");
        return panel;
    }

    /// <summary>Checks a bottle scoring <paramref name="similarity"/> and steps until the panel offers its buttons.</summary>
    public LevelCompletedUI CompleteLevel(double similarity = 0.9)
    {
        CheckAndCountUp(similarity);
        return StepUntilPanelButtons();
    }

    /// <summary>Taps a UI button and waits for the reloaded board.</summary>
    public void PressAndReload(SceneObject button)
    {
        // From the level map there is no manager: the scene that had one is gone.
        GameManager? before = GameManager.instance;
        Host.Tap(button.GetComponent<UiRect>()!.ScreenPivot);
        Host.StepUntil(() => GameManager.instance != before && Bottles.Count > 0, 5, "the button should reload the scene");
        Host.StepFor(0.4);
    }
}
