/*
 * Opens the level-complete panel on a headless host and checks when its parts appear, how its
 * stars pop in, and what it does to the saved level numbers. The constructor registers a
 * stand-alone "Game" scene that only counts its builds, and the panel template. Open makes a panel
 * with a score, Reveal steps three seconds and notes when the parts show, and Press taps a button
 * through the input path. Tests that use a working button must call Reveal first, because the
 * buttons ignore taps until they show.
 */
using Huewright.Engine;

public sealed class LevelCompletedUITests : IDisposable
{
    private readonly HeadlessHost host = new();
    private int gameSceneBuilds;

    public LevelCompletedUITests()
    {
        host.World.Scenes.Register("Game", _ => gameSceneBuilds++);
        host.World.Resources.Register(LevelCompletedTemplate.Create(new ParCache()));
        host.LoadScene("Game");
        // The load above already ran the scene builder once. Zeroing the count leaves only reloads
        // caused by a button.
        gameSceneBuilds = 0;
    }

    public void Dispose() => host.Dispose();

    private LevelCompletedUI Open(int score)
    {
        SceneObject panel = host.World.Instantiate(host.World.Resources.Load(LevelCompletedTemplate.Name));
        LevelCompletedUI ui = panel.GetComponent<LevelCompletedUI>()!;
        // No frame has been stepped between instantiation and this call, so the score is set
        // before the panel's timeline starts to run.
        ui.SetDetail(score);
        return ui;
    }

    /// <summary>Game time at which each part first shows, or null when it never does within three seconds.</summary>
    private Dictionary<string, double?> Reveal(LevelCompletedUI ui)
    {
        var parts = new Dictionary<string, SceneObject>
        {
            ["star1"] = ui.star1,
            ["star2"] = ui.star2,
            ["star3"] = ui.star3,
            ["score"] = ui.textMatchPercentage.Owner,
            ["continue"] = ui.buttonContinue,
            ["retry"] = ui.buttonRetry,
        };
        var shownAt = parts.Keys.ToDictionary(name => name, _ => (double?)null);
        double opened = host.World.TimeExact;
        for (int frame = 0; frame < 180; frame++)
        {
            host.Step();
            foreach ((string name, SceneObject part) in parts)
            {
                // Only the first frame on which a part is shown counts. A part that never shows
                // keeps its null, which is what the theory expects for stars not earned.
                if (shownAt[name] is null && part.IsShown)
                {
                    // Rounding to milliseconds removes the drift of summed frame times, so the
                    // results can be compared exactly with values such as 0.1.
                    shownAt[name] = Math.Round(host.World.TimeExact - opened, 3);
                }
            }
        }

        return shownAt;
    }

    private void Press(SceneObject button)
    {
        host.Tap(button.GetComponent<UiRect>()!.ScreenPivot);
    }

    /// <summary>
    /// Stars come half a second apart from 0.1, the score line takes the next half-second slot, and
    /// the buttons follow one second after it. With 81, two stars show at 0.1 and 0.6, the score
    /// line at 1.1 and the buttons at 2.1. The rows sit on both sides of the star limits: 79/80,
    /// 80/81 and 95/96.
    /// </summary>
    [Theory]
    [InlineData(0, null, null, null, 0.1, 1.1)]
    [InlineData(79, null, null, null, 0.1, 1.1)]
    [InlineData(80, 0.1, null, null, 0.6, 1.6)]
    [InlineData(81, 0.1, 0.6, null, 1.1, 2.1)]
    [InlineData(95, 0.1, 0.6, null, 1.1, 2.1)]
    [InlineData(96, 0.1, 0.6, 1.1, 1.6, 2.6)]
    [InlineData(100, 0.1, 0.6, 1.1, 1.6, 2.6)]
    public void StarsScoreLineAndButtonsShowOnTheirTimeline(int score, double? star1, double? star2, double? star3, double scoreLine, double buttons)
    {
        LevelCompletedUI ui = Open(score);

        Assert.False(ui.buttonContinue.IsShown || ui.buttonRetry.IsShown || ui.textMatchPercentage.Owner.IsShown);
        Dictionary<string, double?> shownAt = Reveal(ui);

        Assert.Equal(star1, shownAt["star1"]);
        Assert.Equal(star2, shownAt["star2"]);
        Assert.Equal(star3, shownAt["star3"]);
        Assert.Equal(scoreLine, shownAt["score"]);
        Assert.Equal(buttons, shownAt["continue"]);
        Assert.Equal(buttons, shownAt["retry"]);
    }

