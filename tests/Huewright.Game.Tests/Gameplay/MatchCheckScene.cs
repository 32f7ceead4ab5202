using Huewright.Engine;

/// <summary>
/// The real game scene on a level past the tutorial, played through the pointer, with colours made to order so a
/// check scores exactly what a test needs.
/// </summary>
internal sealed class MatchCheckScene : IDisposable
{
    public MatchCheckScene(int level = 4, int globalLevel = 5, int lap = 0)
    {
        Host = new HeadlessHost();
        GameSetup.Register(Host.World);
        GameData.SetLevel(level);
        GameData.SetGlobalLevel(globalLevel);
        GameData.SetLap(lap);
        Host.LoadScene(GameScene.Name);
        WaitForBoard();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public GameManager Game => GameManager.instance!;

    public List<MBottle> Bottles => Game.levelManager.listOfBottles;

    public IReadOnlyList<(ProgressionStatus Status, string Progression)> Events => ((RecordingAnalytics)World.Analytics).Events;

    public string Readout => Game.textAccuracyS.Text;

    public SceneObject? Panel => World.ActiveScene.Find(LevelCompletedTemplate.Name);

    public void Dispose()
    {
        GameManager.instance = null;
        Host.Dispose();
    }

    /// <summary>Steps until the (re)built board has its bottles at rest.</summary>
    public void WaitForBoard()
    {
        Host.StepUntil(() => GameManager.instance != null && Bottles.Count > 0, 30, "the board should be built");
        Host.StepFor(0.5);
    }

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
        ColorF target = Game.levelManager.toMatch;
        var calculator = new ColorDiffCalculator();
        if (similarity == 1.0)
            return target;

        ColorF far = FarColors.First(c => calculator.Compare(target, c) == 0.0);
        if (similarity == 0.0)
            return far;

        double near = 0.0, away = 1.0;
        for (int i = 0; i < 60; i++)
        {
            double middle = (near + away) / 2.0;
            if (calculator.Compare(target, Lerp(target, far, middle)) >= similarity)
                near = middle;
            else
                away = middle;
        }

        ColorF found = Lerp(target, far, near);
        Assert.Equal(similarity, calculator.Compare(target, found));
        return found;
    }

    static readonly ColorF[] FarColors =
    [
        new(0f, 0f, 1f, 1f), new(0f, 0f, 0f, 1f), new(0f, 1f, 0f, 1f), new(1f, 0f, 0f, 1f), new(1f, 1f, 1f, 1f),
    ];

    static ColorF Lerp(ColorF from, ColorF to, double t) => new(
        (float)(from.r + (to.r - from.r) * t),
        (float)(from.g + (to.g - from.g) * t),
        (float)(from.b + (to.b - from.b) * t),
        1f);

    public Vec2 ScreenOf(MBottle bottle)
    {
        Vec3 screen = World.MainCamera!.WorldToScreenPoint(bottle.Transform.Position);
        return new Vec2(screen.x, screen.y);
    }

    public void Tap(MBottle bottle) => Host.Tap(ScreenOf(bottle));

    /// <summary>Press on the bottle, drag a quarter of the screen up, release.</summary>
    public void SwipeUp(MBottle bottle)
    {
        Vec2 from = ScreenOf(bottle);
        Host.PointerDown(from);
        Host.Step();
        Host.PointerMove(from + new Vec2(0f, World.Screen.Height * 0.25f));
        Host.PointerUp();
        Host.Step();
    }

    /// <summary>A press and release on empty background, away from every bottle and button.</summary>
    public void PressBackground() => Host.Tap(new Vec2(20f, World.Screen.Height * 0.55f));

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

    /// <summary>Checks a bottle scoring <paramref name="similarity"/> and steps until the panel offers its buttons.</summary>
    public LevelCompletedUI CompleteLevel(double similarity = 0.9)
    {
        CheckAndCountUp(similarity);
        Host.StepUntil(() => Panel != null, 130, "a good score should open the level-complete panel");
        LevelCompletedUI panel = Panel!.GetComponent<LevelCompletedUI>()!;
        Host.StepUntil(() => panel.buttonContinue.IsShown, 200, "the panel should show its buttons");
        return panel;
    }

    /// <summary>Taps a UI button and waits for the reloaded board.</summary>
    public void PressAndReload(SceneObject button)
    {
        GameManager before = Game;
        Host.Tap(button.GetComponent<UiRect>()!.ScreenPivot);
        Host.StepUntil(() => GameManager.instance != before, 2, "the button should reload the scene");
        WaitForBoard();
    }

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
            shown.RemoveAt(shown.Count - 1);
        return shown;
    }
}
