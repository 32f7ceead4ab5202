using Huewright.Engine;

/// <summary>
/// Tells the player, on the level screen, that content could not be used, instead of leaving a blank board with no
/// way on. A broken level offers "Next level", which counts it as done (no stars) and moves on, or back to the
/// level map when it was a replay; a broken level list
/// offers nothing, because there is nothing to move on to, and saved progress is left as it was.
/// </summary>
public sealed class ContentNotice : Script
{
    public const string BrokenLevelText = "This level could not\nbe loaded.";
    public const string BrokenListText = "The list of levels could\nnot be read.\nYour progress is kept.";

    public UiText message = null!;
    public SceneObject buttonNext = null!;

    /// <summary>The level being played cannot be built: the log holds the file and field.</summary>
    public void ShowBrokenLevel()
    {
        message.Text = BrokenLevelText;
        buttonNext.Show();
        Owner.Show();
        HideTutorial();
    }

    public void ShowBrokenList()
    {
        message.Text = BrokenListText;
        buttonNext.Hide();
        Owner.Show();
        HideTutorial();
    }

    /// <summary>Counts the level as done with a score of 0 (no stars); a replay from the level map goes back to the map.</summary>
    public void ButtonNext()
    {
        StaticData.ButtonClick();
        World.Log.Log("Skipped the level that could not be loaded");
        GameManager? manager = PlayContext.Of(this)?.Manager;
        if (manager is { replayLevel: > 0 } or { ownLevel: not null })
        {
            GameData.EndReplay();
            World.LoadScene(LevelMapScene.Name);
            return;
        }
        GameData.CompleteLevel(manager?.PlayedLevel ?? GameData.GetLevel(), 0, replay: false);
        World.LoadScene(World.ActiveScene.Name);
    }

    protected override void OnUpdate()
    {
        Keyboard keys = World.Keyboard;
        if (buttonNext.IsShown && (keys.WasPressedThisFrame(Key.Enter) || keys.WasPressedThisFrame(Key.Space) || keys.WasPressedThisFrame(Key.GamepadA)))
        {
            ButtonNext();
        }
    }

    // The hands and hints would speak of bottles that are not there.
    private void HideTutorial()
    {
        if (PlayContext.Of(this)?.Manager is not GameManager manager)
        {
            return;
        }

        manager.level1Help.Hide();
        manager.level2Help.Hide();
        manager.helpHand1.Hide();
        manager.helpHand2.Hide();
        manager.helpHand3.Hide();
        manager.helpAction = "";
    }
}