    [Fact]
    public void StarsPopInFromNothingAndSettleAtTheirSize()
    {
        LevelCompletedUI ui = Open(100);
        UiRect star = ui.star1.GetComponent<UiRect>()!;
        // PopIn holds the size the star should end at, while SizeDelta is the animated one.
        Vec2 size = ui.star1.GetComponent<PopIn>()!.size;

        host.StepFor(0.1);
        Assert.True(ui.star1.IsShown);
        Assert.True(star.SizeDelta.x < size.x / 2f);

        host.StepFor(0.2);
        Assert.True(star.SizeDelta.x > size.x, "the pop should overshoot a little");

        // Steps long enough for the third star, which starts at 1.1 seconds, to finish its pop as
        // well.
        Reveal(ui);
        foreach (SceneObject shown in new[] { ui.star1, ui.star2, ui.star3 })
        {
            Assert.Equal(shown.GetComponent<PopIn>()!.size, shown.GetComponent<UiRect>()!.SizeDelta);
        }
    }

    [Fact]
    public void ScoreLineReadsPercentThenMatch()
    {
        LevelCompletedUI ui = Open(87);

        Assert.Equal("%87 MATCH!", ui.textMatchPercentage.Text);
    }

    [Fact]
    public void OpeningThePanelCountsTheLevelAsDoneAtOnce()
    {
        GameData.SetLevel(3);
        GameData.SetGlobalLevel(7);

        // No frame is stepped after opening, so the advance cannot depend on the timeline or on a
        // button.
        Open(90);

        Assert.Equal(4, GameData.GetLevel());
        Assert.Equal(8, GameData.GetGlobalLevel());
    }

    [Fact]
    public void TryAgainUndoesTheAdvanceAndReloadsTheScene()
    {
        GameData.SetLevel(3);
        GameData.SetGlobalLevel(7);
        LevelCompletedUI ui = Open(90);
        Reveal(ui);

        // Opening moved the levels to 4 and 8, so retry has to take one off both to get back to 3
        // and 7.
        Press(ui.buttonRetry);

        Assert.Equal(3, GameData.GetLevel());
        Assert.Equal(7, GameData.GetGlobalLevel());
        Assert.Equal(1, gameSceneBuilds);
        Assert.Equal(1, ((RecordingHaptics)host.World.Haptics).HeavyImpacts);
    }

    [Fact]
    public void ContinueKeepsTheAdvanceAndReloadsTheScene()
    {
        GameData.SetLevel(3);
        GameData.SetGlobalLevel(7);
        LevelCompletedUI ui = Open(90);
        Reveal(ui);

        Press(ui.buttonContinue);

        Assert.Equal(4, GameData.GetLevel());
        Assert.Equal(8, GameData.GetGlobalLevel());
        Assert.Equal(1, gameSceneBuilds);
        Assert.Equal(1, ((RecordingHaptics)host.World.Haptics).HeavyImpacts);
    }

    [Fact]
    public void ButtonsDoNothingBeforeTheyShow()
    {
        GameData.SetLevel(3);
        LevelCompletedUI ui = Open(90);
        host.Step();

        // With a score of 90 the buttons show only at 2.1 seconds. A retry that worked here would
        // put the level back to 3 and rebuild the scene.
        Press(ui.buttonRetry);

        Assert.Equal(4, GameData.GetLevel());
        Assert.Equal(0, gameSceneBuilds);
    }
}
